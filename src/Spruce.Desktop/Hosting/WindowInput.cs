using System.Numerics;
using Raylib_cs;
using Spruce.Desktop.Platform;
using Spruce.Engine;

namespace Spruce.Desktop.Hosting;

/// <summary>
/// Hands the window's mouse and keys to the engine: the left button is the finger, Escape is the back key.
/// Positions go from raylib's window points (top left, y down) to framebuffer pixels with the origin at the bottom left.
/// Raylib keeps only the state at each poll of the window's events, so the frame's wait polls often and every change
/// goes to the engine's queue in order. A click whose press and release came in one poll is known only from the X
/// server's raw events (<see cref="X11ButtonClicks"/>); it is handed on as a press and a release at the cursor.
/// </summary>
public sealed class WindowInput(PointerInput input, X11ButtonClicks? rawClicks)
{
    private Vector2? _last;

    // Clicks on the window that the X server reported and raylib has not shown yet; -1 while raylib is one ahead.
    private int _unseenClicks;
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
        var point = ToScreen(Raylib.GetMousePosition(), Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));
        var reported = rawClicks?.TakeClicks() ?? 0;
        if (!Raylib.IsCursorOnScreen() || !Raylib.IsWindowFocused()) reported = 0;
        // Only clicks reported by an earlier look are taken as lost: this look's may reach raylib at its next poll.
        var lostBefore = _unseenClicks > 0;
        _unseenClicks = Math.Max(-1, _unseenClicks + reported);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            _unseenClicks--;
            input.QueuePointerDown(point);
        }
        else if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.QueuePointerUp(point);
        else if (lostBefore && !Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            _unseenClicks--;
            input.QueuePointerDown(point);
            input.QueuePointerUp(point);
        }
        else if (point != _last) input.QueuePointerMove(point);
        _last = point;
        CollectKeys();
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
