using System.Numerics;
using Spruce.Game.Room;
using static Spruce.Game.Room.TakeProbes;

namespace Spruce.Game.Rooms.Pool;

/// <summary>What a press would pick up now, on the conditions of the pool's own tests and its two pop-ups'.</summary>
public sealed partial class SwimmingPoolCleaningAndRepairing : ITakeProbe
{
    RoomHand ITakeProbe.Hand => _hand;

    bool ITakeProbe.RoomTakesAt(Vector3 at) =>
        Takes(_brush, BrushObject, at) || Takes(_sponge, SpongeObject, at) || _garbage.ItemAt(at) is not null
        || AnyHit(interactableItems, at) || (skimmer is not null && !skimmerUsed && HitBoxes.Hit(skimmer, at));

    bool ITakeProbe.PopUpTakesAt(Vector3 at) => _board.TakesTouches ? _board.TakesAt(at) : _tiles.TakesAt(at);
}
