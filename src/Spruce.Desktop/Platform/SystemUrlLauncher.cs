using System.Collections.Concurrent;
using System.Diagnostics;
using Spruce.Engine;

namespace Spruce.Desktop.Platform;

/// <summary>Opens links with the system's opener, never through a shell command line.</summary>
public sealed class SystemUrlLauncher : IUrlLauncher
{
    // The opener exits on another thread; its complaints are handed to the log on the main thread.
    private readonly ConcurrentQueue<(string url, string why)> _failures = new();

    public void Open(string url)
    {
        var process = Process.Start(StartInfo(url));
        if (process is null) return;
        process.EnableRaisingEvents = true;
        process.Exited += (_, _) =>
        {
            if (process.ExitCode != 0) _failures.Enqueue((url, $"the opener exited with {process.ExitCode}"));
            process.Dispose();
        };
    }

    /// <summary>Hands the failures reported since the last call to the game.</summary>
    public void ReportFailures(PlatformServices platform)
    {
        while (_failures.TryDequeue(out var failure)) platform.LinkNotOpened(failure.url, failure.why);
    }

    private static ProcessStartInfo StartInfo(string url)
    {
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(url) { UseShellExecute = true };
        var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url);
        return start;
    }
}
