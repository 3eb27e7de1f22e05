using System.Security.Cryptography;
using System.Text;
using Spruce.Engine;

namespace Spruce.Desktop.Art;

/// <summary>
/// What a cached raster must match: the picture's name in the content, its SVG's content, and the pixel size. The name
/// does not depend on where the content lies, so rasters drawn where a release is made serve wherever it is unpacked.
/// </summary>
public sealed record RasterKey(string Source, byte[] ContentHash, int Width, int Height)
{
    /// <summary>The key of a picture as its SVG is now on disk.</summary>
    public static RasterKey For(ArtAsset asset, int width, int height) =>
        new(asset.Name, SHA256.HashData(File.ReadAllBytes(asset.Path)), width, height);

    /// <summary>Names the entry of one picture at one size; a changed file lands on the same entry and replaces it.</summary>
    public byte[] NameHash => SHA256.HashData(Encoding.UTF8.GetBytes($"{Source}|{Width}x{Height}"));
}
