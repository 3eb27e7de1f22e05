/*
 * Plays random gestures in the bedroom and checks after each one that the room's parallel lists
 * still agree. The seed feeds both the room and the gesture generator, so a failing case can be
 * run again.
 */
using Spruce.Game.Rooms.Bedroom;

namespace Spruce.Game.Tests.Rooms.Bedroom;

public class BedroomRandomInputTests
{
    [Theory]
    [InlineData(5)]
    [InlineData(31337)]
    public void Thousands_of_random_taps_and_drags_break_nothing(int seed)
    {
        var (player, room) = BedroomSceneTests.Playing(seed);
        var random = new Random(seed);

        for (var gesture = 0; gesture < 2500; gesture++)
        {
            player.RandomGesture(random, 11, 5);

            // Webs and dirt spots must leave their lists together with their indicator and
            // particle entries.
            Assert.Equal(room.arrayOfWeb.Count, room.indicators1.Count);
            Assert.Equal(room.arrayOfWeb.Count, room.ps1.Count);
            Assert.Equal(room.arrayOfDirt.Count, room.indicators2.Count);
            Assert.Equal(room.arrayOfDirt.Count, room.ps2.Count);
            // Compared element by element: open[i] must equal the active state of drawer i.
            Assert.Equal(room.drawers.Select(d => d.ActiveSelf), room.open);
            Assert.InRange(room.counter, 0, BedroomCleaningAndRepairing.TaskCount);
        }
    }
}
