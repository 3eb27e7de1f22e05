namespace Spruce.Game.Shell;

/// <summary>Keys of the stored preferences.</summary>
public static class PreferenceKeys
{
    public const string Consent = "Consent";
    public const string ConsentSet = "ConsentSet";
    public const string IsWeRated = "IsWeRated";

    // The player's settings, beside the game's own keys.
    public const string MusicVolume = "MusicVolume";
    public const string EffectsVolume = "EffectsVolume";
    public const string MusicMuted = "MusicMuted";
    public const string EffectsMuted = "EffectsMuted";
    public const string Fullscreen = "Fullscreen";
}
