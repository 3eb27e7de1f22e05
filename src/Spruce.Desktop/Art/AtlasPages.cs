using Raylib_cs;
using Spruce.Desktop.Rendering;

namespace Spruce.Desktop.Art;

/// <summary>
/// Large textures that many small pictures share, packed in shelves, so that sprites drawn one after another mostly
/// use one texture and go to the graphics card as one batch. Pictures stay for the life of the game.
/// </summary>
public sealed class AtlasPages : IDisposable
{
    public const int PageSide = 2048;

    /// <summary>Pictures larger than this on either side get a texture of their own.</summary>
    public const int MaxPictureSide = 1024;

    // Empty pixels between pictures, so filtering at a picture's edge never picks up its neighbour.
    private const int Gutter = 2;

    private readonly List<Page> _pages = [];

    public int PageCount => _pages.Count;

    /// <summary>Copies a picture into a page and gives its place, or null when it is too large to share a page.</summary>
    public (Texture2D page, UvRect uv)? Place(RasterImage image)
    {
        if (image.Width > MaxPictureSide || image.Height > MaxPictureSide) return null;
        foreach (var page in _pages)
            if (page.TryPlace(image) is { } uv) return (page.Texture, uv);
        var fresh = new Page();
        _pages.Add(fresh);
        return (fresh.Texture, fresh.TryPlace(image)!.Value);
    }

    public void Dispose()
    {
        foreach (var page in _pages) Raylib.UnloadTexture(page.Texture);
        _pages.Clear();
    }

    private sealed class Page
    {
        private readonly List<Shelf> _shelves = [];
        private int _usedHeight;

        public Texture2D Texture { get; } = GpuTexture.Upload(new RasterImage(PageSide, PageSide, new byte[PageSide * PageSide * 4]));

        public UvRect? TryPlace(RasterImage image)
        {
            var width = image.Width + Gutter;
            var height = image.Height + Gutter;
            var shelf = _shelves.FirstOrDefault(s => s.Height >= height && s.Height <= height * 3 / 2 + Gutter && s.UsedWidth + width <= PageSide);
            if (shelf is null)
            {
                if (_usedHeight + height > PageSide) return null;
                shelf = new Shelf(_usedHeight, height);
                _shelves.Add(shelf);
                _usedHeight += height;
            }
            var x = shelf.UsedWidth;
            shelf.UsedWidth += width;
            Copy(image, x, shelf.Top);
            return new UvRect(x / (float)PageSide, shelf.Top / (float)PageSide,
                (x + image.Width) / (float)PageSide, (shelf.Top + image.Height) / (float)PageSide);
        }

        private void Copy(RasterImage image, int x, int y) =>
            Raylib.UpdateTextureRec(Texture, new Rectangle(x, y, image.Width, image.Height), image.Pixels);
    }

    private sealed class Shelf(int top, int height)
    {
        public int Top { get; } = top;
        public int Height { get; } = height;
        public int UsedWidth { get; set; }
    }
}
