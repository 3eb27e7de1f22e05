using System.Numerics;

namespace Spruce.Engine;

/// <summary>A polygon-shaped collider; the game uses only its bounding box.</summary>
public sealed class PolygonCollider : Collider
{
    public List<Vector2> points { get; set; } = [];

    public override Bounds bounds => Bounds.OfPoints(GameObject.WorldMatrix, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points));
}
