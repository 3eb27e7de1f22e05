/*
 * Gives the player aids the hand, a tally reading the live count, and hint targets: the elevator's
 * own while the pop-up is open, otherwise tools, garbage and the untapped crack.
 */
using Spruce.Engine;
using Spruce.Game.Room;

namespace Spruce.Game.Rooms.Reception;

/// <summary>What the shared player aids read from the reception.</summary>
public sealed partial class CleaningAndRepairingScript : IGuidedRoom
{
    private TaskTally? _tally;

    RoomHand IGuidedRoom.Hand => _hand;

    TaskTally IGuidedRoom.Tally => _tally ??= TaskTally.Counted(TaskCount, () => count);

    IEnumerable<GameObject?> IGuidedRoom.HintTargets() => popup
        ? _elevator.Hints
        : [_mop.OpenTool, _brush.OpenTool, _sponge.OpenTool, _glue.OpenTool, .. arrayOfGarbage, pressed ? null : elevatorCrack];
}
