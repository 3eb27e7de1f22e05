using Raylib_cs;
using Spruce.Desktop.Art;

namespace Spruce.Desktop.Tests.Art;

/// <summary>Textures that exist only as numbers: which are alive, and the middle pixel of each picture handed over.</summary>
public sealed class CountingTextureStore : ITextureStore
{
    private readonly HashSet<uint> _alive = [];
    private uint _nextId = 1;

    public int Alive => _alive.Count;

    /// <summary>The RGBA of the middle pixel of every picture uploaded or copied into a page, in order.</summary>
    public List<uint> MiddlePixels { get; } = [];

    public Texture2D Upload(RasterImage image)
    {
        MiddlePixels.Add(Middle(image));
        return Blank(image.Width, image.Height);
    }

    public Texture2D Blank(int width, int height)
    {
        var texture = new Texture2D { Id = _nextId++, Width = width, Height = height };
        _alive.Add(texture.Id);
        return texture;
    }

    public void Copy(Texture2D texture, int x, int y, RasterImage image)
    {
        Assert.Contains(texture.Id, _alive);
        MiddlePixels.Add(Middle(image));
    }

    public void Clear(Texture2D texture, int x, int y, int width, int height) => Assert.Contains(texture.Id, _alive);

    public void Unload(Texture2D texture) => Assert.True(_alive.Remove(texture.Id), $"texture {texture.Id} unloaded twice");

    private static uint Middle(RasterImage image)
    {
        var at = ((image.Height / 2) * image.Width + image.Width / 2) * 4;
        var p = image.Pixels;
        return (uint)(p[at] << 24 | p[at + 1] << 16 | p[at + 2] << 8 | p[at + 3]);
    }
}
