using System.Numerics;
using Spruce.Engine;

namespace Spruce.Desktop.Rendering;

/// <summary>From the world to window pixels (origin top left, y down) through the camera's letterboxed viewport.</summary>
public readonly record struct ViewTransform(Matrix3x2 WorldToWindow, float PixelsPerUnit, Viewport Viewport, int WindowHeight)
{
    public static ViewTransform Of(Camera camera, int windowHeight)
    {
        var viewport = camera.Viewport;
        var ppu = camera.PixelsPerUnit;
        var centre = camera.GameObject.Position;
        var matrix = Matrix3x2.CreateTranslation(-centre.X, -centre.Y) *
                     Matrix3x2.CreateScale(ppu, -ppu) *
                     Matrix3x2.CreateTranslation(viewport.X + viewport.Width / 2, windowHeight - (viewport.Y + viewport.Height / 2));
        return new ViewTransform(matrix, ppu, viewport, windowHeight);
    }

    /// <summary>Local units of an object to window pixels.</summary>
    public Matrix3x2 ToWindow(Matrix3x2 localToWorld) => localToWorld * WorldToWindow;

    /// <summary>How long an object's unit x and y axes come out through a matrix (window pixels per unit, for a matrix to the window).</summary>
    public static Vector2 AxisScale(Matrix3x2 toWindow) =>
        new(new Vector2(toWindow.M11, toWindow.M12).Length(), new Vector2(toWindow.M21, toWindow.M22).Length());
}
