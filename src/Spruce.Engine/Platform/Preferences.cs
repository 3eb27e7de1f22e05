using System.Diagnostics;
using System.Text.Json;

namespace Spruce.Engine;

/// <summary>
/// Stored integers by key; a missing key reads 0. Every write re-reads the file under a lock, so keys that another copy
/// of the game stored meanwhile are kept, and reaches disk atomically (temp file, flush, rename). A value that cannot
/// be read is set aside, with its key, in a fresh prefs.json.corrupt file (an earlier one is never overwritten) and the
/// other keys are kept. A file that cannot be read at all is left alone: play goes on from defaults and nothing is
/// stored over it.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "prefs.json";
    public const string SetAsideName = FileName + ".corrupt";

    // Writers hold the lock for a read and a small write; a copy that waits longer than this goes on without it.
    private static readonly TimeSpan LockWait = TimeSpan.FromSeconds(2);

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
        if (!File.Exists(_path)) return;
        using var held = Lock();
        if (ReadStored() is { } stored) Adopt(stored);
    }

    public int GetInt(string key) => _values.GetValueOrDefault(key);

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        _values[key] = value;
        if (_path is null || _leftAlone) return;
        using var held = Lock();
        var stored = ReadStored();
        if (stored is null) return;
        Adopt(stored, except: key);
        Save();
    }

    /// <summary>
    /// Takes what the file holds now, but for the key being written; null when the file is unreadable, which also
    /// leaves it alone for the rest of the run. Unreadable values are set aside, and a file that had some is written
    /// again without them, so they are set aside once.
    /// </summary>
    private PreferencesReading? ReadStored()
    {
        string text;
        try
        {
            if (!File.Exists(_path)) return PreferencesReading.Of("{}");
            text = File.ReadAllText(_path!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not known to be corrupt, so not ours to move or replace: the player's answers may still be in it.
            _leftAlone = true;
            _log.Write($"Preferences file {_path} could not be read ({e.Message}): playing on defaults, and nothing is stored over it this run.");
            return null;
        }
        var reading = PreferencesReading.Of(text);
        if (reading.SetAside is not null && !SetAside(reading)) return null;
        return reading;
    }

    private void Adopt(PreferencesReading stored, string? except = null)
    {
        foreach (var (key, value) in stored.Values)
            if (key != except) _values[key] = value;
        if (stored.SetAside is not null && except is null) Save();
    }

    private bool SetAside(PreferencesReading reading)
    {
        try
        {
            var name = WriteSetAside(reading.SetAside!);
            var kept = reading.UnreadableKeys.Count > 0 ? "; the other keys are kept" : "";
            _log.Write($"Preferences file held what cannot be read, and that was set aside as {name} ({reading.Problem}){kept}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _leftAlone = true;
            _log.Write($"Preferences file has what cannot be read ({reading.Problem}) and it could not be set aside ({e.Message}): playing on what could be read, and nothing is stored over it this run.");
            return false;
        }
    }

    // A new file each time: prefs.json.corrupt, then prefs.json.corrupt.2 and on, so no earlier copy is lost.
    private string WriteSetAside(string text)
    {
        for (var n = 1; ; n++)
        {
            var name = n == 1 ? SetAsideName : $"{SetAsideName}.{n}";
            try
            {
                using var stream = new FileStream(Path.Combine(Path.GetDirectoryName(_path)!, name), FileMode.CreateNew, FileAccess.Write);
                using var writer = new StreamWriter(stream);
                writer.Write(text);
                return name;
            }
            catch (IOException) when (n < 10_000 && File.Exists(Path.Combine(Path.GetDirectoryName(_path)!, name))) { }
        }
    }

    private void Save()
    {
        var temp = _path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, _values, PreferencesJson.Default.DictionaryStringInt32);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, _path!, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"Could not store preferences: {e.Message}");
        }
    }

    /// <summary>Holds the folder's preferences lock, shared by every copy of the game; null where none can be had.</summary>
    private FileStream? Lock()
    {
        var path = _path + ".lock";
        var waited = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (File.Exists(path) && waited.Elapsed < LockWait)
            {
                Thread.Sleep(5);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Write($"Preferences are read and stored without their lock: {e.Message}");
                return null;
            }
        }
    }
}
