namespace Spruce.Desktop.Platform;

/// <summary>
/// Where the player's data (preferences, log) and the game's disposable caches go on each system.
/// Each folder is null when the environment names no home for it.
/// </summary>
public sealed class UserFolders(DesktopSystem system, Func<string, string?> environment)
{
    /// <summary>The folders of the system this process runs on.</summary>
    public UserFolders() : this(Running(), Environment.GetEnvironmentVariable) { }

    public string? DataFolder() => system switch
    {
        DesktopSystem.Windows => Under(environment("APPDATA"), "Spruce"),
        DesktopSystem.MacOS => Under(Home(), "Library", "Application Support", "Spruce"),
        _ => Under(XdgFolder("XDG_DATA_HOME", ".local", "share"), "spruce"),
    };

    public string? CacheFolder() => system switch
    {
        DesktopSystem.Windows => Under(environment("LOCALAPPDATA"), "Spruce", "Cache"),
        DesktopSystem.MacOS => Under(Home(), "Library", "Caches", "Spruce"),
        _ => Under(XdgFolder("XDG_CACHE_HOME", ".cache"), "spruce"),
    };

    private static DesktopSystem Running() =>
        OperatingSystem.IsWindows() ? DesktopSystem.Windows
        : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS
        : DesktopSystem.Linux;

    private char Separator => system == DesktopSystem.Windows ? '\\' : '/';

    private string? Home() => environment("HOME");

    // An XDG variable counts only when it holds an absolute path; otherwise the usual folder in the home is meant.
    private string? XdgFolder(string variable, params string[] inHome) =>
        environment(variable) is { } set && set.StartsWith('/') ? set : Under(Home(), inHome);

    private string? Under(string? root, params string[] names) =>
        string.IsNullOrEmpty(root) ? null : string.Join(Separator, [root.TrimEnd(Separator), .. names]);
}
