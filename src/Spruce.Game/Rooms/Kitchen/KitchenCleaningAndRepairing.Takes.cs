using System.Numerics;
using Spruce.Game.Room;
using static Spruce.Game.Room.TakeProbes;

namespace Spruce.Game.Rooms.Kitchen;

/// <summary>What a press would pick up now, on the conditions of the kitchen's own tests and the oven's.</summary>
public sealed partial class KitchenCleaningAndRepairing : ITakeProbe
{
    RoomHand ITakeProbe.Hand => _hand;

    bool ITakeProbe.RoomTakesAt(Vector3 at) =>
        Takes(_mop, MopObject, at) || Takes(_brush, BrushObject, at) || Takes(_sponge, SpongeObject, at)
        || _garbage.ItemAt(at) is not null || Takes(_glue, glueGun, at)
        || (coin is not null && HitBoxes.Hit(coin, at)) || TakesItemAt(at);

    bool ITakeProbe.PopUpTakesAt(Vector3 at) => _oven.TakesAt(at);

    // The flower pot is stood up by a tap, not carried.
    private bool TakesItemAt(Vector3 at)
    {
        foreach (var item in interactableItems)
            if (HitBoxes.Hit(item, at) && item.Name != FlowerPotName) return true;
        return false;
    }
}
