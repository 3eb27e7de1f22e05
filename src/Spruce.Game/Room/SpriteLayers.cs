using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>Sorting layers of whole objects.</summary>
public static class SpriteLayers
{
    /// <summary>Gives all sprites of an object and its descendants, hidden ones included, one sorting layer.</summary>
    public static void Set(GameObject? root, string layer)
    {
        if (root is null) return;
        foreach (var sprite in root.GetComponentsInChildren<Sprite>()) sprite.sortingLayerName = layer;
    }
}
