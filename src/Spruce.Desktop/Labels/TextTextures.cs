using Raylib_cs;
using Spruce.Desktop.Rendering;

namespace Spruce.Desktop.Labels;

/// <summary>A label's letters and outline on the graphics card, with the layout numbers of its raster.</summary>
public sealed class TextTextures
{
    private TextTextures(Texture2D fill, Texture2D? outline, int blockWidth, int padding)
    {
        Fill = fill;
        Outline = outline;
        BlockWidth = blockWidth;
        Padding = padding;
    }

    public Texture2D Fill { get; }
    public Texture2D? Outline { get; }
    public int Width => Fill.Width;
    public int Height => Fill.Height;
    public int BlockWidth { get; }
    public int Padding { get; }

    /// <summary>Makes the textures and frees the raster's pixels.</summary>
    public static TextTextures Upload(TextRaster raster)
    {
        using (raster)
            return new(GpuTexture.Upload(raster.Fill), raster.Outline is null ? null : GpuTexture.Upload(raster.Outline),
                raster.BlockWidth, raster.Padding);
    }

    public void Release()
    {
        GpuTexture.Unload(Fill);
        if (Outline is { } outline) GpuTexture.Unload(outline);
    }
}
