using Raylib_cs;

namespace Spruce.Desktop.Art;

/// <summary>A texture on the graphics card and the last frame that drew it.</summary>
public sealed class LoadedTexture(Texture2D texture, long lastUsedFrame)
{
    public Texture2D Texture { get; } = texture;
    public long LastUsedFrame { get; set; } = lastUsedFrame;
}
