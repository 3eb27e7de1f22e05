namespace Spruce.Engine;

/// <summary>Something drawn in the world, ordered by sorting layer, then sorting order, then hierarchy.</summary>
public abstract class Renderer : Component
{
    public string sortingLayerName { get; set; } = "Default";
    public int sortingOrder { get; set; }
}
