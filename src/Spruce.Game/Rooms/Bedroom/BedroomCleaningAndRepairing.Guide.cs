using Spruce.Engine;
using Spruce.Game.Room;

namespace Spruce.Game.Rooms.Bedroom;

/// <summary>What the shared player aids read from the bedroom.</summary>
public sealed partial class BedroomCleaningAndRepairing : IGuidedRoom
{
    private TaskTally? _tally;

    RoomHand IGuidedRoom.Hand => _hand;

    TaskTally IGuidedRoom.Tally => _tally ??= TaskTally.Counted(TaskCount, () => counter);

    // The picture, the lamp and the mirror have their own steady tapping hands, so the ring keeps to things to move.
    IEnumerable<GameObject?> IGuidedRoom.HintTargets() => popup
        ? [_mirror.indicator7]
        : [_brush.OpenTool, _sponge.OpenTool, .. arrayOfGarbage, .. items, .. clothes, .. dresserItems];
}
