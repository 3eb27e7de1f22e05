/*
 * Checks in every room that the cursor shape tells the truth about what a press would do. The
 * shape is read after a move and one step, then the pointer goes down and the test looks at
 * whether the hand holds something or a button is pressed. One theory does this at chosen points,
 * one follows a held tool, and one sweeps a grid over the room and again over its pop-up. Hand,
 * ButtonPressed and Where keep the tests free of any single room's controller.
 */
using System.Numerics;
using Spruce.Engine;
using Spruce.Engine.Headless;
using Spruce.Game.Room;
using Spruce.Game.Shell;
using Spruce.Game.Tests.Rooms.Kitchen;
using Spruce.Game.Tests.Rooms.Pool;
using Spruce.Game.Tests.Rooms.Washroom;

namespace Spruce.Game.Tests.Rooms;

/// <summary>The pointer turns into the hand exactly where a press would take something or press a button.</summary>
public sealed class PointerShapeTests
{
    /// <summary>
    /// Steps that open each room's repair pop-up, keyed by scene name and run on a player past the
    /// intro. A room used in the theories needs an entry here, or the lookup throws. The two inline
    /// ones wait 1.1 s for the pop-up to open after the tap.
    /// </summary>
    private static readonly Dictionary<string, Action<ScriptedPlayer>> OpenPopUp = new()
    {
        [SceneCatalogue.Reception] = p => { p.Tap("ElevatorCrack"); p.Wait(1.1); },
        [SceneCatalogue.Bedroom] = p => { p.Tap("MirrorCrack"); p.Wait(1.1); },
        [SceneCatalogue.Washroom] = WashroomScript.OpenPopUp,
        [SceneCatalogue.Kitchen] = KitchenScript.OpenPopUp,
        [SceneCatalogue.SwimmingPool] = PoolScript.OpenBoardPopUp,
    };

