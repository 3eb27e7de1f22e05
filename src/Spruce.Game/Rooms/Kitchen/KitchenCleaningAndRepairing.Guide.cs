using Spruce.Engine;
using Spruce.Game.Room;

namespace Spruce.Game.Rooms.Kitchen;

/// <summary>What the shared player aids read from the kitchen.</summary>
public sealed partial class KitchenCleaningAndRepairing : IGuidedRoom
{
    private TaskTally? _tally;

    RoomHand IGuidedRoom.Hand => _hand;

    TaskTally IGuidedRoom.Tally => _tally ??= TaskTally.Listed(tasks);

    IEnumerable<GameObject?> IGuidedRoom.HintTargets() => popup
        ? [indicator15, .. indicators7, .. indicators10, indicator11, .. indicators8, indicator9]
        : [_mop.OpenTool, _brush.OpenTool, _sponge.OpenTool, _glue.OpenTool, .. arrayOfGarbage,
            .. interactableItems.Where(i => i.Name == FlowerPotName), indicator14, indicator6];
}
