namespace Spruce.Desktop.Hosting;

/// <summary>Whether a screenshot can be saved where asked, found out before any frame runs.</summary>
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
}
