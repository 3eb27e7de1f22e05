/*
 * Measures the work done between Begin and End; End appends one entry to each of two lists, so the
 * same index in both describes the same frame. Both calls must run on one thread, because the byte
 * counter is per thread.
 */
using System.Diagnostics;

namespace Spruce.Engine.Headless;

/// <summary>Time and managed memory each headless frame took, for benchmarks.</summary>
public sealed class FrameCosts
{
    private readonly List<double> _micros = [];
    private readonly List<long> _bytes = [];
    private long _startTicks;
    private long _startBytes;

    public IReadOnlyList<double> Microseconds => _micros;
    public IReadOnlyList<long> AllocatedBytes => _bytes;

    internal void Begin()
    {
        _startBytes = GC.GetAllocatedBytesForCurrentThread();
        _startTicks = Stopwatch.GetTimestamp();
    }

    internal void End()
    {
        // Read before the lists grow, so that work is not timed.
        var ticks = Stopwatch.GetTimestamp() - _startTicks;
        // For example, 25,000 ticks at a frequency of 10,000,000 give 2,500 microseconds.
        _micros.Add(ticks * 1_000_000.0 / Stopwatch.Frequency);
        _bytes.Add(GC.GetAllocatedBytesForCurrentThread() - _startBytes);
    }

    public void Clear()
    {
        _micros.Clear();
        _bytes.Clear();
    }
}
