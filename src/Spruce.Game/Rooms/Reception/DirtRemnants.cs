using Spruce.Engine;

namespace Spruce.Game.Rooms.Reception;

/// <summary>
/// The last bit of each dirt layer: a small opaque core (the layer's child objects) drawn under the layer, which shows
/// through as the layer fades and stays until the layer is really clean, so a layer that still counts is still seen.
/// </summary>
public sealed class DirtRemnants
{
    private readonly List<(List<Sprite> still, Sprite layer, GameObject core)> _cores = [];

    /// <param name="dirtLists">the room's dirt lists, from which a cleaned layer is removed</param>
    public DirtRemnants(params List<Sprite>[] dirtLists)
    {
        foreach (var still in dirtLists)
        foreach (var layer in still)
        foreach (var core in layer.GameObject.Children)
            _cores.Add((still, layer, core));
    }

    /// <summary>Hides the core of every layer that has left its list.</summary>
    public void Update()
    {
        foreach (var (still, layer, core) in _cores)
            if (core.ActiveSelf && !still.Contains(layer)) core.SetActive(false);
    }
}
