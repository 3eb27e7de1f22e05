/*
 * Gives a box's world bounds from its object's matrix, local size and offset.
 */
using System.Numerics;

namespace Spruce.Engine;

public sealed class BoxCollider : Collider
{
    /// <summary>Local size; zero means the size of the object's sprite.</summary>
    public Vector2 size { get; set; }
    public Vector2 offset { get; set; }

    public override Bounds bounds => Bounds.Around(GameObject.WorldMatrix, EffectiveSize, offset);

    private Vector2 EffectiveSize =>
        size != Vector2.Zero ? size : GameObject.GetComponent<Sprite>()?.LocalSize ?? Vector2.One;

    internal override void OnAdded()
    {
        // Stores the fallback size, so a later sprite change no longer resizes the box.
        if (size == Vector2.Zero) size = EffectiveSize;
    }
}
