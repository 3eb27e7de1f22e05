namespace Spruce.Desktop.Art;

/// <summary>
/// Steps of drawing density a picture is rasterized at, a half octave apart, so that a slowly changing size does not
/// rasterize the picture again on every frame. A bucket's scale is the number of texture pixels per pixel of the SVG.
/// </summary>
public static class DensityBucket
{
    public const int Smallest = -12;
    public const int Largest = 8;

    /// <summary>Longest side of a texture; larger pictures get a lower density.</summary>
    public const int MaxTextureSide = 4096;

    // Half-octave steps a picture may be drawn below its asked density: 8 percent, unseen on these soft shapes. A view a
    // few percent narrower than expected (a scene forcing its aspect only once it starts) then lands on the same texture.
    private static readonly double Tolerance = 2 * Math.Log2(1.08);

    /// <summary>The smallest bucket at least about as dense as asked.</summary>
    public static int For(float scale)
    {
        if (!(scale > 0)) return Smallest;
        var steps = (int)Math.Ceiling(Math.Log2(scale) * 2 - Tolerance);
        return Math.Clamp(steps, Smallest, Largest);
    }

    public static float Scale(int bucket) => MathF.Pow(2f, bucket / 2f);

    /// <summary>The texture size of a picture at a bucket, kept within the largest texture side.</summary>
    public static (int width, int height) PixelSize(int pictureWidth, int pictureHeight, int bucket)
    {
        var scale = Math.Min(Scale(bucket), MaxTextureSide / (float)Math.Max(pictureWidth, pictureHeight));
        return (Math.Max(1, (int)Math.Ceiling(pictureWidth * scale)), Math.Max(1, (int)Math.Ceiling(pictureHeight * scale)));
    }
}
