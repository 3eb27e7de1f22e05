using System.Numerics;
using Raylib_cs;
using Spruce.Engine;

namespace Spruce.Desktop.Hosting;

/// <summary>
/// Hands the window's mouse and keys to the engine: the left button is the finger, Escape is the back key.
/// Positions go from raylib's window points (top left, y down) to framebuffer pixels with the origin at the bottom left.
/// </summary>
public sealed class WindowInput
{
    private Vector2? _last;

    /// <summary>F1 went down since the last frame.</summary>
    public bool DebugToggled { get; private set; }

    /// <summary>F11 went down since the last frame.</summary>
    public bool FullscreenToggled { get; private set; }

    public void Feed(PointerInput input, int renderWidth, int renderHeight)
    {
        var point = ToScreen(Raylib.GetMousePosition(), renderWidth, renderHeight);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.QueuePointerDown(point);
        else if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.QueuePointerUp(point);
        else if (point != _last) input.QueuePointerMove(point);
        _last = point;
        FeedKeys(input);
    }

    // Raylib queues key presses, so a tap shorter than a frame still counts; its release then follows at once.
    private void FeedKeys(PointerInput input)
    {
        DebugToggled = false;
        FullscreenToggled = false;
        var escapePressed = false;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            escapePressed |= key == KeyboardKey.Escape;
            DebugToggled |= key == KeyboardKey.F1;
            FullscreenToggled |= key == KeyboardKey.F11;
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
