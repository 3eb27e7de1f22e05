/*
 * Checks the guidance the washroom draws for a player: progress bars on rubbing hints, pulsing
 * objects, the sink repair's arrows, the waiting mark on the mop and the cheer effects. Tests
 * about the repair pass a callback to WashroomScript.RepairSink, which calls it with a stage name
 * so that the scene can be inspected or touched midway. The checks on the view and on the tools
 * hand a freshly started scene to RoomLook instead of using a scripted player.
 */
using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Rooms.Washroom;

namespace Spruce.Game.Tests.Rooms.Washroom;

/// <summary>What the screen shows a first-time player: where each step is, and what waits for what.</summary>
public class WashroomSignsTests
{
    /// <summary>
    /// Pulsing is read from the enabled flag of IdleAnimation; an object without that component
    /// makes the test fail with an exception.
    /// </summary>
    private static bool Pulsing(ScriptedPlayer player, string name) =>
        player.Object(name).GetComponent<IdleAnimation>()!.enabled;

    [Fact]
    public void Each_rubbing_hint_carries_a_bar_that_fills_with_its_layer_and_sits_on_its_dirt()
    {
        var (player, room) = WashroomSceneTests.Playing();
        var pairs = room.indicators1.Zip(room.arrayOfFloorDirt)
            .Concat(room.indicators2.Zip(room.arrayOfWeb)).Concat(room.indicators3.Zip(room.arrayOfDirt)).ToList();
        // Zip stops at the shorter list, so this count catches a hint or a dirt layer that has
        // lost its partner.
        Assert.Equal(10, pairs.Count);
        foreach (var (hint, _) in pairs) Assert.Single(hint.GetComponentsInChildren<ProgressBar>());
        foreach (var (hint, dirt) in room.indicators1.Zip(room.arrayOfFloorDirt))
            Assert.True(Vector3.Distance(hint.Position, dirt.GameObject.Position) < 0.05f, hint.Name);

        // the sponge's first patch half rubbed: its bar reads the share gone
        var (spongeHint, patch) = pairs[7];
        var grip = player.Object("Sponge");
        player.Down(grip.Position);
        var at = player.MoveTo(grip.Position, patch.GameObject.Position);
        // The pointer swings 0.05 to either side of the patch with a frame after each move: 0.05
        // first, then 29 swings of 0.1, about 2.95 units of rubbing in all.
        for (var i = 0; i < 30; i++)
        {
            player.Host.PointerMove(at + new Vector3(i % 2 == 0 ? 0.05f : -0.05f, 0, 0));
            player.Host.Step();
        }
        var bar = spongeHint.GetComponentsInChildren<ProgressBar>().Single();
        Assert.True(bar.GameObject.ActiveInHierarchy);
        // The range shows that rubbing has begun but not finished, so the comparison below is not
        // made at an end value.
        Assert.InRange(bar.fillAmount, 0.05f, 0.99f);
        // The bar is the lost share of the layer's alpha: a patch faded to 0.6 gives a fill of
        // 0.4.
        Assert.Equal(1 - patch.color.a, bar.fillAmount, 0.001f);
        player.Up();
    }

    [Theory]
    [InlineData("Crack1")]
    [InlineData("Crack2")]
    [InlineData("LeakingWater")]
    public void The_pulsing_cracks_open_the_repair_as_the_puddle_does(string tapped)
    {
        var (player, room) = WashroomSceneTests.Playing();
        Assert.True(Pulsing(player, "Crack1") && Pulsing(player, "Crack2"));
        player.Tap(tapped);
        // The repair view does not have to be up at once; the test allows it 1.1 seconds.
        player.Wait(1.1);
        Assert.True(room.popup);
    }

    [Fact]
    public void A_held_bottle_makes_the_shut_doors_and_windows_pulse_until_it_is_put_down()
    {
        var (player, room) = WashroomSceneTests.Playing();
        player.Tap("DoorClosed4");
        player.Down(player.Object("Lotion").Position);

        Assert.All(room.closedWindow, w => Assert.True(Pulsing(player, w.Name)));
        Assert.True(Pulsing(player, "DoorClosed0"));
        // door 4 is open and shown by its slot hint; door 2 cannot open while door 4 is open
        Assert.False(Pulsing(player, "DoorClosed4"));
        Assert.False(Pulsing(player, "DoorClosed2"));

        player.Up();
        // Releasing the bottle without storing it must stop the pulse on doors and windows alike.
        Assert.All(room.closedDoor.Concat(room.closedWindow), p => Assert.False(Pulsing(player, p.Name)));

        player.Tap("GlassClosed0");
        player.Carry("Lotion", player.Object("GlassClosed0").Position);
        // Leaving items proves that the bottle was stored, so the next line tests the end of a
        // successful carry and not of a refusal.
        Assert.DoesNotContain(player.Object("Lotion"), room.items);
        Assert.All(room.closedDoor.Concat(room.closedWindow), p => Assert.False(Pulsing(player, p.Name)));
    }

