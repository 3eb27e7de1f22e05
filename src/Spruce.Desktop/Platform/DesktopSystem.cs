namespace Spruce.Desktop.Platform;

/// <summary>The desktop systems the game is released for; each keeps a user's files in its own places.</summary>
public enum DesktopSystem
{
    Linux,
    Windows,
    MacOS,
}
