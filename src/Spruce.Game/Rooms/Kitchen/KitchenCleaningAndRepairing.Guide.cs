/*
 * Answers the shared player aids from the kitchen's live state, switching the hint targets between
 * room and oven repair by the popup flag.
 */
using Spruce.Engine;
using Spruce.Game.Room;

namespace Spruce.Game.Rooms.Kitchen;

/// <summary>What the shared player aids read from the kitchen.</summary>
public sealed partial class KitchenCleaningAndRepairing : IGuidedRoom
{
    private TaskTally? _tally;

    RoomHand IGuidedRoom.Hand => _hand;

    /// <summary>
    /// Built on the first read and then kept.
    /// </summary>
    TaskTally IGuidedRoom.Tally => _tally ??= TaskTally.Listed(tasks);

    IEnumerable<GameObject?> IGuidedRoom.HintTargets() => popup
        ? _oven.HintTargets(inPopUp: true)
        : [_mop.OpenTool, _brush.OpenTool, _sponge.OpenTool, _glue.OpenTool, .. arrayOfGarbage,
            .. interactableItems.Where(i => i.Name == FlowerPotName), .. _oven.HintTargets(inPopUp: false)];
}
