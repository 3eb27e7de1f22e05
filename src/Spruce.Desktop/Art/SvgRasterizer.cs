using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Spruce.Desktop.Art;

/// <summary>
/// Draws SVG files straight to RGBA with Skia. Safe to call from several threads; each file is parsed once, until it
/// is forgotten.
/// </summary>
public sealed class SvgRasterizer : IDisposable
{
    private readonly ConcurrentDictionary<string, Lazy<SKSvg>> _documents = new();

    /// <summary>The picture at a size in pixels; throws when the file cannot be read or drawn.</summary>
    public RasterImage Rasterize(string path, int width, int height)
    {
        var picture = Document(path).Picture ?? throw new InvalidDataException("the SVG has nothing to draw");
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0) throw new InvalidDataException("the SVG has no size");
        return SkiaCanvas.Draw(width, height, canvas =>
        {
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        });
    }

    /// <summary>Parses and draws a tiny picture, so the first real one does not wait for the SVG code to load.</summary>
    public static void WarmUp()
    {
        using var svg = new SKSvg();
        using var text = new MemoryStream("""<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><circle cx="4" cy="4" r="3" fill="#ABCDEF"/></svg>"""u8.ToArray());
        if (svg.Load(text) is { } picture) SkiaCanvas.Draw(8, 8, canvas => canvas.DrawPicture(picture)).Dispose();
    }

    /// <summary>Lets go of a file's parsed document; a later raster parses it again.</summary>
    // Not disposed here: a worker may still be drawing it; Skia's finalizers free it once nothing holds it.
    public void Forget(string path) => _documents.TryRemove(path, out _);

    private SKSvg Document(string path) =>
        _documents.GetOrAdd(path, p => new Lazy<SKSvg>(() => Load(p))).Value;

    private static SKSvg Load(string path)
    {
        var svg = new SKSvg();
        svg.Load(path);
        return svg;
    }

    public void Dispose()
    {
        foreach (var document in _documents.Values)
            if (document.IsValueCreated) document.Value.Dispose();
        _documents.Clear();
    }
}
