using System.Numerics;

namespace Spruce.Engine;

/// <summary>A 2D collider: only its world bounding box is used.</summary>
public abstract class Collider : Component
{
    public bool enabled { get; set; } = true;

    public abstract Bounds bounds { get; }

    /// <summary>A touch test: never true for a hidden object or a disabled collider.</summary>
    public bool Contains(Vector3 point) => enabled && GameObject.ActiveInHierarchy && bounds.Contains(point);
}
