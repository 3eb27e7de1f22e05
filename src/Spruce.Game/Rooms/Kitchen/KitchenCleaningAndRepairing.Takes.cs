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

    // A press on the oven turns it round before the screwdriver is tested, so the side it would find is the other.
    bool ITakeProbe.PopUpTakesAt(Vector3 at)
    {
        var turns = OvenCollider is { Destroyed: false } && !ovenFixed && ColliderHit(OvenCollider, at);
        var sideFound = turns ? !side : side;
        return (screwDriver is not null && sideFound && !screwDriverUsed && HitBoxes.Hit(screwDriver, at))
            || (gun is not null && lidOff && !gunUsed && HitBoxes.Hit(gun, at))
            || AnyHit(transmeterWire, at);
    }

    // The flower pot is stood up by a tap, not carried.
    private bool TakesItemAt(Vector3 at)
    {
        foreach (var item in interactableItems)
            if (HitBoxes.Hit(item, at) && item.Name != FlowerPotName) return true;
        return false;
    }
}
