using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>
/// The faint trace that each dirt layer carries as its child objects: it stays while the layer still counts and goes
/// with it, so a layer rubbed down to its last few steps never looks clean while the task still waits for it.
/// </summary>
public sealed class DirtTraces
{
    private readonly List<(List<Sprite> still, Sprite layer, GameObject trace)> _traces = [];

    /// <param name="dirtLists">the room's dirt lists, from which a cleaned layer is removed</param>
    public DirtTraces(params List<Sprite>[] dirtLists)
    {
        foreach (var still in dirtLists)
            foreach (var layer in still)
                foreach (var trace in layer.GameObject.Children)
                    _traces.Add((still, layer, trace));
    }

    /// <summary>Hides the trace of every layer that has left its list.</summary>
    public void Refresh()
    {
        foreach (var (still, layer, trace) in _traces)
            if (trace.ActiveSelf && !still.Contains(layer)) trace.SetActive(false);
    }
}
