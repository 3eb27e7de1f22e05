using Spruce.Engine;

namespace Spruce.Desktop.Art;

/// <summary>One picture at one density bucket.</summary>
public readonly record struct RasterRequest(ArtAsset Asset, int Bucket)
{
    public (int width, int height) PixelSize => DensityBucket.PixelSize(Asset.PixelWidth, Asset.PixelHeight, Bucket);
}

/// <summary>What became of a request: an image, or why there is none.</summary>
public sealed record RasterResult(RasterRequest Request, RasterImage? Image, string? Error);
