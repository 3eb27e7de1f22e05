namespace Spruce.Desktop.Platform;

/// <summary>The diagnostic log's sink: standard error, and spruce.log in the data folder when there is one.</summary>
public sealed class DesktopLog : IDisposable
{
    public const string FileName = "spruce.log";

    private readonly object _lock = new();
    private StreamWriter? _file;

    private DesktopLog(StreamWriter? file) => _file = file;

    /// <summary>Starts a fresh log file in the folder; without a folder, or if the file cannot be made, standard error only.</summary>
    public static DesktopLog Open(string? folder)
    {
        if (folder is null) return new DesktopLog(null);
        try
        {
            Directory.CreateDirectory(folder);
            var stream = new FileStream(Path.Combine(folder, FileName), FileMode.Create, FileAccess.Write, FileShare.Read);
            return new DesktopLog(new StreamWriter(stream) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var log = new DesktopLog(null);
            log.Write($"Could not write {FileName} in {folder}: {e.Message}");
            return log;
        }
    }

    public void Write(string line)
    {
        lock (_lock)
        {
            Console.Error.WriteLine(line);
            _file?.WriteLine(line);
        }
    }

    /// <summary>A line for the log file only.</summary>
    public void Note(string line)
    {
        lock (_lock) _file?.WriteLine(line);
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
