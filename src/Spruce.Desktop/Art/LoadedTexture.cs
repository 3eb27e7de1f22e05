using Raylib_cs;
using Spruce.Desktop.Rendering;

namespace Spruce.Desktop.Art;

/// <summary>A picture on the graphics card: its texture (maybe a shared atlas page), where in it, and the last frame that drew it.</summary>
public sealed class LoadedTexture(Texture2D texture, UvRect uv, bool shared, long lastUsedFrame)
{
    public Texture2D Texture { get; } = texture;
    public UvRect Uv { get; } = uv;

    /// <summary>The picture lives in an atlas page, which is never unloaded for it alone.</summary>
    public bool Shared { get; } = shared;

    public long LastUsedFrame { get; set; } = lastUsedFrame;
}
