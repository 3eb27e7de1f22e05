using Spruce.Desktop.Rendering;
using Spruce.Engine;

namespace Spruce.Desktop.Art;

/// <summary>Asks for pictures before they are shown, so that a scene change finds them ready.</summary>
public static class ArtPreloader
{
    /// <summary>Every picture a scene holds, hidden objects included, at the density the view shows it now.</summary>
    public static void PrepareScene(GameEngine engine, ArtTextures art, float pixelsPerUnit, bool urgent)
    {
        foreach (var obj in engine.Scenes.AllObjects())
        {
            if (obj.GetComponent<Sprite>() is not { image: { } image }) continue;
            var axes = ViewTransform.AxisScale(obj.WorldMatrix);
            art.Prepare(image, MathF.Max(axes.X, axes.Y) * pixelsPerUnit / ArtAsset.PixelsPerUnit, urgent);
        }
    }

    /// <summary>Every picture of the content folder at the density of an object of scale 1.</summary>
    public static void PrepareAll(ContentStore content, ArtTextures art, float pixelsPerUnit)
    {
        var folder = Path.Combine(content.Root, "art");
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var name = Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace(Path.DirectorySeparatorChar, '/');
            if (content.Art(name) is { } asset) art.Prepare(asset, pixelsPerUnit / ArtAsset.PixelsPerUnit, urgent: false);
        }
    }
}
