using SkiaSharp;

namespace Spruce.Desktop.Tests;

/// <summary>A PNG the game saved, read back pixel by pixel (top-left origin, like the file).</summary>
public sealed class Screenshot : IDisposable
{
    private readonly SKBitmap _bitmap;

    private Screenshot(SKBitmap bitmap) => _bitmap = bitmap;

    public static Screenshot Load(string path) =>
        new(SKBitmap.Decode(path) ?? throw new InvalidDataException($"{path} is not a picture"));

    public int Width => _bitmap.Width;
    public int Height => _bitmap.Height;

    public SKColor At(int x, int y) => _bitmap.GetPixel(x, y);

    /// <summary>How many pixels of a rectangle are within a tolerance of a colour.</summary>
    public int Count(SKRectI area, SKColor colour, int tolerance = 24)
    {
        var n = 0;
        for (var y = area.Top; y < area.Bottom; y++)
            for (var x = area.Left; x < area.Right; x++)
                if (Near(At(x, y), colour, tolerance)) n++;
        return n;
    }

    /// <summary>The mean of red, green and blue over a rectangle, 0 to 255.</summary>
    public double Brightness(SKRectI area)
    {
        var sum = 0.0;
        for (var y = area.Top; y < area.Bottom; y++)
            for (var x = area.Left; x < area.Right; x++)
                sum += (At(x, y).Red + At(x, y).Green + At(x, y).Blue) / 3.0;
        return sum / (area.Width * area.Height);
    }

    /// <summary>Distinct colours on a coarse grid: a blank or single-colour window has one or two.</summary>
    public int DistinctColours(int step = 4)
    {
        var seen = new HashSet<uint>();
        for (var y = 0; y < Height; y += step)
            for (var x = 0; x < Width; x += step)
                seen.Add((uint)At(x, y));
        return seen.Count;
    }

    public static bool Near(SKColor a, SKColor b, int tolerance) =>
        Math.Abs(a.Red - b.Red) <= tolerance && Math.Abs(a.Green - b.Green) <= tolerance && Math.Abs(a.Blue - b.Blue) <= tolerance;

    public void Dispose() => _bitmap.Dispose();
}
