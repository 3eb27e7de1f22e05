using System.Numerics;

namespace Spruce.Desktop.Rendering;

/// <summary>A rectangle in an object's own units, y up.</summary>
public readonly record struct LocalRect(float Left, float Bottom, float Right, float Top)
{
    public static LocalRect Centered(Vector2 size) => new(-size.X / 2, -size.Y / 2, size.X / 2, size.Y / 2);

    public float Width => Right - Left;
}

/// <summary>The part of a texture to draw; v runs down the texture from its top row.</summary>
public readonly record struct UvRect(float U0, float V0, float U1, float V1)
{
    public static readonly UvRect Full = new(0, 0, 1, 1);

    public UvRect MirroredX => this with { U0 = U1, U1 = U0 };
}
