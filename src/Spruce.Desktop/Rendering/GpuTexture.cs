using Raylib_cs;
using Spruce.Desktop.Art;

namespace Spruce.Desktop.Rendering;

/// <summary>
/// Makes and frees textures of premultiplied RGBA pixels, counting their bytes (under a software renderer they live in
/// the process). Main thread only.
/// </summary>
public static class GpuTexture
{
    public static long Bytes { get; private set; }
    public static long PeakBytes { get; private set; }

    /// <summary>A texture of the image's pixels; the image may be disposed right after.</summary>
    public static unsafe Texture2D Upload(RasterImage image) => Make(image.Width, image.Height, image.Data);

    /// <summary>A texture whose pixels are left undefined, to be filled piece by piece.</summary>
    public static unsafe Texture2D Blank(int width, int height) => Make(width, height, null);

    public static void Unload(Texture2D texture)
    {
        Bytes -= (long)texture.Width * texture.Height * 4;
        Raylib.UnloadTexture(texture);
    }

    /// <summary>Copies pixels into part of a texture.</summary>
    public static unsafe void Update(Texture2D texture, int x, int y, int width, int height, void* pixels) =>
        Rlgl.UpdateTexture(texture.Id, x, y, width, height, texture.Format, pixels);

    private static unsafe Texture2D Make(int width, int height, void* pixels)
    {
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(pixels, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        Bytes += (long)width * height * 4;
        PeakBytes = Math.Max(PeakBytes, Bytes);
        return texture;
    }
}
