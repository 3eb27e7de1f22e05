using System.Numerics;
using Spruce.Game.Room;
using static Spruce.Game.Room.TakeProbes;

namespace Spruce.Game.Rooms.Bedroom;

/// <summary>What a press would pick up now, on the conditions of the bedroom's own tests and the mirror's.</summary>
public sealed partial class BedroomCleaningAndRepairing : ITakeProbe
{
    RoomHand ITakeProbe.Hand => _hand;

    bool ITakeProbe.RoomTakesAt(Vector3 at) =>
        Takes(_brush, BrushObject, at) || Takes(_sponge, SpongeObject, at) || _garbage.ItemAt(at) is not null
        || TakesItemAt(at) || AnyHit(clothes, at) || TakesDresserItemAt(at);

    bool ITakeProbe.PopUpTakesAt(Vector3 at) => _mirror.TakesAt(at);

    // The bed sheet only changes its picture when tapped.
    private bool TakesItemAt(Vector3 at)
    {
        foreach (var item in items)
            if (HitBoxes.Hit(item, at) && item.Name != BedSheetName) return true;
        return false;
    }

    // Only the first dresser item hit counts, and only the orange bottle is carried; the others are set by a tap.
    private bool TakesDresserItemAt(Vector3 at)
    {
        foreach (var item in dresserItems)
            if (HitBoxes.Hit(item, at)) return item.Name == OrangeBottleName;
        return false;
    }
}
