using Spruce.Desktop.Art;
using Spruce.Engine;

namespace Spruce.Desktop.Rendering;

/// <summary>
/// Draws the shown screen overlays over the whole window, letterbox bars included, highest depth first so the lowest
/// ends on top. A picture overlay shows the picture stretched; otherwise the overlay's colour fills the window.
/// </summary>
public sealed class OverlayPainter(ArtTextures art)
{
    private readonly List<ScreenOverlay> _shown = [];

    /// <summary>The density a picture overlay is drawn at: stretched over the window.</summary>
    public static float Scale(ArtAsset picture, int width, int height) =>
        MathF.Max(width / (float)picture.PixelWidth, height / (float)picture.PixelHeight);

    public void Draw(GameEngine engine, int width, int height)
    {
        _shown.Clear();
        foreach (var overlay in engine.Scenes.FindComponents<ScreenOverlay>())
            if (overlay.alpha > 0 && overlay.GameObject.ActiveInHierarchy) _shown.Add(overlay);
        // A stable sort, so overlays of equal depth keep their scene order.
        foreach (var overlay in _shown.OrderByDescending(o => o.depth))
        {
            var window = new LocalRect(0, height, width, 0);
            if (overlay.texture is { } picture)
            {
                // An overlay covers the scene, so it is never left out for a frame as a sprite may be.
                if (art.FindOrMake(picture, Scale(picture, width, height)) is { } texture)
                    Quads.Draw(texture.Texture, System.Numerics.Matrix3x2.Identity, window, texture.Uv, Tint.Premultiplied(Color.White, overlay.alpha));
                continue;
            }
            Quads.Fill(System.Numerics.Matrix3x2.Identity, window, Tint.Premultiplied(overlay.color, overlay.alpha));
        }
    }
}
