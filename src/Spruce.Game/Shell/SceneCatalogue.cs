namespace Spruce.Game.Shell;

/// <summary>Scene numbers and names, and the camera aspect each scene forces.</summary>
public static class SceneCatalogue
{
    public const string MainMenu = "1. MainMenu";
    public const string Selection = "2. SelectionScene";
    public const string Reception = "3. ReceptionScene";
    public const string Bedroom = "4. BedroomScene";
    public const string Washroom = "4.1. WashroomScene";
    public const string Kitchen = "5. KitchenScene";
    public const string SwimmingPool = "6. SwimmingPoolScene";
    public const string Loading = "LoadingScene";

    private static readonly string[] Names = [MainMenu, Selection, Reception, Bedroom, Washroom, Kitchen, SwimmingPool];

    /// <summary>The scene name for a number 0..6, or null outside the catalogue.</summary>
    public static string? NameOf(int number) => number >= 0 && number < Names.Length ? Names[number] : null;

    public const float MainMenuAspect = 1.5f;
    public const float ReceptionAspect = 1.875f;
    public const float BedroomAspect = 2.2078125f;
    public const float WashroomAspect = 1.5f;
    public const float KitchenAspect = 2.3474178f;
    public const float SwimmingPoolAspect = 1.5f;
}
