using System.Text.Json;

namespace Spruce.Engine;

/// <summary>
/// Stored integers by key; a missing key reads 0. Every write reaches disk atomically (temp file, flush, rename);
/// a corrupt file is set aside as *.corrupt and play goes on from defaults. A file that cannot be read at all is left
/// alone: play goes on from defaults and nothing is stored over it.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly GameLog _log;
    private readonly string? _path;
    private bool _leftAlone;

    /// <summary>Preferences in a folder; null keeps them in memory only.</summary>
    public Preferences(string? folder, GameLog log)
    {
        _log = log;
        if (folder is null) return;
        _path = Path.Combine(folder, FileName);
        Load();
    }

    public int GetInt(string key) => _values.GetValueOrDefault(key);

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        _values[key] = value;
        Save();
    }

    private void Load()
    {
        if (_path is null || !File.Exists(_path)) return;
        try
        {
            var values = JsonSerializer.Deserialize(File.ReadAllText(_path), PreferencesJson.Default.DictionaryStringInt32);
            foreach (var (k, v) in values ?? []) _values[k] = v;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            SetAside(e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not known to be corrupt, so not ours to move or replace: the player's answers may still be in it.
            _leftAlone = true;
            _log.Write($"Preferences file {_path} could not be read ({e.Message}): playing on defaults, and nothing is stored over it this run.");
        }
    }

    private void SetAside(Exception e)
    {
        _values.Clear();
        try
        {
            File.Move(_path!, _path + ".corrupt", overwrite: true);
            _log.Write($"Preferences file was corrupt and was set aside as {FileName}.corrupt: {e.Message}");
        }
        catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
        {
            _log.Write($"Preferences file is corrupt ({e.Message}) and could not be set aside: {moveError.Message}");
        }
    }

    private void Save()
    {
        if (_path is null || _leftAlone) return;
        var temp = _path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, _values, PreferencesJson.Default.DictionaryStringInt32);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"Could not store preferences: {e.Message}");
        }
    }
}
