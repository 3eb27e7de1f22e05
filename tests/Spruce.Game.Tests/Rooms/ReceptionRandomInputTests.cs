/*
 * Throws 2500 random gestures at the reception and checks after each that the room's bookkeeping
 * still holds together. The seed drives both the scene and the gestures, so a failing run can be
 * repeated.
 */
using System.Numerics;
using Spruce.Game.Room;
using Spruce.Game.Rooms.Reception;

namespace Spruce.Game.Tests.Rooms;

public class ReceptionRandomInputTests
{
    [Theory]
    [InlineData(11)]
    [InlineData(2024)]
    public void Thousands_of_random_taps_and_drags_break_nothing(int seed)
    {
        var host = ReceptionSceneTests.StartReception(seed);
        var room = host.Get<CleaningAndRepairingScript>();
        var player = new ScriptedPlayer(host);
        var random = new Random(seed);
        // Points fall between -9 and 9 across and between -4.8 and 4.8 up and down.
        Vector3 RandomPoint() => new((float)(random.NextDouble() * 18 - 9), (float)(random.NextDouble() * 9.6 - 4.8), 0);

        for (var gesture = 0; gesture < 2500; gesture++)
        {
            player.RandomGesture(random, RandomPoint());

            // These lists run in parallel: when a piece of dirt is cleaned away, its indicator and
            // particle entries have to go with it.
            Assert.Equal(room.arrayOfFloorDirt.Count, room.indicators1.Count);
            Assert.Equal(room.arrayOfFloorDirt.Count, room.ps1.Count);
            Assert.Equal(room.arrayOfWeb.Count, room.indicators2.Count);
            Assert.Equal(room.arrayOfWeb.Count, room.ps2.Count);
            Assert.Equal(room.arrayOfDirt.Count, room.indicators3.Count);
            Assert.InRange(room.TasksDone, 0, 6);
            Assert.InRange(handleRotation.count, 0, handleRotation.FramesPerTurn);
        }
    }
}
