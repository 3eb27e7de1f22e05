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

    /// <summary>
    /// Waits out the rest of the frame: sleeps in steps of a millisecond, running <paramref name="poll"/> after each, so
    /// that a click shorter than a frame is seen; yields at the end to be on time.
    /// </summary>
    public void WaitForNextFrame(Action poll)
    {
        var end = _frameStart + (long)(FrameSeconds * Stopwatch.Frequency);
        var sleepUntil = end - 2 * Stopwatch.Frequency / 1000;
        while (Stopwatch.GetTimestamp() < sleepUntil)
        {
            poll();
            Thread.Sleep(1);
        }
        while (Stopwatch.GetTimestamp() < end)
        {
            poll();
            Thread.Yield();
        }
    }
}
