using Spruce.Engine;
using Spruce.Game.Room;

namespace Spruce.Game.Rooms.Pool;

/// <summary>What the shared player aids read from the pool.</summary>
public sealed partial class SwimmingPoolCleaningAndRepairing : IGuidedRoom
{
    private TaskTally? _tally;

    RoomHand IGuidedRoom.Hand => _hand;

    TaskTally IGuidedRoom.Tally => _tally ??= TaskTally.Listed(tasks);

    // Garbage still in the water is caught with the net, so the net stands for it. The cracked tiles answer only
    // once the pool is drained, and the pump is next again once both are mended.
    IEnumerable<GameObject?> IGuidedRoom.HintTargets() => popup
        ? [.. _board.indicators5, .. _tiles.indicators7, .. _tiles.indicators8, .. _tiles.indicators9]
        : [_brush.OpenTool, _sponge.OpenTool, .. arrayOfGarbage.Where((_, i) => i >= GarbageInPool.Count || !GarbageInPool[i]),
            skimmerUsed ? null : skimmer, _board.boardPressed ? null : _board.board, !drained || crackFixed ? motor : null,
            .. drained ? _tiles.PoolCrack : []];
}
