/*
 * Feeds the shared player aids the room's hand, task progress and current hint targets.
 */
using Spruce.Engine;
using Spruce.Game.Room;

namespace Spruce.Game.Rooms.Washroom;

/// <summary>What the shared player aids read from the washroom.</summary>
public sealed partial class WashroomCleaningAndRepairing : IGuidedRoom
{
    private TaskTally? _tally;

    RoomHand IGuidedRoom.Hand => _hand;

    /// <summary>
    /// Built once on first read; the lambda still reads the live count.
    /// </summary>
    TaskTally IGuidedRoom.Tally => _tally ??= TaskTally.Counted(TaskCount, () => count);

    /// <summary>
    /// Once tapped, the leak yields null here, even before its repair ends.
    /// </summary>
    IEnumerable<GameObject?> IGuidedRoom.HintTargets() => popup
        ? _repair.Hints
        : [_brush.OpenTool, _sponge.OpenTool, .. arrayOfGarbage, .. items, pressed ? null : leakingWater, _mop.OpenTool];
}
