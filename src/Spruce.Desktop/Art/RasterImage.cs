namespace Spruce.Desktop.Art;

/// <summary>A picture in memory: RGBA bytes with premultiplied alpha, rows from the top.</summary>
public sealed record RasterImage(int Width, int Height, byte[] Pixels);
