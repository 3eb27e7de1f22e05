namespace Spruce.Desktop.Platform;

/// <summary>Whether a window can be opened at all; the native library crashes instead of failing when it cannot.</summary>
public static class Display
{
    public const string MissingMessage =
        "No display found: neither DISPLAY nor WAYLAND_DISPLAY is set. Start the game from a desktop session, " +
        "or under a virtual display such as xvfb-run.";

    public static bool IsAvailable()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }
}
