using System.Diagnostics;

namespace Spruce.Desktop.Hosting;

/// <summary>
/// Holds frames to 60 per second when vsync does not (a virtual display, a fast monitor). Done here rather than by
/// raylib, so the busy part of a frame can be measured apart from the wait.
/// </summary>
public sealed class FramePacer
{
    public const double FrameSeconds = 1.0 / 60.0;

    private long _frameStart = Stopwatch.GetTimestamp();

    /// <summary>Marks the start of a frame.</summary>
    public void Begin() => _frameStart = Stopwatch.GetTimestamp();

    public double ElapsedMilliseconds => Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds;

    /// <summary>Waits out the rest of the frame: sleeps the bulk, then yields to be on time.</summary>
    public void WaitForNextFrame()
    {
        var end = _frameStart + (long)(FrameSeconds * Stopwatch.Frequency);
        var sleepMs = (end - Stopwatch.GetTimestamp()) * 1000 / Stopwatch.Frequency - 2;
        if (sleepMs > 0) Thread.Sleep((int)sleepMs);
        while (Stopwatch.GetTimestamp() < end) Thread.Yield();
    }
}
