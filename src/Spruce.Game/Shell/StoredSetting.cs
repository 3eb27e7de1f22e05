using Spruce.Engine;

namespace Spruce.Game.Shell;

/// <summary>Reads the player's stored settings; a value out of its range is reported and read as the default.</summary>
public static class StoredSetting
{
    public static int ReadVolume(this GameEngine engine, string key) =>
        engine.Read(key, SoundSettings.FullVolume, v => v is >= 0 and <= SoundSettings.FullVolume, "a volume from 0 to 100");

    /// <summary>A switch stored as 0 (off) or 1 (on); off when missing.</summary>
    public static bool ReadSwitch(this GameEngine engine, string key) =>
        engine.Read(key, 0, v => v is 0 or 1, "0 or 1") == 1;

    private static int Read(this GameEngine engine, string key, int fallback, Func<int, bool> valid, string expected)
    {
        if (!engine.Prefs.HasKey(key)) return fallback;
        var value = engine.Prefs.GetInt(key);
        if (valid(value)) return value;
        engine.Log.Write($"Preference {key} holds {value}, not {expected}: using {fallback}.");
        return fallback;
    }
}
