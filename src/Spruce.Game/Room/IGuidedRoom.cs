using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>What the shared player aids read from a room; they read it only and change none of it.</summary>
public interface IGuidedRoom
{
    RoomHand Hand { get; }

    /// <summary>The room's counted tasks, done and in all.</summary>
    TaskTally Tally { get; }

    /// <summary>
    /// What the idle hint may point at, best first: the tools and targets of open tasks, or, while the repair pop-up
    /// is open, only the hints of its current step. Hidden or see-through entries are passed over.
    /// </summary>
    IEnumerable<GameObject?> HintTargets();
}
