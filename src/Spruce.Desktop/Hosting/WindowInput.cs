using System.Numerics;
using Raylib_cs;
using Spruce.Desktop.Platform;
using Spruce.Engine;

namespace Spruce.Desktop.Hosting;

/// <summary>
/// Hands the window's mouse and keys to the engine: the left button is the finger, Escape is the back key.
/// Positions go from raylib's window points (top left, y down) to framebuffer pixels with the origin at the bottom left.
/// Raylib keeps only the state at each poll of the window's events, so the frame's wait polls often and every change
/// goes to the engine's queue in order. Where the X server keeps a record of the pointer (<see cref="X11PointerRecord"/>),
/// the pointer comes from that record instead: a click inside one poll, or a press and a move inside one, are still a
/// press at its own place followed by what came after.
/// </summary>
public sealed class WindowInput(PointerInput input, X11PointerRecord? record)
{
    private readonly RecordedPointerFeed _feed = new();
    private Vector2? _last;
    private bool _followingPolledPress;
    // counts only up to the wait, past which a press raylib shows counts as missed by the record
    private int _looksSinceRecordedPress = RecordedPointerFeed.LooksToWait + 1;
    private bool _debugToggled;
    private bool _fullscreenToggled;

    /// <summary>F1 went down since the last frame.</summary>
    public bool DebugToggled { get; private set; }

    /// <summary>F11 went down since the last frame.</summary>
    public bool FullscreenToggled { get; private set; }

    /// <summary>Polls the window's events and queues what changed since the last look.</summary>
    public void Poll()
    {
        Raylib.PollInputEvents();
        Collect();
    }

    /// <summary>Queues what the last poll of the window's events (also the one inside EndDrawing) brought.</summary>
    public void Collect()
    {
        if (record is null) CollectPolledState();
        else CollectRecord(record);
        CollectKeys();
    }

    private void CollectPolledState()
    {
        var point = ToScreen(Raylib.GetMousePosition(), Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.QueuePointerDown(point);
        else if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.QueuePointerUp(point);
        else if (point != _last) input.QueuePointerMove(point);
        _last = point;
    }

    private void CollectRecord(X11PointerRecord source)
    {
        var events = source.Take();
        if (_looksSinceRecordedPress <= RecordedPointerFeed.LooksToWait) _looksSinceRecordedPress++;
        if (_followingPolledPress)
        {
            // the record's share of this press was missed; raylib's state carries it to its release
            CollectPolledState();
            _followingPolledPress = Raylib.IsMouseButtonDown(MouseButton.Left);
            return;
        }
        if (events.Count > 0 || _feed.Busy) QueueRecorded(events);
        if (!_feed.Busy) FollowAMissedPress();
    }

    private void QueueRecorded(IReadOnlyList<RecordedPointerEvent> events)
    {
        var origin = Raylib.GetWindowPosition();
        // Raylib may show a press a poll before or after the record does; either way it was made on this window.
        var shownHere = Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonDown(MouseButton.Left) ||
                        Raylib.IsMouseButtonReleased(MouseButton.Left);
        var takesPresses = shownHere || (Raylib.IsCursorOnScreen() && Raylib.IsWindowFocused());
        var taken = _feed.Take(events, ((int)origin.X, (int)origin.Y), Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()), takesPresses);
        foreach (var (down, at) in taken)
        {
            if (down is null) input.QueuePointerMove(at);
            else if (down.Value)
            {
                input.QueuePointerDown(at);
                _looksSinceRecordedPress = 0;
            }
            else input.QueuePointerUp(at);
        }
    }

    // A press raylib shows that the record did not bring (its context not live yet, a window place read wrong) is
    // followed from raylib's own state, as without a record, so the record never loses what raylib alone would see.
    // Raylib can show a recorded press some looks late, or a short click's press after its release: only a press with
    // no recorded one in the looks before it counts as missed.
    private void FollowAMissedPress()
    {
        if (!Raylib.IsMouseButtonPressed(MouseButton.Left) || _looksSinceRecordedPress <= RecordedPointerFeed.LooksToWait) return;
        _followingPolledPress = true;
        CollectPolledState();
    }

    /// <summary>Starts a frame: the toggles seen since the last frame become this frame's.</summary>
    public void BeginFrame()
    {
        DebugToggled = _debugToggled;
        FullscreenToggled = _fullscreenToggled;
        _debugToggled = false;
        _fullscreenToggled = false;
    }

    // Raylib queues key presses, so a tap shorter than a poll still counts; its release then follows at once.
    private void CollectKeys()
    {
        var escapePressed = false;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            escapePressed |= key == KeyboardKey.Escape;
            _debugToggled |= key == KeyboardKey.F1;
            _fullscreenToggled |= key == KeyboardKey.F11;
        }
        if (escapePressed) input.QueueKey(PointerInput.BackKey, true);
        if ((escapePressed && !Raylib.IsKeyDown(KeyboardKey.Escape)) || Raylib.IsKeyReleased(KeyboardKey.Escape))
            input.QueueKey(PointerInput.BackKey, false);
    }

    public static Vector2 ToScreen(Vector2 mouse, int renderWidth, int renderHeight)
    {
        var points = new Vector2(Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));
        var pixels = mouse * new Vector2(renderWidth, renderHeight) / points;
        return new Vector2(pixels.X, renderHeight - pixels.Y);
    }
}
