namespace Spruce.Game.Shell;

/// <summary>Keys of the stored preferences.</summary>
public static class PreferenceKeys
{
    public const string Consent = "Consent";
    public const string ConsentSet = "ConsentSet";
    public const string IsWeRated = "IsWeRated";
}
