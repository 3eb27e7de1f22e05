/*
 * Plays seeded random gestures in a room and checks after each that the room's state is still
 * consistent. The theory starts the scene, brings it to the chosen starting point, then looks up
 * the room's roaming area and its check factory. The factory is called once, before play, to fetch
 * the room and any starting counts, and the action it returns runs after each of the 2500
 * gestures. Parallel compares list lengths alone, not which items stand at matching indexes.
 */
using System.Collections;
using Spruce.Engine.Headless;
using Spruce.Game.Room;
using Spruce.Game.Rooms.Bedroom;
using Spruce.Game.Rooms.Kitchen;
using Spruce.Game.Rooms.Pool;
using Spruce.Game.Rooms.Reception;
using Spruce.Game.Rooms.Washroom;
using Spruce.Game.Shell;
using Spruce.Game.Tests.Rooms.Kitchen;
using Spruce.Game.Tests.Rooms.Pool;

namespace Spruce.Game.Tests.Rooms;

/// <summary>Random taps and drags all over each room: after every gesture its parallel lists line up and its counts stay in range.</summary>
public sealed class RandomInputTests
{
    /// <summary>Where random play begins.</summary>
    public enum From { FirstFrame, PastIntro, OvenPopUp, DrainedPool }

    /// <summary>Per room: the half size of the area the finger roams, and its checks, bound to the room as play begins.</summary>
    private static readonly Dictionary<string, (double halfWidth, double halfHeight, Func<HeadlessHost, Action> invariants)> Rooms = new()
    {
        [SceneCatalogue.Reception] = (9, 4.8, Reception),
        [SceneCatalogue.Bedroom] = (11, 5, Bedroom),
        [SceneCatalogue.Washroom] = (7.5, 5, Washroom),
        [SceneCatalogue.Kitchen] = (11.7, 5, Kitchen),
        [SceneCatalogue.SwimmingPool] = (7.5, 5, Pool),
    };

    /// <summary>
    /// The kitchen and the pool each have a row that starts from a prepared state, the open oven
    /// pop-up or the drained pool, so that the gestures begin where those repairs can be reached.
    /// </summary>
    [Theory]
    [InlineData(SceneCatalogue.Reception, 11, From.FirstFrame)]
    [InlineData(SceneCatalogue.Reception, 2024, From.FirstFrame)]
    [InlineData(SceneCatalogue.Bedroom, 5, From.PastIntro)]
    [InlineData(SceneCatalogue.Bedroom, 31337, From.PastIntro)]
    [InlineData(SceneCatalogue.Washroom, 11, From.PastIntro)]
    [InlineData(SceneCatalogue.Washroom, 2024, From.PastIntro)]
    [InlineData(SceneCatalogue.Kitchen, 13, From.PastIntro)]
    [InlineData(SceneCatalogue.Kitchen, 2026, From.PastIntro)]
    [InlineData(SceneCatalogue.Kitchen, 7, From.OvenPopUp)]
    // From the start random play soon opens the board pop-up and stays there; from the drained pool it reaches the tiles.
    [InlineData(SceneCatalogue.SwimmingPool, 11, From.PastIntro)]
    [InlineData(SceneCatalogue.SwimmingPool, 2024, From.DrainedPool)]
    public void Thousands_of_random_taps_and_drags_break_nothing(string scene, int seed, From from)
    {
        // The same seed feeds the host and the gesture generator, so a failing row can be run
        // again with the same sequence of random numbers.
        var host = RoomStart.Host(scene, seed);
        // From the first frame the gestures also fall during the intro; the other starting points
        // wait until it is over.
        var player = from == From.FirstFrame ? new ScriptedPlayer(host) : RoomStart.PastIntro(host);
        if (from == From.OvenPopUp) KitchenScript.OpenPopUp(player);
        if (from == From.DrainedPool)
        {
            // The board goes first so that its pop-up cannot hold random play; the motor then
            // drains the pool, without which the tiles do not open.
            PoolScript.RepairBoard(player);
            PoolScript.RunMotor(player);
        }
        var (halfWidth, halfHeight, invariants) = Rooms[scene];
        // Binding has to follow the scene start, since the factory looks up the room in the host,
        // and precede the gestures, since the washroom takes its expected counts at this point.
        var holds = invariants(host);
        var random = new Random(seed);

        for (var gesture = 0; gesture < 2500; gesture++)
        {
            player.RandomGesture(random, halfWidth, halfHeight);
            holds();
        }
    }