    [Fact]
    public void After_the_new_joint_the_view_shows_no_old_joint_and_points_at_the_panel_until_it_is_home()
    {
        var (player, _) = WashroomSceneTests.Playing();
        var stages = new Dictionary<string, (bool oldJoint, bool panelArrow)>();
        // Both flags are recorded at each stage the script reports and compared afterwards; a
        // stage never reached makes its lookup throw.
        WashroomScript.RepairSink(player, stage => stages[stage] = (
            player.Object("OldJointOutside").ActiveSelf, player.Object("PanelBackHint").ActiveSelf));

        Assert.Equal((true, false), stages["panel aside"]);
        Assert.Equal((false, true), stages["joint fitted"]);
        Assert.False(stages["panel home"].panelArrow);
    }

    [Fact]
    public void A_panel_dropped_short_of_the_pipe_is_pointed_at_again()
    {
        var (player, _) = WashroomSceneTests.Playing();
        WashroomScript.RepairSink(player, stage =>
        {
            if (stage != "joint fitted") return;
            // The panel is picked up and let go without being moved, so it is dropped short and
            // its hint must return.
            player.Down(player.Object("front_layer").Position);
            Assert.False(player.Object("PanelBackHint").ActiveSelf);
            player.Up();
            Assert.True(player.Object("PanelBackHint").ActiveSelf);
        });
        // The script carries on after the callback, and by its end the hint must be gone.
        Assert.False(player.Object("PanelBackHint").ActiveSelf);
    }

    [Fact]
    public void The_mop_shows_that_it_waits_for_the_sink_until_the_repair_ends()
    {
        var (player, room) = WashroomSceneTests.Playing();
        Assert.True(player.Object("MopWaits").ActiveSelf);
        WashroomScript.RepairSink(player);
        Assert.True(room.canMop);
        Assert.False(player.Object("MopWaits").ActiveSelf);
    }

    [Fact]
    public void Every_hint_lies_wholly_inside_the_view_even_at_the_top_of_its_pulse() =>
        RoomLook.HintsInView(WashroomSceneTests.StartWashroom());

    [Theory]
    [InlineData("Mop")]
    [InlineData("Brush")]
    [InlineData("Sponge")]
    public void A_tool_acts_where_it_is_held(string tool) => RoomLook.ToolActsUnderPointer(WashroomSceneTests.StartWashroom(), tool);

    [Fact]
    public void The_task_cheer_bursts_where_the_finished_thing_went_and_a_piece_of_garbage_going_in_is_seen_at_the_bin()
    {
        var (player, room) = WashroomSceneTests.Playing();
        var confetti = player.Object("TaskConfetti");

        player.Scrub("Brush", "Cobweb1", "Cobweb2", "Cobweb3");
        // Cobweb3 is the last one scrubbed, so the cheer belongs within its picture and not at the
        // first two.
        Assert.True(player.Object("Cobweb3").GetComponent<Sprite>()!.bounds.Contains(confetti.Position));

        var bin = player.Object("TrashCan").Position;
        player.Carry(room.arrayOfGarbage[0].Name, bin);
        player.Wait(0.3);
        Assert.Contains("TrashPuff", player.Host.ParticlesPlayed);
        // The names are copied into an array first, because pieces leaving the list during the
        // loop would otherwise break the enumeration. The piece carried above is already gone from
        // it.
        foreach (var garbage in room.arrayOfGarbage.Select(g => g.Name).ToArray()) player.Carry(garbage, bin);
        player.Wait(0.3);
        // The burst is compared with the bin to three decimal places, on X and Y only.
        Assert.Equal(bin.X, confetti.Position.X, 3);
        Assert.Equal(bin.Y, confetti.Position.Y, 3);
    }
}
