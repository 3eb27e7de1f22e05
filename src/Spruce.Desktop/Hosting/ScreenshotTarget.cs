namespace Spruce.Desktop.Hosting;

/// <summary>Whether screenshots can be saved where asked, found out before any frame runs.</summary>
public static class ScreenshotTarget
{
    /// <summary>Null when the file can be written, else why not.</summary>
    public static string? Problem(string path)
    {
        var file = Path.GetFullPath(path);
        if (Directory.Exists(file)) return $"Cannot save the screenshot to {file}: it is a folder.";
        var existed = File.Exists(file);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            using (new FileStream(file, FileMode.OpenOrCreate, FileAccess.Write)) { }
            if (!existed) File.Delete(file);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Cannot save the screenshot to {file}: {e.Message}";
        }
    }

    /// <summary>Null when new pictures can be saved in the folder, which is made if need be; else why not.</summary>
    public static string? FolderProblem(string folder)
    {
        var probe = Path.Combine(Path.GetFullPath(folder), $".spruce-write-check-{Environment.ProcessId}-{Guid.NewGuid():N}.png");
        try
        {
            Directory.CreateDirectory(folder);
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Cannot save pictures in {Path.GetFullPath(folder)}: {e.Message}";
        }
    }
}