    private static Action Reception(HeadlessHost host)
    {
        var room = host.Get<CleaningAndRepairingScript>();
        return () =>
        {
            Parallel(room.arrayOfFloorDirt, room.indicators1, room.ps1);
            Parallel(room.arrayOfWeb, room.indicators2, room.ps2);
            Parallel(room.arrayOfDirt, room.indicators3);
            Assert.InRange(room.TasksDone, 0, 6);
            Assert.InRange(handleRotation.count, 0, handleRotation.FramesPerTurn);
        };
    }

    private static Action Bedroom(HeadlessHost host)
    {
        var room = host.Get<BedroomCleaningAndRepairing>();
        return () =>
        {
            Parallel(room.arrayOfWeb, room.indicators1, room.ps1);
            Parallel(room.arrayOfDirt, room.indicators2, room.ps2);
            // Each open flag must agree with whether the drawer at the same index is active, so
            // this checks values as well as length.
            Assert.Equal(room.drawers.Select(d => d.ActiveSelf), room.open);
            Assert.InRange(room.counter, 0, BedroomCleaningAndRepairing.TaskCount);
        };
    }

    private static Action Washroom(HeadlessHost host)
    {
        var room = host.Get<WashroomCleaningAndRepairing>();
        // Door and window totals are taken before play; the related lists must keep those lengths
        // however often things open and close.
        var doors = room.closedDoor.Count;
        var windows = room.closedWindow.Count;
        return () =>
        {
            Parallel(room.arrayOfFloorDirt, room.indicators1, room.ps1);
            Parallel(room.arrayOfWeb, room.indicators2, room.ps2);
            Parallel(room.arrayOfDirt, room.indicators3, room.ps3);
            Assert.All(new[] { room.openedDoor.Count, room.open.Count, room.occupied1.Count, room.indicators10.Count },
                n => Assert.Equal(doors, n));
            Assert.All(new[] { room.openedWindow.Count, room.openWindows.Count, room.occupied.Count, room.indicators11.Count },
                n => Assert.Equal(windows, n));
            // Entries 2 and 4 may not be open together, nor may 3 and 5, while any other
            // combination passes.
            Assert.False(room.open[2] && room.open[4]);
            Assert.False(room.open[3] && room.open[5]);
            Assert.InRange(room.TasksDone, 0, 6);
            Assert.InRange(room.hammerHitCount, 0, 3);
            Assert.InRange(room.num, 0, 1);
        };
    }

    private static Action Kitchen(HeadlessHost host)
    {
        var room = host.Get<KitchenCleaningAndRepairing>();
        return () =>
        {
            Parallel(room.arrayOfFloorDirt, room.indicators1, room.ps1);
            Parallel(room.arrayOfWeb, room.indicators2, room.ps2);
            Parallel(room.arrayOfDirt, room.indicators3, room.ps3);
            // The oven's lists are checked in the rows that start outside its pop-up too, so they
            // must be aligned before it is ever opened.
            Parallel(room.Oven.Area, room.Oven.indicators8, room.Oven.leftWire, room.Oven.rightWire);
            Assert.InRange(room.tasks.Count, 0, 7);
            Assert.InRange(handleRotation.count, 0, handleRotation.FramesPerTurn);
        };
    }

    private static Action Pool(HeadlessHost host)
    {
        var room = host.Get<SwimmingPoolCleaningAndRepairing>();
        return () =>
        {
            Parallel(room.arrayOfWeb, room.indicators1, room.ps1);
            Parallel(room.arrayOfDirt, room.indicators2, room.ps2);
            // The flags must shrink together with the garbage and its hints, because a leftover
            // entry would make later pieces read the wrong floor or pool flag.
            Parallel(room.arrayOfGarbage, room.GarbageInPool, room.indicators4);
            Parallel(room.Board.cracks, room.Board.indicators5, room.Board.ps3);
            Parallel(room.Tiles.groutSpread, room.Tiles.indicators8, room.Tiles.ps8);
            Parallel(room.Tiles.Area, room.Tiles.indicators9, room.Tiles.ps9);
            Parallel(room.Tiles.tileRepairingItems, room.Tiles.itemActive);
            Assert.InRange(room.tasks.Count, 0, 6);
            Assert.InRange(room.garCount, 0, SwimmingPoolCleaningAndRepairing.PoolGarbageAtStart);
        };
    }

    /// <summary>The lists a room keeps parallel to one of its lists are as long as it.</summary>
    private static void Parallel(ICollection list, params ICollection[] others) =>
        Assert.All(others, other => Assert.Equal(list.Count, other.Count));
}
