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

    bool ITakeProbe.PopUpTakesAt(Vector3 at)
    {
        if (glueGun is not null && gunActive) return HitBoxes.Hit(glueGun, at);
        // The paste's cap comes off first; until then no tile tool answers.
        if (pasteCap is not null && !capOff) return false;
        for (var i = 0; i < tileRepairingItems.Count; i++)
            if (itemActive[i] && HitBoxes.Hit(tileRepairingItems[i], at)) return true;
        return false;
    }
}
