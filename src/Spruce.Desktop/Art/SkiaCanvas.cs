using SkiaSharp;

namespace Spruce.Desktop.Art;

/// <summary>Runs Skia drawing on a transparent canvas whose pixels are the returned image's bytes, with no copy.</summary>
public static class SkiaCanvas
{
    public static unsafe RasterImage Draw(int width, int height, Action<SKCanvas> draw)
    {
        var pixels = new byte[width * height * 4];
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        fixed (byte* data = pixels)
        {
            using var surface = SKSurface.Create(info, (IntPtr)data, width * 4)
                ?? throw new InvalidOperationException($"Skia could not make a {width}x{height} surface");
            surface.Canvas.Clear(SKColors.Transparent);
            draw(surface.Canvas);
            surface.Canvas.Flush();
        }
        return new RasterImage(width, height, pixels);
    }
}
