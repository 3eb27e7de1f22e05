namespace Spruce.Desktop.Platform;

/// <summary>
/// The diagnostic log's sink: standard error, and spruce.log in the data folder when there is one. Each run appends
/// to the file after a line that marks its start, so two copies of the game on one folder both keep their lines; a
/// file over the byte limit is moved to spruce.log.1 (replacing the one before) and a fresh one begun.
/// </summary>
public sealed class DesktopLog : IDisposable
{
    public const string FileName = "spruce.log";
    public const long DefaultByteLimit = 1024 * 1024;

    private readonly object _lock = new();
    private readonly string? _path;
    private readonly long _byteLimit;
    private StreamWriter? _file;

    private DesktopLog(string? path, long byteLimit)
    {
        _path = path;
        _byteLimit = byteLimit;
    }

    /// <summary>Opens the log file in the folder to append this run; without a folder, or if the file cannot be made, standard error only.</summary>
    public static DesktopLog Open(string? folder, long byteLimit = DefaultByteLimit)
    {
        if (folder is null) return new DesktopLog(null, byteLimit);
        var log = new DesktopLog(Path.Combine(folder, FileName), byteLimit);
        try
        {
            Directory.CreateDirectory(folder);
            log._file = log.OpenFile();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Could not write {FileName} in {folder}: {e.Message}");
            return log;
        }
        log.Note($"=== Spruce run started {DateTime.UtcNow:yyyy-MM-dd HH:mm:ss} UTC, process {Environment.ProcessId} ===");
        return log;
    }

    public void Write(string line)
    {
        lock (_lock)
        {
            Console.Error.WriteLine(line);
            ToFile(line);
        }
    }

    /// <summary>A line for the log file only.</summary>
    public void Note(string line)
    {
        lock (_lock) ToFile(line);
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private void ToFile(string line)
    {
        if (_file is null) return;
        try
        {
            if (_file.BaseStream.Length > _byteLimit)
            {
                _file.Dispose();
                _file = null;
                _file = OpenFile();
            }
            // Another copy may have written since: each line goes at the end as it is now.
            _file.BaseStream.Seek(0, SeekOrigin.End);
            _file.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The log must never stop the game; standard error still has every line.
            _file?.Dispose();
            _file = null;
        }
    }

    private StreamWriter OpenFile()
    {
        if (new FileInfo(_path!) is { Exists: true } old && old.Length > _byteLimit) File.Move(_path!, _path + ".1", overwrite: true);
        // Shared for writing: another copy of the game may be appending to the same file.
        var stream = new FileStream(_path!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        return new StreamWriter(stream) { AutoFlush = true };
    }
}
