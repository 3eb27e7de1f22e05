namespace Spruce.Desktop.Platform;

/// <summary>
/// Where the game keeps files it can make again (the drawn pictures): the user's cache folder. Other systems' folders
/// are to be added here.
/// </summary>
public static class CacheFolder
{
    public const string AppFolderName = "spruce";

    /// <summary>$XDG_CACHE_HOME/spruce, else ~/.cache/spruce; null when neither can be told (no home folder).</summary>
    public static string? Resolve()
    {
        // The XDG rules ignore a relative path in the variable.
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".cache", AppFolderName);
    }
}
