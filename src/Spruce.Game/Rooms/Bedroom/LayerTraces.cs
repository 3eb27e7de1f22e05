using Spruce.Engine;

namespace Spruce.Game.Rooms.Bedroom;

/// <summary>
/// The faint copy that each dirt layer carries as its child: it stays while the layer still counts and goes with it,
/// so a layer rubbed down to its last few steps never looks gone while the task still waits for it.
/// </summary>
public sealed class LayerTraces
{
    private readonly List<(Sprite layer, GameObject trace, List<Sprite> list)> _traces = [];

    public LayerTraces(params List<Sprite>[] lists)
    {
        foreach (var list in lists)
        foreach (var layer in list)
            if (layer.GameObject.Children.FirstOrDefault(c => c.GetComponent<Sprite>() is not null) is { } trace)
                _traces.Add((layer, trace, list));
    }

    /// <summary>Hides the traces of the layers that have been finished.</summary>
    public void Refresh()
    {
        foreach (var (layer, trace, list) in _traces)
            if (trace.ActiveSelf && !list.Contains(layer)) trace.SetActive(false);
    }
}
