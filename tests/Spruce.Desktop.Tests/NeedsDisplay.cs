namespace Spruce.Desktop.Tests;

/// <summary>Window tests run only where a display exists (CI gives them one under Xvfb).</summary>
public static class NeedsDisplay
{
    public static void OrSkip() =>
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
                string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")),
            "no display: set DISPLAY, e.g. run the tests under xvfb-run");
}
