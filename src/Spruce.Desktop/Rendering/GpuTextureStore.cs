using Raylib_cs;
using Spruce.Desktop.Art;

namespace Spruce.Desktop.Rendering;

/// <summary>The pictures' textures on the graphics card; main thread only.</summary>
public sealed class GpuTextureStore : ITextureStore
{
    // Transparent pixels for the gutters between atlas pictures: a thin strip along the longest side a picture has.
    private readonly byte[] _clear = new byte[(AtlasPages.MaxPictureSide + AtlasPages.Gutter) * AtlasPages.Gutter * 4];

    public Texture2D Upload(RasterImage image) => GpuTexture.Upload(image);

    public Texture2D Blank(int width, int height) => GpuTexture.Blank(width, height);

    public unsafe void Copy(Texture2D texture, int x, int y, RasterImage image) =>
        GpuTexture.Update(texture, x, y, image.Width, image.Height, image.Data);

    public unsafe void Clear(Texture2D texture, int x, int y, int width, int height)
    {
        if (width * height * 4 > _clear.Length) throw new ArgumentOutOfRangeException(nameof(width), "only thin strips are cleared");
        fixed (byte* zero = _clear) GpuTexture.Update(texture, x, y, width, height, zero);
    }

    public void Unload(Texture2D texture) => GpuTexture.Unload(texture);
}
