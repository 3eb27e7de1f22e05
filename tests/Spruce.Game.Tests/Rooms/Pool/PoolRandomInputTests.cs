/*
 * Feeds the pool 2500 seeded random gestures and checks after each one that its parallel lists
 * still match and its counters stay in range. The same seed drives the room and the gestures, so a
 * failing case can be repeated.
 */
using Spruce.Game.Rooms.Pool;

namespace Spruce.Game.Tests.Rooms.Pool;

public class PoolRandomInputTests
{
    // From the start random play soon opens the board pop-up and stays there; from the drained pool it reaches the tiles.
    [Theory]
    [InlineData(11, false)]
    [InlineData(2024, true)]
    public void Thousands_of_random_taps_and_drags_break_nothing(int seed, bool fromDrainedPool)
    {
        var (player, room) = PoolSceneTests.Playing(seed);
        if (fromDrainedPool)
        {
            // Brings the room to the drained state by script, board first and then motor, since
            // the tiles can be worked on only after that.
            PoolScript.RepairBoard(player);
            PoolScript.RunMotor(player);
        }
        var random = new Random(seed);

        for (var gesture = 0; gesture < 2500; gesture++)
        {
            player.RandomGesture(random, 7.5, 5);

            // Each object shares its index with a hint and, for most lists, a particle effect, so
            // a removal that misses one list shows up as unequal counts here.
            Assert.Equal(room.arrayOfWeb.Count, room.indicators1.Count);
            Assert.Equal(room.arrayOfWeb.Count, room.ps1.Count);
            Assert.Equal(room.arrayOfDirt.Count, room.indicators2.Count);
            Assert.Equal(room.arrayOfDirt.Count, room.ps2.Count);
            Assert.Equal(room.arrayOfGarbage.Count, room.GarbageInPool.Count);
            Assert.Equal(room.arrayOfGarbage.Count, room.indicators4.Count);
            Assert.Equal(room.Board.cracks.Count, room.Board.indicators5.Count);
            Assert.Equal(room.Board.cracks.Count, room.Board.ps3.Count);
            Assert.Equal(room.Tiles.groutSpread.Count, room.Tiles.indicators8.Count);
            Assert.Equal(room.Tiles.groutSpread.Count, room.Tiles.ps8.Count);
            Assert.Equal(room.Tiles.Area.Count, room.Tiles.indicators9.Count);
            Assert.Equal(room.Tiles.Area.Count, room.Tiles.ps9.Count);
            Assert.Equal(room.Tiles.tileRepairingItems.Count, room.Tiles.itemActive.Count);
            Assert.InRange(room.tasks.Count, 0, 6);
            Assert.InRange(room.garCount, 0, SwimmingPoolCleaningAndRepairing.PoolGarbageAtStart);
        }
    }
}
