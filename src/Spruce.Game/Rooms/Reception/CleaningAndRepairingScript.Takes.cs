using System.Numerics;
using Spruce.Game.Room;
using static Spruce.Game.Room.TakeProbes;

namespace Spruce.Game.Rooms.Reception;

/// <summary>What a press would pick up now, on the conditions of the reception's own tests and the gearbox's.</summary>
public sealed partial class CleaningAndRepairingScript : ITakeProbe
{
    RoomHand ITakeProbe.Hand => _hand;

    bool ITakeProbe.RoomTakesAt(Vector3 at) =>
        Takes(_mop, MopObject, at) || Takes(_brush, BrushObject, at) || Takes(_sponge, SpongeObject, at)
        || Takes(_glue, glueGun, at) || _garbage.ItemAt(at) is not null || AnyHit(interactableItems, at);

    bool ITakeProbe.PopUpTakesAt(Vector3 at) => _elevator.TakesAt(at);
}
