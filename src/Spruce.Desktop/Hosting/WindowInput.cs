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

    public void Feed(PointerInput input, int renderWidth, int renderHeight)
    {
        var point = ToScreen(Raylib.GetMousePosition(), renderWidth, renderHeight);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.QueuePointerDown(point);
        else if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.QueuePointerUp(point);
        else if (point != _last) input.QueuePointerMove(point);
        _last = point;
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) input.QueueKey(PointerInput.BackKey, true);
        if (Raylib.IsKeyReleased(KeyboardKey.Escape)) input.QueueKey(PointerInput.BackKey, false);
    }

    public static Vector2 ToScreen(Vector2 mouse, int renderWidth, int renderHeight)
    {
        var points = new Vector2(Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));
        var pixels = mouse * new Vector2(renderWidth, renderHeight) / points;
        return new Vector2(pixels.X, renderHeight - pixels.Y);
    }
}
