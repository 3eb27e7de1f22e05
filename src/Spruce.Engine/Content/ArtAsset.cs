namespace Spruce.Engine;

/// <summary>An SVG picture: its name, file and size in world units (100 pixels per unit).</summary>
public sealed record ArtAsset(string Name, string Path, int PixelWidth, int PixelHeight)
{
    public const float PixelsPerUnit = 100f;
    public float WorldWidth => PixelWidth / PixelsPerUnit;
    public float WorldHeight => PixelHeight / PixelsPerUnit;
}
