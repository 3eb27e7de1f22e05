using SkiaSharp;
using Svg.Skia;

namespace Spruce.Desktop.Art;

/// <summary>
/// Draws SVG files straight to RGBA with Skia. Safe from several threads. A file is parsed for each raster and its
/// document freed at once: most pictures are drawn at one density only, and a held document cost memory for nothing.
/// </summary>
public static class SvgRasterizer
{
    /// <summary>The picture at a size in pixels; throws when the file cannot be read or drawn.</summary>
    public static RasterImage Rasterize(string path, int width, int height)
    {
        using var document = Load(path);
        var picture = document.Picture ?? throw new InvalidDataException("the SVG has nothing to draw");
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

    private static SKSvg Load(string path)
    {
        var svg = new SKSvg();
        svg.Load(path);
        return svg;
    }
}