    /// <summary>
    /// A situation, a place and whether a press there takes something (or presses a button): "tool" past the intro,
    /// "locked" during the intro, "popup" with the room's repair pop-up open; a place is an object or "x,y".
    /// </summary>
    public static TheoryData<string, string, string, bool> Points => new()
    {
        { SceneCatalogue.Reception, "tool", "Sponge", true },
        { SceneCatalogue.Reception, "locked", "Sponge", false },
        { SceneCatalogue.Reception, "tool", "0,3.2", false },
        { SceneCatalogue.Reception, "tool", "BackButton", true },
        { SceneCatalogue.Reception, "popup", "wrench", true },
        { SceneCatalogue.Reception, "popup", "Sponge", false },

        { SceneCatalogue.Bedroom, "tool", "Brush", true },
        { SceneCatalogue.Bedroom, "locked", "Brush", false },
        { SceneCatalogue.Bedroom, "tool", "0,3.2", false },
        { SceneCatalogue.Bedroom, "tool", "BackButton", true },
        { SceneCatalogue.Bedroom, "popup", "GlueGun", true },
        { SceneCatalogue.Bedroom, "popup", "Brush", false },

        { SceneCatalogue.Washroom, "tool", "Sponge", true },
        { SceneCatalogue.Washroom, "locked", "Sponge", false },
        { SceneCatalogue.Washroom, "tool", "Mop", false },
        { SceneCatalogue.Washroom, "tool", "0,3.2", false },
        { SceneCatalogue.Washroom, "tool", "BackButton", true },
        { SceneCatalogue.Washroom, "popup", "front_layer", false },
        { SceneCatalogue.Washroom, "popup", "Sponge", false },

        { SceneCatalogue.Kitchen, "tool", "Sponge", true },
        { SceneCatalogue.Kitchen, "locked", "Sponge", false },
        { SceneCatalogue.Kitchen, "tool", "0,3.2", false },
        { SceneCatalogue.Kitchen, "tool", "BackButton", true },
        { SceneCatalogue.Kitchen, "popup", "screw driver", false },
        { SceneCatalogue.Kitchen, "popup", "Sponge", false },

        { SceneCatalogue.SwimmingPool, "tool", "Sponge", true },
        { SceneCatalogue.SwimmingPool, "locked", "Sponge", false },
        { SceneCatalogue.SwimmingPool, "tool", "0,3.2", false },
        { SceneCatalogue.SwimmingPool, "tool", "BackButton", true },
        { SceneCatalogue.SwimmingPool, "popup", "glue gun", true },
        { SceneCatalogue.SwimmingPool, "popup", "Sponge", false },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void The_hand_shows_where_a_press_takes_something_and_the_arrow_elsewhere(string room, string situation, string place, bool taken)
    {
        var host = RoomStart.Host(room);
        // For "locked" the player is made without waiting, so the intro is still running when the
        // pointer moves.
        var player = situation == "locked" ? new ScriptedPlayer(host) : RoomStart.PastIntro(host);
        if (situation == "popup") OpenPopUp[room](player);
        var at = Where(host, place);

        host.PointerMove(at);
        host.Step();
        // Must be read before the press: a held item keeps the hand cursor by itself, which would
        // hide a wrong shape.
        var shape = host.Engine.Input.cursor;
        host.PointerDown(at);
        host.Step();

        // Guards the table itself, since a point whose expected value no longer matches the room
        // fails here before the shape is compared.
        Assert.Equal(taken, Hand(host).selectedItem is not null || ButtonPressed(host));
        Assert.Equal(taken ? CursorShape.PointingHand : CursorShape.Arrow, shape);
    }

    [Theory]
    [MemberData(nameof(EveryRoomTests.Rooms), MemberType = typeof(EveryRoomTests))]
    public void The_hand_stays_while_a_tool_is_held_wherever_it_goes(string room)
    {
        var player = RoomStart.PastIntro(RoomStart.Host(room));
        var host = player.Host;
        player.Down(player.Object("Sponge").Position);
        Assert.NotNull(Hand(host).selectedItem);

        // Drags the sponge to a spot where the Points table expects an arrow for an empty hand, so
        // the hand shape can come only from the held tool.
        player.MoveTo(player.Object("Sponge").Position, Where(host, "0,3.2"));
        Assert.Equal(CursorShape.PointingHand, host.Engine.Input.cursor);

        player.Up();
        Assert.Equal(CursorShape.Arrow, host.Engine.Input.cursor);
    }

    // Every press below acts on the room, so each point meets whatever the presses before it left behind.
    [Theory]
    [MemberData(nameof(EveryRoomTests.Rooms), MemberType = typeof(EveryRoomTests))]
    public void Across_the_room_and_its_pop_up_the_hand_shows_exactly_where_a_press_takes_something(string room)
    {
        var player = RoomStart.PastIntro(RoomStart.Host(room));
        var host = player.Host;
        // Mismatches are gathered rather than asserted one by one, so a failure lists them all
        // with their coordinates.
        var misses = new List<string>();
        // A smaller count means the sweep stopped early because a press led out of the room,
        // leaving points unchecked.
        Assert.Equal(GridPoints, Sweep(host, "room", misses));
        OpenPopUp[room](player);
        Assert.Equal(GridPoints, Sweep(host, "pop-up", misses));
        Assert.Empty(misses);
    }

    /// <summary>
    /// Beyond the swept range of 7.5 by 4.5, so a release here falls on no button.
    /// </summary>
    private static readonly Vector3 OffView = new(-9, -6, 0);

    // 13 rows of 21 points, three quarters of a unit apart.
    private const int GridPoints = 13 * 21;

    /// <summary>Presses at every point of a grid over the view; gives how many points it reached.</summary>
    private static int Sweep(HeadlessHost host, string stage, List<string> misses)
    {
        var checkedPoints = 0;
        // Steps of 0.75 are exact in binary, so the float loops do hit 4.5 and 7.5: from -4.5 that
        // makes 13 rows, and from -7.5 it makes 21 columns.
        for (var y = -4.5f; y <= 4.5f; y += 0.75f)
            for (var x = -7.5f; x <= 7.5f; x += 0.75f)
            {
                var at = new Vector3(x, y, 0);
                host.PointerMove(at);
                host.Step();
                var promised = host.Engine.Input.cursor == CursorShape.PointingHand;
                host.PointerDown(at);
                host.Step();
                var acted = Hand(host).selectedItem is not null || ButtonPressed(host);
                // Counted before the early return below, so the point that led out of the room is
                // included.
                checkedPoints++;
                if (promised != acted) misses.Add($"{stage} ({x}, {y}): hand {promised}, press took {acted}");
                // Let go off the view: a pressed button is not clicked, so the back button does not end the sweep.
                host.PointerMove(OffView);
                // The step lets the room see the pointer away from the button before the release
                // arrives.
                host.Step();
                host.PointerUp();
                host.Step();
                // A tap that leads out of the room ends the sweep here.
                if (host.Engine.Scenes.PendingSceneName is not null || host.Get<ScreenOverlay>("ScreenFader").alpha > 0) return checkedPoints;
            }
        return checkedPoints;
    }

    /// <summary>
    /// Goes through ITakeProbe, so the same check works for every room, and looks it up anew on
    /// each call.
    /// </summary>
    private static RoomHand Hand(HeadlessHost host) => host.Get<ITakeProbe>().Hand;

    /// <summary>
    /// Searches all objects in the scene, so any pressed button counts, whichever one lies under
    /// the pointer.
    /// </summary>
    private static bool ButtonPressed(HeadlessHost host) =>
        host.Engine.Scenes.AllObjects().Any(o => o.GetComponent<Button>() is { IsPressed: true });

    /// <summary>
    /// Two comma-separated parts are read as coordinates, so "0,3.2" gives (0, 3.2, 0); a name such
    /// as "Sponge" has no comma and gives that object's current position. The invariant culture
    /// keeps 3.2 from being misread where the decimal sign is a comma.
    /// </summary>
    private static Vector3 Where(HeadlessHost host, string place) =>
        place.Split(',') is [var x, var y]
            ? new Vector3(float.Parse(x, System.Globalization.CultureInfo.InvariantCulture), float.Parse(y, System.Globalization.CultureInfo.InvariantCulture), 0)
            : host.Object(place).Position;
}
