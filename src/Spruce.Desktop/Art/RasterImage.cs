using System.Runtime.InteropServices;

namespace Spruce.Desktop.Art;

/// <summary>
/// A picture in memory: RGBA bytes with premultiplied alpha, rows from the top, in native memory so that a raster
/// leaves nothing on the managed heap once its texture is made. Dispose it as soon as it is uploaded.
/// </summary>
public sealed unsafe class RasterImage : IDisposable
{
    private byte* _pixels;

    /// <summary>An image of this size; its pixels are not cleared.</summary>
    public RasterImage(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"a picture of {width}x{height} pixels");
        Width = width;
        Height = height;
        // Not reported to the collector as memory pressure: every raster is freed as soon as it is uploaded, and the
        // pressure would make it run full collections, which pause the frame, while a fresh scene's pictures come in.
        _pixels = (byte*)NativeMemory.Alloc((nuint)ByteCount);
    }

    public int Width { get; }
    public int Height { get; }
    public long ByteCount => (long)Width * Height * 4;

    public byte* Data => _pixels != null ? _pixels : throw new ObjectDisposedException(nameof(RasterImage));

    public Span<byte> Pixels => new(Data, checked((int)ByteCount));

    public void Dispose()
    {
        if (_pixels == null) return;
        NativeMemory.Free(_pixels);
        _pixels = null;
        GC.SuppressFinalize(this);
    }

    // A raster dropped without Dispose (a fault between raster and upload) still gives its memory back.
    ~RasterImage() => Dispose();
}
