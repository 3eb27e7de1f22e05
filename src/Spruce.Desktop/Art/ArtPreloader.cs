using Spruce.Desktop.Rendering;
using Spruce.Engine;

namespace Spruce.Desktop.Art;

/// <summary>Finds the pictures a scene draws, at the density it draws them, so they can be asked for before they are shown.</summary>
public static class ArtPreloader
{
    /// <summary>The pictures of the scene in play (persistent objects too), of shown objects or of all.</summary>
    public static List<(ArtAsset asset, float scale)> SceneArt(GameEngine engine, bool shownOnly) =>
        Pictures(engine.Scenes.AllObjects(), engine.MainCamera, engine.Screen, shownOnly);

    /// <summary>The pictures of a scene file not loaded yet, or none when it cannot be read; safe on another thread.</summary>
    public static List<(ArtAsset asset, float scale)> UpcomingArt(GameEngine engine, string sceneName)
    {
        Scene scene;
        try { scene = engine.Scenes.Preview(sceneName); }
        // The load itself reports a broken scene; preparing it is only a head start.
        catch (ContentException) { return []; }
        var objects = scene.RootObjects.SelectMany(r => r.SelfAndDescendants()).ToList();
        var camera = objects.Select(o => o.GetComponent<Camera>()).FirstOrDefault(c => c is not null);
        return Pictures(objects, camera, engine.Screen, shownOnly: false);
    }

    /// <summary>The SVG files of a list of pictures.</summary>
    public static HashSet<string> Files(IEnumerable<(ArtAsset asset, float scale)> art) => art.Select(a => a.asset.Path).ToHashSet();

    private static List<(ArtAsset, float)> Pictures(List<GameObject> objects, Camera? camera, Screen screen, bool shownOnly)
    {
        var pixelsPerUnit = camera?.PixelsPerUnit ?? screen.height / 10f;
        var art = new List<(ArtAsset, float)>();
        foreach (var obj in objects)
        {
            if (shownOnly && !obj.ActiveInHierarchy) continue;
            if (obj.GetComponent<Sprite>() is { image: { } image })
            {
                var axes = ViewTransform.AxisScale(obj.WorldMatrix);
                art.Add((image, MathF.Max(axes.X, axes.Y) * pixelsPerUnit / ArtAsset.PixelsPerUnit));
            }
            if (obj.GetComponent<ScreenOverlay>() is { texture: { } picture })
                art.Add((picture, OverlayPainter.Scale(picture, screen.width, screen.height)));
        }
        return art;
    }
}
