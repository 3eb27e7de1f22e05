using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>Small steps on scene objects that every room repeats.</summary>
public static class SceneParts
{
    /// <summary>Gives all sprites of an object and its descendants, hidden ones included, one sorting layer.</summary>
    public static void SetLayer(GameObject? root, string layer)
    {
        if (root is null) return;
        foreach (var sprite in root.GetComponentsInChildren<Sprite>()) sprite.sortingLayerName = layer;
    }

    /// <summary>Switches an object's idle animation; harmless when it has none.</summary>
    public static void Animate(GameObject? obj, bool on)
    {
        if (obj?.GetComponent<IdleAnimation>() is { } animation) animation.enabled = on;
    }

    public static void Show(GameObject? obj) => obj?.SetActive(true);
    public static void Hide(GameObject? obj) => obj?.SetActive(false);

    public static void ShowAll(IEnumerable<GameObject?> objects)
    {
        foreach (var o in objects) o?.SetActive(true);
    }

    public static void HideAll(IEnumerable<GameObject?> objects)
    {
        foreach (var o in objects) o?.SetActive(false);
    }

    /// <summary>A tap test: the object's sprite box holds the point (never true for a hidden object).</summary>
    public static bool Hit(GameObject? obj, System.Numerics.Vector3 point) =>
        obj?.GetComponent<Sprite>() is { } sprite && sprite.Contains(point);

    /// <summary>The world box of an object's box collider.</summary>
    public static Bounds ColliderBox(GameObject obj) =>
        (obj.GetComponent<BoxCollider>() ?? throw new InvalidOperationException($"'{obj.Name}' needs a box collider")).bounds;

    public static Color Rgba(float r, float g, float b, float a) => new(r, g, b, a);
}
