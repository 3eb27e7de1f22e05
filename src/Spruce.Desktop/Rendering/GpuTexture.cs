using Raylib_cs;
using Spruce.Desktop.Art;

namespace Spruce.Desktop.Rendering;

/// <summary>Makes textures from premultiplied RGBA images; main thread only.</summary>
public static class GpuTexture
{
    public static unsafe Texture2D Upload(RasterImage image)
    {
        Texture2D texture;
        fixed (byte* data = image.Pixels)
        {
            var raw = new Image
            {
                Data = data, Width = image.Width, Height = image.Height, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(raw);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
