/*
 * Draws a label straight to the window in one raylib call, with no raster or cached texture:
 * alignment picks the pivot, the matrix the place and angle.
 */
using System.Numerics;
using Raylib_cs;
using Spruce.Desktop.Rendering;
using Spruce.Engine;
using EngineColor = Spruce.Engine.Color;
using RayColor = Raylib_cs.Color;

namespace Spruce.Desktop.Labels;

/// <summary>Labels in raylib's own small font, for when no TrueType font could be found: plain, but never missing.</summary>
public static class BuiltInText
{
    public const float Spacing = 1f;

    /// <summary>
    /// Only the matrix's position and rotation are used, not its scale, so sizePixels must already
    /// be in window pixels.
    /// </summary>
    public static void Draw(string text, TextAlign align, float sizePixels, Matrix3x2 toWindow, EngineColor color, float alpha)
    {
        var font = Raylib.GetFontDefault();
        var size = Raylib.MeasureTextEx(font, text, sizePixels, Spacing);
        // The pivot within the text box that lands on the object: a right-aligned 100 by 20 label
        // uses (100, 10).
        var origin = align switch
        {
            TextAlign.Left => new Vector2(0, size.Y / 2),
            TextAlign.Right => new Vector2(size.X, size.Y / 2),
            _ => size / 2,
        };
        var at = Vector2.Transform(Vector2.Zero, toWindow);
        var rotation = MathF.Atan2(toWindow.M12, toWindow.M11) * 180f / MathF.PI;
        var c = color.Clamped();
        var tint = new RayColor((byte)(c.r * 255), (byte)(c.g * 255), (byte)(c.b * 255), (byte)(Math.Clamp(c.a * alpha, 0f, 1f) * 255));
        // The tint's colour is not multiplied by its alpha, so blending switches for this call and
        // then returns to premultiplied.
        Blending.Straight();
        Raylib.DrawTextPro(font, text, at, origin, rotation, sizePixels, Spacing, tint);
        Blending.Premultiplied();
    }
}
