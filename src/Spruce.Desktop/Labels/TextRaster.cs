using Spruce.Desktop.Art;

namespace Spruce.Desktop.Labels;

/// <summary>
/// A label drawn as white letters, and its outline as a separate white ring around them. The lines sit in a block
/// <see cref="BlockWidth"/> wide with <see cref="Padding"/> pixels on every side.
/// </summary>
public sealed record TextRaster(RasterImage Fill, RasterImage? Outline, int BlockWidth, int Padding) : IDisposable
{
    public void Dispose()
    {
        Fill.Dispose();
        Outline?.Dispose();
    }
}
