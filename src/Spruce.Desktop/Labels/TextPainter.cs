using System.Numerics;
using Spruce.Desktop.Rendering;
using Spruce.Engine;

namespace Spruce.Desktop.Labels;

/// <summary>Draws text labels at the size the window shows them, so they stay crisp at any window size.</summary>
public sealed class TextPainter : IDisposable
{
    /// <summary>Largest font size rasterized; bigger text is scaled up from it.</summary>
    public const int MaxSizePixels = 512;

    private readonly FontSet? _fonts;
    private readonly FrameCache<TextKey, TextTextures> _cache = new(t => t.Release());

    // Labels of a fresh scene's first frame, rasterized behind the frames; each is left out until it is ready.
    private readonly Dictionary<TextKey, Task<TextRaster>> _behind = [];

    public TextPainter(FontSet? fonts) => _fonts = fonts;

    /// <summary>The key of a label as drawn through this matrix, or null when there is nothing to draw.</summary>
    public static TextKey? KeyFor(Text text, Matrix3x2 toWindow)
    {
        if (string.IsNullOrEmpty(text.text)) return null;
        var scale = ViewTransform.AxisScale(toWindow);
        var size = (int)MathF.Round(text.fontSize * scale.Y);
        if (size < 1) return null;
        var wrap = text.wrapWidth > 0 ? Math.Max(1, (int)MathF.Round(text.wrapWidth * scale.X)) : 0;
        return new TextKey(text.text, text.bold, Math.Min(size, MaxSizePixels), wrap, text.align, text.outlineColor.a > 0);
    }

    /// <summary>Draws a throw-away label, from any thread, so the first real ones do not wait for the code to warm up.</summary>
    public void WarmUp()
    {
        if (_fonts is not null) TextRasterizer.Render(_fonts, new TextKey("Ag€ é", true, 24, 0, TextAlign.Center, true)).Dispose();
    }

    /// <summary>
    /// Rasterizes, in parallel, the labels of a frame that have no texture yet; with <paramref name="wait"/> false
    /// they are made behind the frames instead, and shown from the first frame after they are ready.
    /// </summary>
    public void Prepare(IEnumerable<TextKey> keys, bool wait = true)
    {
        AcceptMadeBehind();
        var missing = keys.Where(k => !_behind.ContainsKey(k) && !_cache.TryGet(k, out _));
        if (wait)
        {
            Accept(Rasterize(missing));
            return;
        }
        if (_fonts is not { } fonts) return;
        foreach (var key in missing.Distinct().ToArray()) _behind[key] = Task.Run(() => TextRasterizer.Render(fonts, key));
    }

    private void AcceptMadeBehind()
    {
        foreach (var (key, made) in _behind.Where(b => b.Value.IsCompleted).ToArray())
        {
            _behind.Remove(key);
            // A label that cannot be drawn fails again, where it is reported, on the next frame that asks for it.
            if (made.IsCompletedSuccessfully) Accept([(key, made.Result)]);
        }
    }

    /// <summary>Rasterizes labels in parallel, from any thread, even before the window exists.</summary>
    public (TextKey key, TextRaster raster)[] Rasterize(IEnumerable<TextKey> keys)
    {
        if (_fonts is not { } fonts) return [];
        var missing = keys.Distinct().ToArray();
        var rasters = new (TextKey, TextRaster)[missing.Length];
        Parallel.For(0, missing.Length, i => rasters[i] = (missing[i], TextRasterizer.Render(fonts, missing[i])));
        return rasters;
    }

    /// <summary>Makes textures of finished label rasters; main thread, window open.</summary>
    public void Accept(IEnumerable<(TextKey key, TextRaster raster)> rasters)
    {
        foreach (var (key, raster) in rasters) _cache.Add(key, TextTextures.Upload(raster));
    }

    public void Draw(Text text, Matrix3x2 toWindow, float shade, float alpha)
    {
        if (KeyFor(text, toWindow) is not { } key) return;
        if (_fonts is null)
        {
            BuiltInText.Draw(text.text, text.align, key.SizePixels, toWindow, Tint.Scaled(text.color, shade), alpha);
            return;
        }
        if (!_cache.TryGet(key, out var textures))
        {
            if (_behind.ContainsKey(key)) return;
            Prepare([key]);
            if (!_cache.TryGet(key, out textures)) return;
        }
        var rect = Placement(textures, key, text.fontSize / key.SizePixels);
        if (textures.Outline is { } outline) Quads.Draw(outline, toWindow, rect, UvRect.Full, Tint.Premultiplied(Tint.Scaled(text.outlineColor, shade), alpha));
        Quads.Draw(textures.Fill, toWindow, rect, UvRect.Full, Tint.Premultiplied(Tint.Scaled(text.color, shade), alpha));
    }

    // Centred on the object; without a wrap width, left-aligned text starts at the object and right-aligned ends there.
    private static LocalRect Placement(TextTextures textures, TextKey key, float unitsPerPixel)
    {
        var width = textures.Width * unitsPerPixel;
        var height = textures.Height * unitsPerPixel;
        var padding = textures.Padding * unitsPerPixel;
        var left = key.WrapPixels > 0 ? -width / 2 : key.Align switch
        {
            TextAlign.Left => -padding,
            TextAlign.Right => padding - width,
            _ => -width / 2,
        };
        return new LocalRect(left, -height / 2, left + width, height / 2);
    }

    public void EndFrame() => _cache.EndFrame();

    public void Dispose()
    {
        // Labels still being made are waited for, so their pixels are freed too; one that failed has none.
        Task.WhenAll(_behind.Values).ContinueWith(_ => { }, TaskScheduler.Default).Wait();
        foreach (var made in _behind.Values.Where(m => m.IsCompletedSuccessfully)) made.Result.Dispose();
        _behind.Clear();
        _cache.Clear();
    }
}
