namespace Spruce.Game.Shell;

/// <summary>Tags of scene buttons that decide their press effect.</summary>
public static class ButtonTags
{
    /// <summary>Leaves the main menu: every button of the scene freezes.</summary>
    public const string MainMenu = "Main Menu Button";

    /// <summary>Leaves the selection screen: every button freezes and loses its rotation.</summary>
    public const string Selection = "Selection Button";

    /// <summary>Click and particles only, no cheer.</summary>
    public const string Ignore = "Ignore";
}
