/*
 * Supplies white masks, drawn with Skia and uploaded as textures, that painters colour through
 * their tint. Boxes depend on pixel size, so RoundedBox keeps them in a frame cache under a
 * rounded key, and EndFrame must be called once a frame to let that cache age. The four particle
 * masks have a fixed size, are made at first use and stay until Dispose. Both kinds go through
 * Make.
 */
using Raylib_cs;
using SkiaSharp;
using Spruce.Desktop.Art;

namespace Spruce.Desktop.Rendering;

/// <summary>
/// White anti-aliased shapes that drawing tints: rounded boxes and outlines at the pixel size they are shown at,
/// and the small sprites particles are drawn with.
/// </summary>
public sealed class ShapeMasks : IDisposable
{
    private const int ParticleSide = 64;

    private readonly FrameCache<BoxKey, Texture2D> _boxes = new(GpuTexture.Unload);
    private readonly Lazy<Texture2D> _star = new(() => Make(ParticleSide, ParticleSide, DrawStar));
    private readonly Lazy<Texture2D> _ring = new(() => Make(ParticleSide, ParticleSide, DrawRing));
    private readonly Lazy<Texture2D> _puff = new(() => Make(ParticleSide, ParticleSide, DrawPuff));
    private readonly Lazy<Texture2D> _streak = new(() => Make(ParticleSide, ParticleSide / 4, DrawStreak));

    public Texture2D Star => _star.Value;
    public Texture2D Ring => _ring.Value;
    public Texture2D Puff => _puff.Value;

    /// <summary>A soft line, bright at its right end.</summary>
    public Texture2D Streak => _streak.Value;

    /// <summary>A rounded box of this many pixels; a stroke above 0 gives only its outline, that thick.</summary>
    public Texture2D RoundedBox(int width, int height, float radius, float stroke = 0)
    {
        // Rounding lets nearly equal requests share a texture. The stroke is kept in half pixels,
        // so 1.5 is stored as 3 and survives whole-number rounding.
        var key = new BoxKey(
            Math.Clamp(width, 1, DensityBucket.MaxTextureSide), Math.Clamp(height, 1, DensityBucket.MaxTextureSide),
            (int)MathF.Round(radius), (int)MathF.Round(stroke * 2));
        if (_boxes.TryGet(key, out var texture)) return texture;
        // Drawn from the key, not the arguments, so the cached texture does not depend on which of
        // the requests sharing that key came first.
        texture = Make(key.Width, key.Height, canvas => DrawBox(canvas, key));
        _boxes.Add(key, texture);
        return texture;
    }

    public void EndFrame() => _boxes.EndFrame();

    private static Texture2D Make(int width, int height, Action<SKCanvas> draw)
    {
        using var image = SkiaCanvas.Draw(width, height, draw);
        return GpuTexture.Upload(image);
    }

    private static void DrawBox(SKCanvas canvas, BoxKey key)
    {
        var stroke = key.DoubleStroke / 2f;
        // A stroke is centred on its path, so moving the path in by half the stroke keeps the
        // outline inside the texture. A filled box has stroke 0 and no inset.
        var inset = stroke / 2;
        var rect = new SKRect(inset, inset, key.Width - inset, key.Height - inset);
        // Corners can't exceed half the shorter side: a box 20 high with stroke 3 leaves a path 17
        // high, so radius 10 becomes 8.5.
        var radius = Math.Min(key.Radius, Math.Min(rect.Width, rect.Height) / 2);
        using var paint = new SKPaint
        {
            Color = SKColors.White, IsAntialias = true,
            Style = stroke > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill, StrokeWidth = stroke,
        };
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    private static void DrawStar(SKCanvas canvas)
    {
        const float c = ParticleSide / 2f, waist = 5f;
        using var glow = new SKPaint { Color = SKColors.White.WithAlpha(70), IsAntialias = true };
        canvas.DrawCircle(c, c, c * 0.45f, glow);
        // The tips sit at the middles of the four edges. Each curve's control point lies only 5
        // pixels from the centre on both axes, which pulls the sides inward; a larger waist makes
        // a fatter star.
        using var outline = new SKPathBuilder();
        outline.MoveTo(c, 0);
        outline.QuadTo(c + waist, c - waist, ParticleSide, c);
        outline.QuadTo(c + waist, c + waist, c, ParticleSide);
        outline.QuadTo(c - waist, c + waist, 0, c);
        outline.QuadTo(c - waist, c - waist, c, 0);
        using var path = outline.Detach();
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawPath(path, paint);
    }

    private static void DrawRing(SKCanvas canvas)
    {
        // The rim's path has radius 28 and its stroke is 4 wide, so it reaches 30 of the 32 pixels
        // and its soft edge isn't cut off.
        const float c = ParticleSide / 2f;
        using var inside = new SKPaint { Color = SKColors.White.WithAlpha(40), IsAntialias = true };
        canvas.DrawCircle(c, c, c - 4, inside);
        using var rim = new SKPaint { Color = SKColors.White.WithAlpha(220), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
        canvas.DrawCircle(c, c, c - 4, rim);
        using var shine = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawCircle(c * 0.62f, c * 0.62f, 5, shine);
    }

    private static void DrawPuff(SKCanvas canvas)
    {
        // The gradient reaches zero alpha exactly at the circle's radius, so the puff has no
        // visible rim.
        const float c = ParticleSide / 2f;
        using var shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
            [SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0)], [0f, 0.5f, 1f],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawCircle(c, c, c, paint);
    }

    private static void DrawStreak(SKCanvas canvas)
    {
        const float h = ParticleSide / 4f;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(ParticleSide, 0),
            [SKColors.White.WithAlpha(0), SKColors.White], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        // With h at 16 the bar runs from 2 to 14, and the corner radius of 6 is half its height,
        // giving fully round ends.
        canvas.DrawRoundRect(new SKRect(1, 2, ParticleSide - 1, h - 2), h / 2 - 2, h / 2 - 2, paint);
    }

    public void Dispose()
    {
        _boxes.Clear();
        // Reading Value would make a mask that was never used just to unload it, hence the check.
        foreach (var mask in new[] { _star, _ring, _puff, _streak })
            if (mask.IsValueCreated) GpuTexture.Unload(mask.Value);
    }

    /// <summary>
    /// Value equality makes this work as a cache key; DoubleStroke 0 means a filled box.
    /// </summary>
    private readonly record struct BoxKey(int Width, int Height, int Radius, int DoubleStroke);
}
