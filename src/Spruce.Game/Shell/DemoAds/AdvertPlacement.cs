/*
 * Builds the pieces of the demo adverts and keeps them in view. A caller makes one root with
 * CreateRoot, hangs boxes, pictures and labels under it, then calls Follow at each layout. Follow
 * moves the root to the camera and returns the view size, so children are placed relative to the
 * middle of the view.
 */
using System.Numerics;
using Spruce.Engine;

namespace Spruce.Game.Shell;

/// <summary>Builds the placeholder adverts as objects kept across scene loads, drawn over whatever scene is showing.</summary>
internal static class AdvertPlacement
{
    /// <summary>
    /// Added to each piece's own order: 0, 1 and 2 become 30000, 30001 and 30002.
    /// </summary>
    private const int SortingOrder = 30000;

    public static GameObject CreateRoot(GameEngine engine, string name)
    {
        var root = engine.CreateObject(name);
        engine.Scenes.DontDestroyOnLoad(root);
        return root;
    }

    public static Sprite AddBox(GameObject root, string name, Color color, int order)
    {
        var sprite = root.Engine.CreateObject(name, root).AddComponent<Sprite>();
        sprite.color = color;
        sprite.sortingOrder = SortingOrder + order;
        return sprite;
    }

    public static Sprite AddPicture(GameObject root, string name, string picture, int order)
    {
        var sprite = AddBox(root, name, Color.White, order);
        sprite.image = root.Engine.Content.Art(picture);
        return sprite;
    }

    public static Text AddLabel(GameObject root, string name, string text, float fontSize, int order)
    {
        var label = root.Engine.CreateObject(name, root).AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.bold = true;
        label.color = new Color(0.23f, 0.18f, 0.29f, 1f);
        label.sortingOrder = SortingOrder + order;
        return label;
    }

    /// <summary>Centres the root on the camera, puts its drawing on the scene's top layer, and gives the view size.</summary>
    public static Vector2 Follow(GameObject root, Renderer[] renderers)
    {
        var camera = root.Engine.MainCamera;
        // Without a camera the root stays put and the caller lays out for a view of zero size.
        if (camera is null) return Vector2.Zero;
        var at = camera.GameObject.Position;
        root.Position = new Vector3(at.X, at.Y, 0);
        // Read at each call, because the root outlives the scene whose layer it was last given.
        var layers = root.Engine.Scenes.Active.Layers;
        var top = layers.Count > 0 ? layers[^1] : "Default";
        foreach (var renderer in renderers) renderer.sortingLayerName = top;
        return camera.ViewSize;
    }
}
