using Raylib_cs;
using Spruce.Desktop.Rendering;

namespace Spruce.Desktop.Art;

/// <summary>
/// Large textures that many small pictures share, packed in shelves, so that sprites drawn one after another mostly
/// use one texture and go to the graphics card as one batch. A page is as tall as the pictures expected for it need,
/// and is freed once the last picture on it is released.
/// </summary>
public sealed class AtlasPages(ITextureStore store) : IDisposable
{
    public const int PageSide = 2048;

    /// <summary>Pictures larger than this on either side get a texture of their own: large ones leave big gaps in shelves.</summary>
    public const int MaxPictureSide = 512;

    /// <summary>Empty pixels right of and below each picture, so filtering at its edge never picks up its neighbour.</summary>
    public const int Gutter = 2;

    // Page heights are whole steps of this, so a page is not cut to the pixel for one batch only.
    private const int HeightStep = 128;

    private readonly List<Page> _pages = [];

    public int PageCount => _pages.Count;

    /// <summary>Pixels the pages hold, used or not.</summary>
    public long PageBytes => _pages.Sum(p => (long)p.Texture.Width * p.Texture.Height * 4);

    /// <summary>Whether a picture of this size goes on a page rather than into a texture of its own.</summary>
    public static bool Fits(int width, int height) => width <= MaxPictureSide && height <= MaxPictureSide;

    /// <summary>
    /// Copies a picture into a page and gives its place, or null when it is too large to share a page. A new page is
    /// made tall enough for this picture and about <paramref name="expectedArea"/> more pixels of pictures to come.
    /// </summary>
    public AtlasSlot? Place(RasterImage image, long expectedArea)
    {
        if (!Fits(image.Width, image.Height)) return null;
        foreach (var page in _pages)
            if (page.TryPlace(image) is { } slot) return slot;
        var rows = image.Height + Gutter + expectedArea * 5 / 4 / PageSide;
        var fresh = new Page(store, (int)Math.Min(PageSide, (rows + HeightStep - 1) / HeightStep * HeightStep));
        _pages.Add(fresh);
        return fresh.TryPlace(image)!;
    }

    /// <summary>Gives a picture's place back; its page goes when nothing is left on it.</summary>
    public void Release(AtlasSlot slot)
    {
        var page = _pages.First(p => p.Texture.Id == slot.Page.Id);
        if (--page.Pictures > 0) return;
        store.Unload(page.Texture);
        _pages.Remove(page);
    }

    public void Dispose()
    {
        foreach (var page in _pages) store.Unload(page.Texture);
        _pages.Clear();
    }

    private sealed class Page(ITextureStore store, int height)
    {
        private readonly List<Shelf> _shelves = [];
        private int _usedHeight;

        public Texture2D Texture { get; } = store.Blank(PageSide, height);
        public int Pictures { get; set; }

        public AtlasSlot? TryPlace(RasterImage image)
        {
            var width = image.Width + Gutter;
            var height = image.Height + Gutter;
            var shelf = _shelves.FirstOrDefault(s => s.Height >= height && s.Height <= height * 3 / 2 + Gutter && s.UsedWidth + width <= PageSide);
            if (shelf is null)
            {
                if (_usedHeight + height > Texture.Height) return null;
                shelf = new Shelf(_usedHeight, height);
                _shelves.Add(shelf);
                _usedHeight += height;
            }
            var x = shelf.UsedWidth;
            shelf.UsedWidth += width;
            // A new page's pixels are undefined: the gutters are cleared along with each picture.
            store.Copy(Texture, x, shelf.Top, image);
            store.Clear(Texture, x + image.Width, shelf.Top, Gutter, height);
            store.Clear(Texture, x, shelf.Top + image.Height, image.Width, Gutter);
            Pictures++;
            var side = (float)PageSide;
            return new AtlasSlot(Texture, new UvRect(x / side, shelf.Top / (float)Texture.Height,
                (x + image.Width) / side, (shelf.Top + image.Height) / (float)Texture.Height));
        }
    }

    private sealed class Shelf(int top, int height)
    {
        public int Top { get; } = top;
        public int Height { get; } = height;
        public int UsedWidth { get; set; }
    }
}
