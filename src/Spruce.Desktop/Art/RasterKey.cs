using System.Security.Cryptography;
using System.Text;

namespace Spruce.Desktop.Art;

/// <summary>What a cached raster must match: the SVG file it was drawn from, that file's content, and the pixel size.</summary>
public sealed record RasterKey(string Source, byte[] ContentHash, int Width, int Height)
{
    /// <summary>The key of an SVG file as it is now on disk.</summary>
    public static RasterKey For(string svgPath, int width, int height) =>
        new(svgPath, SHA256.HashData(File.ReadAllBytes(svgPath)), width, height);

    /// <summary>Names the entry of one picture at one size; a changed file lands on the same entry and replaces it.</summary>
    public byte[] NameHash => SHA256.HashData(Encoding.UTF8.GetBytes($"{Source}|{Width}x{Height}"));
}
