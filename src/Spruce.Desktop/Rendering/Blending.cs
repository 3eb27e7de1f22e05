using Raylib_cs;

namespace Spruce.Desktop.Rendering;

/// <summary>
/// Everything we rasterize is premultiplied (no dark fringes where pictures are scaled); raylib's own font and
/// debug drawing use straight alpha.
/// </summary>
public static class Blending
{
    public static void Premultiplied() => Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);

    public static void Straight() => Raylib.BeginBlendMode(BlendMode.Alpha);
}
