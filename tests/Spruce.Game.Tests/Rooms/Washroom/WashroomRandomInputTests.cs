/*
 * Feeds 2500 random gestures per seed into the washroom and checks after each that the room's
 * state still holds together. The seed goes to both the scene and the gesture generator, so a
 * failing run can be repeated.
 */
using System.Numerics;

namespace Spruce.Game.Tests.Rooms.Washroom;

public class WashroomRandomInputTests
{
    [Theory]
    [InlineData(11)]
    [InlineData(2024)]
    public void Thousands_of_random_taps_and_drags_break_nothing(int seed)
    {
        var (player, room) = WashroomSceneTests.Playing(seed);
        var random = new Random(seed);
        var doors = room.closedDoor.Count;
        var windows = room.closedWindow.Count;

        for (var gesture = 0; gesture < 2500; gesture++)
        {
            player.RandomGesture(random, 7.5, 5);

            // A cleaned layer must leave its list together with its hint and particles, because
            // the three are matched by index.
            Assert.Equal(room.arrayOfFloorDirt.Count, room.indicators1.Count);
            Assert.Equal(room.arrayOfFloorDirt.Count, room.ps1.Count);
            Assert.Equal(room.arrayOfWeb.Count, room.indicators2.Count);
            Assert.Equal(room.arrayOfWeb.Count, room.ps2.Count);
            Assert.Equal(room.arrayOfDirt.Count, room.indicators3.Count);
            Assert.Equal(room.arrayOfDirt.Count, room.ps3.Count);
            // Door and window lists keep the length they had at the start, however often things
            // are opened or filled.
            Assert.All(new[] { room.openedDoor.Count, room.open.Count, room.occupied1.Count, room.indicators10.Count },
                n => Assert.Equal(doors, n));
            Assert.All(new[] { room.openedWindow.Count, room.openWindows.Count, room.occupied.Count, room.indicators11.Count },
                n => Assert.Equal(windows, n));
            // Doors 2 and 4 may not be open together, nor may 3 and 5.
            Assert.False(room.open[2] && room.open[4]);
            Assert.False(room.open[3] && room.open[5]);
            Assert.InRange(room.TasksDone, 0, 6);
            Assert.InRange(room.hammerHitCount, 0, 3);
            Assert.InRange(room.num, 0, 1);
        }
    }
}
