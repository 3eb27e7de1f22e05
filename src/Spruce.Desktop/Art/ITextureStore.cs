using Raylib_cs;

namespace Spruce.Desktop.Art;

/// <summary>Where the pictures' textures are made and freed: the graphics card, or a stand-in that only counts.</summary>
public interface ITextureStore
{
    Texture2D Upload(RasterImage image);

    /// <summary>A texture whose pixels are left undefined, to be filled piece by piece.</summary>
    Texture2D Blank(int width, int height);

    /// <summary>Copies an image into a texture with its top-left corner at (x, y).</summary>
    void Copy(Texture2D texture, int x, int y, RasterImage image);

    /// <summary>Clears a rectangle of a texture to transparent.</summary>
    void Clear(Texture2D texture, int x, int y, int width, int height);

    void Unload(Texture2D texture);
}
