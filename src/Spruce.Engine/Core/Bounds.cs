using System.Numerics;

namespace Spruce.Engine;

/// <summary>An axis-aligned box in world coordinates.</summary>
public readonly record struct Bounds(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) / 2;
    public Vector2 Size => Max - Min;

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>True when the boxes overlap or touch.</summary>
    public bool Intersects(Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y;

    /// <summary>The axis-aligned box around the local rectangle centred on offset, taken through a world matrix.</summary>
    public static Bounds Around(Matrix3x2 world, Vector2 size, Vector2 offset)
    {
        var h = size / 2;
        Span<Vector2> corners =
        [
            offset + new Vector2(-h.X, -h.Y), offset + new Vector2(h.X, -h.Y),
            offset + new Vector2(h.X, h.Y), offset + new Vector2(-h.X, h.Y),
        ];
        return OfPoints(world, corners);
    }

    public static Bounds OfPoints(Matrix3x2 world, ReadOnlySpan<Vector2> points)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            var w = Vector2.Transform(p, world);
            min = Vector2.Min(min, w);
            max = Vector2.Max(max, w);
        }
        return points.Length == 0 ? default : new Bounds(min, max);
    }
}
