using System.Numerics;
using Spruce.Game.Room;
using static Spruce.Game.Room.TakeProbes;

namespace Spruce.Game.Rooms.Washroom;

/// <summary>What a press would pick up now, on the conditions of the washroom's own tests and the sink's.</summary>
public sealed partial class WashroomCleaningAndRepairing : ITakeProbe
{
    RoomHand ITakeProbe.Hand => _hand;

    bool ITakeProbe.RoomTakesAt(Vector3 at) =>
        Takes(_mop, MopObject, at) || Takes(_brush, BrushObject, at) || Takes(_sponge, SpongeObject, at)
        || _garbage.ItemAt(at) is not null || AnyColliderHit(items, at);

    bool ITakeProbe.PopUpTakesAt(Vector3 at) => _repair.TakesAt(at);
}
