using Spruce.Engine;

namespace Spruce.Game.Shell;

/// <summary>
/// The player's music and effects volumes (0 to 100) and mute switches, kept in the preferences and applied to the
/// engine's mix at once. Voices and loops sound on the effects side; only the menu's music object is music.
/// A missing value is the default; a stored value out of range is the default too, and the log says so.
/// </summary>
public sealed class SoundSettings
{
    public const int FullVolume = 100;

    private readonly GameEngine _engine;

    private SoundSettings(GameEngine engine) => _engine = engine;

    public int MusicVolume { get; private set; } = FullVolume;
    public int EffectsVolume { get; private set; } = FullVolume;
    public bool MusicMuted { get; private set; }
    public bool EffectsMuted { get; private set; }

    /// <summary>Reads the stored settings and applies them to the mix.</summary>
    public static SoundSettings Load(GameEngine engine)
    {
        engine.Audio.Mix.MusicObject = MainScene.MusicObjectName;
        var settings = new SoundSettings(engine)
        {
            MusicVolume = engine.ReadVolume(PreferenceKeys.MusicVolume),
            EffectsVolume = engine.ReadVolume(PreferenceKeys.EffectsVolume),
            MusicMuted = engine.ReadSwitch(PreferenceKeys.MusicMuted),
            EffectsMuted = engine.ReadSwitch(PreferenceKeys.EffectsMuted),
        };
        settings.Apply();
        return settings;
    }

    /// <summary>Sets the music volume; without <paramref name="keep"/> it is heard but not stored (yet), as while a slider moves.</summary>
    public void SetMusicVolume(int volume, bool keep = true)
    {
        MusicVolume = Math.Clamp(volume, 0, FullVolume);
        Store(PreferenceKeys.MusicVolume, MusicVolume, keep);
    }

    public void SetEffectsVolume(int volume, bool keep = true)
    {
        EffectsVolume = Math.Clamp(volume, 0, FullVolume);
        Store(PreferenceKeys.EffectsVolume, EffectsVolume, keep);
    }

    public void SetMusicMuted(bool muted)
    {
        MusicMuted = muted;
        Store(PreferenceKeys.MusicMuted, muted ? 1 : 0);
    }

    public void SetEffectsMuted(bool muted)
    {
        EffectsMuted = muted;
        Store(PreferenceKeys.EffectsMuted, muted ? 1 : 0);
    }

    private void Store(string key, int value, bool keep = true)
    {
        if (keep) _engine.Prefs.SetInt(key, value);
        Apply();
    }

    private void Apply()
    {
        var mix = _engine.Audio.Mix;
        mix.Music = MusicMuted ? 0 : MusicVolume / (float)FullVolume;
        mix.Effects = EffectsMuted ? 0 : EffectsVolume / (float)FullVolume;
    }
}
