using System.Diagnostics;
using System.Globalization;
using Spruce.Desktop.Rendering;

namespace Spruce.Desktop.Hosting;

/// <summary>
/// What --stats prints on exit: start-up time, frame count, update and draw times after the first frame, peak memory,
/// the managed heap and the textures' memory.
/// </summary>
public sealed class FrameStats
{
    private readonly List<double> _update = [];
    private readonly List<double> _draw = [];
    private readonly List<double> _frame = [];

    /// <summary>Milliseconds from the start of the process to the end of the first drawn frame.</summary>
    public double? StartupMilliseconds { get; private set; }

    public int Frames { get; private set; }

    /// <summary>The memory benchmark, when one runs.</summary>
    public SceneTour? Tour { get; set; }

    /// <summary>Each scene visit's switch frame and its first second.</summary>
    public SceneSwitchStats Scenes { get; } = new();

    private long _peakManagedBytes;

    public void Add(double updateMs, double drawMs, double frameMs)
    {
        Frames++;
        _peakManagedBytes = Math.Max(_peakManagedBytes, GC.GetTotalMemory(false));
        // The first frame's cost is part of the start-up figure, not of the frame times.
        if (StartupMilliseconds is null)
        {
            StartupMilliseconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            return;
        }
        _update.Add(updateMs);
        _draw.Add(drawMs);
        _frame.Add(frameMs);
    }

    public string Report()
    {
        using var process = Process.GetCurrentProcess();
        var lines = new List<string>
        {
            F($"startup: {StartupMilliseconds ?? 0:F0} ms to the first drawn frame"),
            F($"frames: {Frames}"),
            Line("update", _update),
            Line("draw", _draw),
            Line("frame", _frame),
            F($"peak working set: {Megabytes(process.PeakWorkingSet64):F0} MB"),
            F($"managed heap: {Megabytes(GC.GetTotalMemory(false)):F0} MB at the end, {Megabytes(_peakManagedBytes):F0} MB peak"),
            F($"texture memory: {Megabytes(GpuTexture.Bytes):F0} MB at the end, {Megabytes(GpuTexture.PeakBytes):F0} MB peak"),
        };
        if (Tour is not null) lines.AddRange(Tour.Report());
        lines.AddRange(Scenes.Report());
        return string.Join(Environment.NewLine, lines);
    }

    /// <summary>The value below which the given share of the values lie (nearest rank).</summary>
    public static double Percentile(IReadOnlyCollection<double> values, double share)
    {
        if (values.Count == 0) return 0;
        var sorted = values.Order().ToArray();
        var rank = (int)Math.Ceiling(share * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    private static string Line(string what, List<double> ms) =>
        F($"{what}: median {Percentile(ms, 0.5):F2} ms, p99 {Percentile(ms, 0.99):F2} ms, max {Percentile(ms, 1):F2} ms per frame");

    private static double Megabytes(long bytes) => bytes / (1024.0 * 1024.0);

    private static string F(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
