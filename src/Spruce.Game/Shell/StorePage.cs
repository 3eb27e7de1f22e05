namespace Spruce.Game.Shell;

/// <summary>The game's page in the store, built from its store identifier.</summary>
public static class StorePage
{
    public const string Prefix = "market://details?id=";

    public static string Url(string storeId) => Prefix + storeId;
}
