/*
 * Walks the scenes' objects, skipping inactive ones, while Outline turns each world box into a
 * window rectangle, draws it and returns it so the name can sit in its corner. Draw switches to
 * straight alpha for raylib's own shapes and text, and must end by putting premultiplied blending
 * back.
 */
using System.Numerics;
using Raylib_cs;
using Spruce.Engine;
using RayColor = Raylib_cs.Color;

namespace Spruce.Desktop.Rendering;

/// <summary>The F1 view: every shown sprite box (blue, with its object's name) and enabled collider box (green).</summary>
public static class DebugOverlay
{
    private static readonly RayColor SpriteColour = new(80, 170, 255, 230);
    private static readonly RayColor ColliderColour = new(60, 230, 90, 230);
    private const int NameSize = 10;

    public static void Draw(GameEngine engine, ViewTransform view)
    {
        Blending.Straight();
        foreach (var obj in engine.Scenes.AllObjects())
        {
            if (!obj.ActiveInHierarchy) continue;
            if (obj.GetComponent<Sprite>() is { } sprite)
            {
                var box = Outline(sprite.bounds, view, SpriteColour);
                Raylib.DrawText(obj.Name, (int)box.X + 2, (int)box.Y + 2, NameSize, SpriteColour);
            }
            foreach (var collider in obj.GetComponents<Collider>())
                if (collider.enabled) Outline(collider.bounds, view, ColliderColour);
        }
        Raylib.DrawFPS(8, 8);
        Blending.Premultiplied();
    }

    private static Rectangle Outline(Bounds bounds, ViewTransform view, RayColor colour)
    {
        var a = Vector2.Transform(bounds.Min, view.WorldToWindow);
        var b = Vector2.Transform(bounds.Max, view.WorldToWindow);
        // The transform may flip an axis, so the smaller coordinate and the absolute difference
        // are taken: a.Y 300 and b.Y 200 give Y 200 and height 100, not -100.
        var box = new Rectangle(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        Raylib.DrawRectangleLinesEx(box, 1.5f, colour);
        return box;
    }
}
