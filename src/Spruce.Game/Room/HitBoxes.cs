using System.Numerics;
using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>The boxes that taps and drags are tested against.</summary>
public static class HitBoxes
{
    /// <summary>A tap test: the object's sprite box holds the point (never true for a hidden object).</summary>
    public static bool Hit(GameObject? obj, Vector3 point) =>
        obj?.GetComponent<Sprite>() is { } sprite && sprite.Contains(point);

    /// <summary>The world box of an object's box collider.</summary>
    public static Bounds Collider(GameObject obj) =>
        (obj.GetComponent<BoxCollider>() ?? throw new InvalidOperationException($"'{obj.Name}' needs a box collider")).bounds;

    /// <summary>The world box of an object's sprite.</summary>
    public static Bounds Sprite(GameObject obj) =>
        (obj.GetComponent<Sprite>() ?? throw new InvalidOperationException($"'{obj.Name}' needs a sprite")).bounds;

    /// <summary>The world box of an object's polygon collider (only its box is ever tested).</summary>
    public static Bounds Polygon(GameObject obj) =>
        (obj.GetComponent<PolygonCollider>() ?? throw new InvalidOperationException($"'{obj.Name}' needs a polygon collider")).bounds;
}
