/*
 * Runs the task ticks on real room scenes, started through RoomStart and, where play is needed,
 * driven by a scripted player. The layout tests compare world-space boxes and text size with the
 * camera's view, and the behaviour tests follow the row through a repair pop-up and through one
 * finished task. Task totals come from the room's own tally where a test runs over every room.
 */
using System.Numerics;
using Spruce.Engine;
using Spruce.Engine.Headless;
using Spruce.Game.Room;
using Spruce.Game.Shell;
using Spruce.Game.Tests.Rooms;

namespace Spruce.Game.Tests.Room;

/// <summary>The rooms' row of ticks with its caption, on the real scene files.</summary>
public sealed class ProgressTicksTests
{
    private static ProgressTicks Ticks(HeadlessHost host) => host.Get<RoomGuide>().Ticks!;

    private static Bounds Panel(HeadlessHost host) => host.Get<Sprite>("TaskTicksPanel").bounds;

    [Theory]
    [MemberData(nameof(EveryRoomTests.Rooms), MemberType = typeof(EveryRoomTests))]
    public void The_panel_sits_in_the_view_clear_of_the_help_button_and_of_everything_the_room_shows_to_play_with(string scene)
    {
        var host = RoomStart.PastIntro(RoomStart.Host(scene)).Host;
        var panel = Panel(host);
        var camera = host.Engine.MainCamera!;
        var centre = new Vector2(camera.GameObject.Position.X, camera.GameObject.Position.Y);
        // The view is a box of the camera's view size around its position, in the same world units
        // as the sprite bounds.
        var view = new Bounds(centre - camera.ViewSize / 2, centre + camera.ViewSize / 2);
        // The guide's own objects are left out of the overlap search below, which is about what
        // the room itself offers.
        var guide = host.Object("RoomGuide").SelfAndDescendants();

        // Both boxes are axis-aligned, so holding two opposite corners means holding the whole
        // panel.
        Assert.True(view.Contains(new Vector3(panel.Min, 0)) && view.Contains(new Vector3(panel.Max, 0)), $"{panel} leaves the view {view}");
        Assert.False(panel.Intersects(host.Get<Sprite>("HelpButton").bounds), "the panel covers the help button");
        // Only active objects with a box collider count; plain scenery may lie under the panel.
        // Each offender is listed with its bounds for the failure message.
        var covered = host.Engine.Scenes.AllObjects()
            .Where(o => o.ActiveInHierarchy && !guide.Contains(o) && o.GetComponent<BoxCollider>() is { } box && box.bounds.Intersects(panel))
            .Select(o => $"{o.Name} {o.GetComponent<BoxCollider>()!.bounds} panel {panel}");
        Assert.True(!covered.Any(), string.Join("; ", covered));
    }

    [Fact]
    public void The_row_steps_aside_while_a_repair_pop_up_is_open_and_comes_back_after()
    {
        var player = RoomStart.PastIntro(RoomStart.Host(SceneCatalogue.Reception));
        var host = player.Host;
        var row = host.Object("TaskTicks");

        player.Tap("ElevatorCrack");
        player.Wait(1.1);
        Assert.True(host.Engine.Scenes.FindComponent<IGuidedRoom>()!.Hand.popup, "the pop-up did not open");
        Assert.False(row.ActiveInHierarchy);
        // The script taps the crack again itself, then plays through to the switch and waits 2.2
        // seconds, by which time the row must be back.
        ReceptionScript.RepairElevator(player);
        Assert.True(row.ActiveInHierarchy);
    }

    [Theory]
    [MemberData(nameof(EveryRoomTests.Rooms), MemberType = typeof(EveryRoomTests))]
    public void The_caption_counts_the_rooms_tasks_in_letters_big_enough_in_a_small_window(string scene)
    {
        var host = RoomStart.Host(scene);
        host.Engine.Screen.Resize(640, 360);
        // A frame has to run after the resize before the caption is measured for the new window.
        host.Step();
        var total = host.Engine.Scenes.FindComponent<IGuidedRoom>()!.Tally.Total;

        Assert.Equal($"0 / {total} done", Ticks(host).Caption);
        var caption = host.Get<Text>("TaskTicksCaption");
        // Font size in world units times pixels per unit gives the letter height in pixels, which
        // must lie between 11 and 40.
        Assert.InRange(caption.fontSize * host.Engine.MainCamera!.PixelsPerUnit, 11, 40);
    }

    [Fact]
    public void A_tick_gained_pops_once_and_settles_back_while_the_caption_counts_it()
    {
        var player = RoomStart.PastIntro(RoomStart.Host(SceneCatalogue.Reception));
        var host = player.Host;
        var ticks = Ticks(host);
        var first = host.Engine.Scenes.AllObjects().First(o => o.Name == "TaskTick");
        // The resting scale is read before any task is done, as the base for both the peak and the
        // final size.
        var rest = first.LocalScale.X;

        // Keeping the finger down avoids the extra frame that letting go would step, so the
        // measuring starts right after the last dirt is gone.
        player.ScrubAndHold("Mop", "FloorDirt1", "FloorDirt2", "FloorDirt3", "FloorDirt4");
        var largest = 0f;
        for (var frame = 0; frame < 40; frame++)
        {
            host.Step();
            // The pop is brief, so its peak is tracked over 40 frames: 1.3 to 1.6 times the
            // resting scale, and back to rest by the last frame.
            largest = Math.Max(largest, first.LocalScale.X);
        }

        Assert.Equal(1, ticks.Filled);
        Assert.Equal("1 / 6 done", ticks.Caption);
        Assert.InRange(largest, rest * 1.3f, rest * 1.6f);
        Assert.Equal(rest, first.LocalScale.X, 3);
    }
}
