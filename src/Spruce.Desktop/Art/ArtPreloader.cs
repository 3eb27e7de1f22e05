using Spruce.Desktop.Rendering;
using Spruce.Engine;

namespace Spruce.Desktop.Art;

/// <summary>Asks for pictures before they are shown, so that a scene change finds them ready.</summary>
public static class ArtPreloader
{
    /// <summary>The pictures the scene holds, of shown objects or of all, with the density the view shows them at now.</summary>
    public static List<(ArtAsset asset, float scale)> SceneArt(GameEngine engine, float pixelsPerUnit, bool shownOnly)
    {
        var art = new List<(ArtAsset, float)>();
        foreach (var obj in engine.Scenes.AllObjects())
        {
            if (obj.GetComponent<Sprite>() is not { image: { } image } || (shownOnly && !obj.ActiveInHierarchy)) continue;
            var axes = ViewTransform.AxisScale(obj.WorldMatrix);
            art.Add((image, MathF.Max(axes.X, axes.Y) * pixelsPerUnit / ArtAsset.PixelsPerUnit));
        }
        return art;
    }

    /// <summary>Asks for every picture of the scene in the background.</summary>
    public static void PrepareScene(GameEngine engine, ArtTextures art, float pixelsPerUnit, bool urgent)
    {
        foreach (var (asset, scale) in SceneArt(engine, pixelsPerUnit, shownOnly: false)) art.Prepare(asset, scale, urgent);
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
