using System.Collections.Concurrent;

namespace Spruce.Desktop.Art;

/// <summary>
/// Background threads that rasterize pictures, urgent requests first, oldest first within a priority.
/// Results wait in a queue for the main thread, which alone may make textures.
/// </summary>
public sealed class RasterWorkers : IDisposable
{
    private readonly PriorityQueue<RasterRequest, (int urgency, long order)> _queue = new();
    private readonly ConcurrentQueue<RasterResult> _finished = new();
    private readonly Func<RasterRequest, RasterResult> _rasterize;
    private readonly List<Thread> _threads = [];
    private long _order;
    private bool _stopping;

    public RasterWorkers(Func<RasterRequest, RasterResult> rasterize, int threads)
    {
        _rasterize = rasterize;
        for (var i = 0; i < threads; i++)
        {
            var thread = new Thread(Work) { IsBackground = true, Name = $"raster {i}", Priority = ThreadPriority.BelowNormal };
            _threads.Add(thread);
            thread.Start();
        }
    }

    /// <summary>Two threads: as fast as more here, with less memory held by rasters under way; one on a single core.</summary>
    public static int DefaultThreads => Math.Clamp(Environment.ProcessorCount - 1, 1, 2);

    public void Enqueue(RasterRequest request, bool urgent)
    {
        lock (_queue)
        {
            _queue.Enqueue(request, (urgent ? 0 : 1, _order++));
            Monitor.Pulse(_queue);
        }
    }

    /// <summary>Takes the waiting requests that match out of the queue and gives them.</summary>
    public List<RasterRequest> Drop(Func<RasterRequest, bool> unwanted)
    {
        var dropped = new List<RasterRequest>();
        lock (_queue)
        {
            var kept = new List<(RasterRequest, (int, long))>();
            while (_queue.TryDequeue(out var request, out var priority))
                if (unwanted(request)) dropped.Add(request);
                else kept.Add((request, priority));
            _queue.EnqueueRange(kept);
        }
        return dropped;
    }

    public bool TryTakeFinished(out RasterResult result) => _finished.TryDequeue(out result!);

    private void Work()
    {
        while (true)
        {
            RasterRequest request;
            lock (_queue)
            {
                while (_queue.Count == 0 && !_stopping) Monitor.Wait(_queue);
                if (_stopping) return;
                request = _queue.Dequeue();
            }
            _finished.Enqueue(_rasterize(request));
        }
    }

    public void Dispose()
    {
        lock (_queue)
        {
            _stopping = true;
            Monitor.PulseAll(_queue);
        }
        foreach (var thread in _threads) thread.Join();
    }
}
