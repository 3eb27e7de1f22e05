/*
 * Feeds the kitchen 2500 seeded random gestures and checks its invariants after each one. The seed
 * drives both the room and the gestures, so a failing case can be repeated. One case starts inside
 * the oven pop-up, so that the repair gets random input too.
 */
using System.Numerics;
using Spruce.Game.Room;

namespace Spruce.Game.Tests.Rooms.Kitchen;

public class KitchenRandomInputTests
{
    [Theory]
    [InlineData(13, false)]
    [InlineData(2026, false)]
    [InlineData(7, true)]
    public void Thousands_of_random_taps_and_drags_break_nothing(int seed, bool inOvenPopUp)
    {
        var (player, room) = KitchenSceneTests.Playing(seed);
        if (inOvenPopUp) KitchenScript.OpenPopUp(player);
        var random = new Random(seed);

        for (var gesture = 0; gesture < 2500; gesture++)
        {
            player.RandomGesture(random, 11.7, 5);

            // Dirt, hint and particle lists run in parallel, so removing an entry from one must
            // remove it from its partners in the same gesture.
            Assert.Equal(room.arrayOfFloorDirt.Count, room.indicators1.Count);
            Assert.Equal(room.arrayOfFloorDirt.Count, room.ps1.Count);
            Assert.Equal(room.arrayOfWeb.Count, room.indicators2.Count);
            Assert.Equal(room.arrayOfWeb.Count, room.ps2.Count);
            Assert.Equal(room.arrayOfDirt.Count, room.indicators3.Count);
            Assert.Equal(room.arrayOfDirt.Count, room.ps3.Count);
            Assert.Equal(room.Oven.Area.Count, room.Oven.indicators8.Count);
            Assert.Equal(room.Oven.Area.Count, room.Oven.leftWire.Count);
            Assert.Equal(room.Oven.Area.Count, room.Oven.rightWire.Count);
            Assert.InRange(room.tasks.Count, 0, 7);
            Assert.InRange(handleRotation.count, 0, handleRotation.FramesPerTurn);
        }
    }
}
