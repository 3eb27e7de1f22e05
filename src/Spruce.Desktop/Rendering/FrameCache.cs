/*
 * The cache owns its values: release runs on each one that is replaced, expires or is cleared.
 * TryGet and Add stamp an entry with the current frame number, which EndFrame advances before it
 * looks for stale entries.
 */
namespace Spruce.Desktop.Rendering;

/// <summary>Things made for drawing, by key, dropped once no frame has used them for a while.</summary>
public sealed class FrameCache<TKey, TValue>(Action<TValue> release, long keepFrames = 120) where TKey : notnull
{
    private readonly Dictionary<TKey, (TValue value, long lastUsed)> _entries = [];
    private long _frame;

    public int Count => _entries.Count;

    public bool TryGet(TKey key, out TValue value)
    {
        if (_entries.TryGetValue(key, out var entry))
        {
            _entries[key] = (entry.value, _frame);
            value = entry.value;
            return true;
        }
        value = default!;
        return false;
    }

    public void Add(TKey key, TValue value)
    {
        if (_entries.Remove(key, out var old)) release(old.value);
        _entries[key] = (value, _frame);
    }

    public void EndFrame()
    {
        _frame++;
        // Sweeping only every 30th frame means that, with keepFrames at 120, an entry goes 121 to
        // 150 frames after its last use.
        if (_frame % 30 != 0) return;
        foreach (var (key, entry) in _entries.ToArray())
        {
            if (_frame - entry.lastUsed <= keepFrames) continue;
            release(entry.value);
            _entries.Remove(key);
        }
    }

    public void Clear()
    {
        foreach (var entry in _entries.Values) release(entry.value);
        _entries.Clear();
    }
}
