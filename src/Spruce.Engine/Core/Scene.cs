namespace Spruce.Engine;

/// <summary>A loaded scene: its root objects and its sorting-layer order.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> Roots = [];

    public Scene(string name, IReadOnlyList<string> layers)
    {
        Name = name;
        Layers = layers;
    }

    public string Name { get; }

    /// <summary>The engine frame count when this scene became the active one.</summary>
    public long StartFrame { get; internal set; }

    /// <summary>Sorting layers, drawn first to last.</summary>
    public IReadOnlyList<string> Layers { get; }

    public IReadOnlyList<GameObject> RootObjects => Roots;

    public int LayerIndex(string layer)
    {
        for (var i = 0; i < Layers.Count; i++)
            if (Layers[i] == layer) return i;
        return -1;
    }
}
