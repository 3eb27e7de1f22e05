using Raylib_cs;
using Spruce.Desktop.Rendering;

namespace Spruce.Desktop.Art;

/// <summary>A picture on the graphics card: its texture (maybe a shared atlas page), where in it, and the last frame that drew it.</summary>
public sealed class LoadedTexture(Texture2D texture, UvRect uv, AtlasSlot? slot, long lastUsedFrame)
{
    public Texture2D Texture { get; } = texture;
    public UvRect Uv { get; } = uv;

    /// <summary>The picture's place in an atlas page; null when the texture is its own.</summary>
    public AtlasSlot? Slot { get; } = slot;

    public long LastUsedFrame { get; set; } = lastUsedFrame;
}
