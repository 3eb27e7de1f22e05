using System.Numerics;

namespace Spruce.Engine;

/// <summary>
/// The primary pointer and the keys, one state per frame. Hosts queue raw events; each frame takes at most one
/// press or release of the pointer (and of each key), so a quick click still gives a down frame and an up frame.
/// </summary>
public sealed class PointerInput
{
    /// <summary>The device back key (escape).</summary>
    public const int BackKey = 27;

    private readonly Queue<(bool? down, Vector2 position)> _pointerEvents = new();
    private readonly Dictionary<int, Queue<bool>> _keyEvents = [];
    private readonly HashSet<int> _keysHeld = [];
    private readonly HashSet<int> _keysWentDown = [];
    private readonly HashSet<int> _keysFromEarlierScene = [];
    private Vector2 _queuedPosition;

    public bool PointerWentDown { get; private set; }
    public bool PointerLifted { get; private set; }

    /// <summary>The pointer is pressed this frame (also on the frame it went down).</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>Pointer position in screen pixels, origin bottom left.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>When off, only the first finger is reported (hosts with touch honour it).</summary>
    public bool multiTouchEnabled { get; set; } = true;

    public bool cursorVisible { get; set; } = true;

    /// <summary>The pointer's look this frame: the arrow unless the buttons or the game ask for the hand.</summary>
    public CursorShape cursor { get; set; }

    /// <summary>The key is down, and has been pressed since the current scene started.</summary>
    public bool KeyHeld(int key) => _keysHeld.Contains(key) && !_keysFromEarlierScene.Contains(key);
    public bool KeyWentDown(int key) => _keysWentDown.Contains(key);

    public void QueuePointerMove(Vector2 screen)
    {
        _queuedPosition = screen;
        _pointerEvents.Enqueue((null, screen));
    }

    public void QueuePointerDown(Vector2 screen)
    {
        _queuedPosition = screen;
        _pointerEvents.Enqueue((true, screen));
    }

    public void QueuePointerUp(Vector2 screen)
    {
        _queuedPosition = screen;
        _pointerEvents.Enqueue((false, screen));
    }

    public void QueueKey(int key, bool down)
    {
        if (!_keyEvents.TryGetValue(key, out var q)) _keyEvents[key] = q = new Queue<bool>();
        q.Enqueue(down);
    }

    /// <summary>The position the pointer will have once every queued event is taken.</summary>
    public Vector2 QueuedPointerPosition => _queuedPosition;

    // A key still down from the scene before belongs to that scene's press: the new scene sees it once it is released.
    internal void SceneStarted() => _keysFromEarlierScene.UnionWith(_keysHeld);

    internal void BeginFrame()
    {
        cursor = CursorShape.Arrow;
        PointerWentDown = false;
        PointerLifted = false;
        while (_pointerEvents.TryDequeue(out var e))
        {
            PointerPosition = e.position;
            if (e.down is not bool down || down == PointerHeld) continue;
            PointerHeld = down;
            PointerWentDown = down;
            PointerLifted = !down;
            break;
        }
        _keysWentDown.Clear();
        foreach (var (key, q) in _keyEvents)
        {
            while (q.TryDequeue(out var down))
            {
                if (down == _keysHeld.Contains(key)) continue;
                if (down)
                {
                    _keysHeld.Add(key);
                    _keysWentDown.Add(key);
                }
                else
                {
                    _keysHeld.Remove(key);
                    _keysFromEarlierScene.Remove(key);
                }
                break;
            }
        }
    }
}
