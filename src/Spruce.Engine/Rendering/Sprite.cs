using System.Numerics;

namespace Spruce.Engine;

/// <summary>An image drawn at its object's transform, pivot at the centre; a sprite without image draws a filled box of its size.</summary>
public sealed class Sprite : Renderer
{
    public ArtAsset? image { get; set; }
    public Color color { get; set; } = Color.White;
    public bool flipX { get; set; }

    /// <summary>Size in world units when there is no image.</summary>
    public Vector2 size { get; set; } = Vector2.One;

    /// <summary>Corner radius in world units for a sprite without image.</summary>
    public float cornerRadius { get; set; }

    /// <summary>Catches the pointer for UI: buttons below it are not pressed.</summary>
    public bool raycastTarget { get; set; }

    public Vector2 LocalSize => image is null ? size : new Vector2(image.WorldWidth, image.WorldHeight);

    /// <summary>The image rectangle through the object's world transform, axis-aligned; the same shown or hidden.</summary>
    public Bounds bounds => Bounds.Around(GameObject.WorldMatrix, LocalSize, Vector2.Zero);

    /// <summary>A touch test: never true for a hidden object.</summary>
    public bool Contains(Vector3 point) => GameObject.ActiveInHierarchy && bounds.Contains(point);
}
