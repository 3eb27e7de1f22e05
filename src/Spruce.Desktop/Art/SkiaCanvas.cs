using SkiaSharp;

namespace Spruce.Desktop.Art;

/// <summary>Runs Skia drawing on a transparent canvas whose pixels are the returned image's native bytes, with no copy.</summary>
public static class SkiaCanvas
{
    public static unsafe RasterImage Draw(int width, int height, Action<SKCanvas> draw)
    {
        var image = new RasterImage(width, height);
        try
        {
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(info, (IntPtr)image.Data, width * 4)
                ?? throw new InvalidOperationException($"Skia could not make a {width}x{height} surface");
            surface.Canvas.Clear(SKColors.Transparent);
            draw(surface.Canvas);
            surface.Canvas.Flush();
            return image;
        }
        catch
        {
            image.Dispose();
            throw;
        }
    }
}
