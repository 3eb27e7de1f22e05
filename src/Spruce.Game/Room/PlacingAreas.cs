using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>Areas where movable items may be left, tested by their polygon colliders' boxes while an item moves.</summary>
public sealed class PlacingAreas
{
    private readonly IReadOnlyList<GameObject> _areas;

    public PlacingAreas(IReadOnlyList<GameObject> areas) => _areas = areas;

    /// <summary>With no areas at all, <see cref="place"/> keeps its value (otherwise it is cleared).</summary>
    public bool KeepsPlaceWithoutAreas { get; init; }

    /// <summary>The held item was over an area at its last moved frame; a still tap keeps the previous drag's value.</summary>
    public bool place { get; set; }

    /// <summary>Sets <see cref="place"/> for the held item's box; true when it is over an area.</summary>
    public bool Test(Bounds held)
    {
        if (_areas.Count == 0 && KeepsPlaceWithoutAreas) return place;
        place = _areas.Any(a => HitBoxes.Polygon(a).Intersects(held));
        return place;
    }

    /// <summary>Leaves a placed item where it is: every movable item on the room's layer, this one raised and upright.</summary>
    public static void SetDown(GameObject item, IEnumerable<GameObject> items, string layer, PlacedOrder order)
    {
        Stack(item, items, layer, order);
        item.LocalRotation = 0;
    }

    /// <summary>Every movable item on the room's layer and this one raised, for a room that stacks on every drop.</summary>
    public static void Stack(GameObject item, IEnumerable<GameObject> items, string layer, PlacedOrder order)
    {
        foreach (var movable in items) SpriteLayers.Set(movable, layer);
        order.Raise(item);
    }
}
