using System.Numerics;
using Spruce.Desktop.Art;
using Spruce.Engine;

namespace Spruce.Desktop.Rendering;

/// <summary>Draws sprites: an SVG picture at the density it is shown at, or a plain or rounded box of its size.</summary>
public sealed class SpritePainter(ArtTextures art, ShapeMasks masks)
{
    public void Draw(Sprite sprite, Matrix3x2 toWindow, Color color, float alpha)
    {
        var tint = Tint.Premultiplied(color, alpha);
        if (tint.A == 0) return;
        var rect = LocalRect.Centered(sprite.LocalSize);
        if (sprite.image is { } image)
        {
            if (art.Find(image, ArtScale(toWindow)) is not { } texture) return;
            Quads.Draw(texture.Texture, toWindow, rect, sprite.flipX ? texture.Uv.MirroredX : texture.Uv, tint);
            return;
        }
        if (sprite.cornerRadius <= 0)
        {
            Quads.Fill(toWindow, rect, tint);
            return;
        }
        var pixels = ViewTransform.AxisScale(toWindow);
        var mask = masks.RoundedBox(
            (int)MathF.Ceiling(rect.Width * pixels.X), (int)MathF.Ceiling((rect.Top - rect.Bottom) * pixels.Y),
            sprite.cornerRadius * MathF.Min(pixels.X, pixels.Y));
        Quads.Draw(mask, toWindow, rect, UvRect.Full, tint);
    }

    /// <summary>Texture pixels needed per SVG pixel for a picture drawn through this matrix.</summary>
    public static float ArtScale(Matrix3x2 toWindow)
    {
        var pixels = ViewTransform.AxisScale(toWindow);
        return MathF.Max(pixels.X, pixels.Y) / ArtAsset.PixelsPerUnit;
    }
}
