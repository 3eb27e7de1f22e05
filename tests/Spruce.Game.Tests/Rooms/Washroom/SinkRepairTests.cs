/*
 * Plays the sink repair by touch and checks the washroom script's fields, the scene objects and
 * the recorded sounds after each stage. The chain is strict: open the pop-up, move the panel
 * aside, tap the pipe, strike the old joint three times, fit the new joint, put the panel back.
 * Tests that begin at the hammer use Inside to get there, and later stages are reached by calling
 * Strike and Carry in that order. The waits between them let one stage settle before the next
 * touch.
 */
using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Rooms.Washroom;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Rooms.Washroom;

/// <summary>The sink repair pop-up's chain, its out-of-order touches and what its end unlocks.</summary>
public class SinkRepairTests
{
    /// <summary>The pop-up open, the panel aside and the pipe tapped: the inside view with the hammer.</summary>
    private static (ScriptedPlayer player, WashroomCleaningAndRepairing room) Inside()
    {
        var (player, room) = WashroomSceneTests.Playing();
        WashroomScript.OpenPopUp(player);
        player.Tap("front_layer");
        // The pipe responds only once the panel has been moved aside, so the tap on it has to wait
        // for that.
        player.Wait(0.3);
        player.Tap("SinkPipe");
        return (player, room);
    }

    private static string LayerOf(ScriptedPlayer player, string name) =>
        player.Object(name).GetComponent<Sprite>()!.sortingLayerName;

    [Fact]
    public void The_mop_reacts_only_once_the_sink_is_repaired_and_then_shows_its_hint()
    {
        var (player, room) = WashroomSceneTests.Playing();
        var mop = player.Object("Mop");
        var leak = player.Object("LeakingWater");
        // The same press is tried before and after the repair, so the only difference between
        // refusal and pick-up is the finished sink.
        player.Down(mop.Position);
        Assert.Null(room.selectedItem);
        player.Up();
        Assert.False(mop.GetComponent<IdleAnimation>()!.enabled);

        WashroomScript.RepairSink(player);

        Assert.True(room.canMop);
        Assert.False(room.popup);
        Assert.Equal(1, room.TasksDone);
        Assert.True(leak.Destroyed);
        Assert.True(mop.GetComponent<IdleAnimation>()!.enabled);
        player.Down(mop.Position);
        Assert.Same(mop, room.selectedItem);
    }

    [Fact]
    public void A_second_touch_on_the_leak_while_the_pop_up_opens_does_nothing()
    {
        var (player, room) = WashroomSceneTests.Playing();
        player.Tap("LeakingWater");
        // The second tap comes half a second into the opening. The single splash shows that it did
        // not start the opening again, and the panel hint that the first one still completed.
        player.Wait(0.5);
        player.Tap("LeakingWater");
        player.Wait(0.6);
        Assert.True(room.popup);
        Assert.Single(player.Host.ParticlesPlayed, "LeakSplash");
        Assert.True(player.Object("PanelHint").ActiveSelf);
    }

    [Fact]
    public void The_old_joint_goes_only_after_the_third_hammer_run_and_a_fourth_finds_no_hammer()
    {
        var (player, room) = Inside();
        var joint = player.Object("OldJoint").GetComponent<Sprite>()!;
        for (var run = 1; run <= 2; run++)
        {
            WashroomScript.Strike(player);
            Assert.Equal(run, room.hammerHitCount);
            Assert.Equal(1f, joint.color.a);
            Assert.Equal(SortingLayers.PopUp, LayerOf(player, "hammer"));
        }
        // Each run sounds the hammer twice, giving 4 after two runs and 6 after the third.
        Assert.Equal(4, player.Host.Sounds.Count(s => s.Clip == "hammer"));

        WashroomScript.Strike(player);
        Assert.True(room.isOldWaterJointDestroyed);
        // The count goes back to 0 on the third run, so a finished joint is told by
        // isOldWaterJointDestroyed and not by a count of 3.
        Assert.Equal(0, room.hammerHitCount);
        Assert.Equal(0f, joint.color.a);
        Assert.False(player.Object("hammer").ActiveSelf);
        Assert.True(player.Object("NewJoint").GetComponent<IdleAnimation>()!.enabled);

        // The tap goes to where the hidden hammer lies; the sound count staying at 6 proves that
        // no further run began.
        player.Host.Tap(player.Object("hammer").Position);
        Assert.Null(room.selectedItem);
        Assert.Equal(6, player.Host.Sounds.Count(s => s.Clip == "hammer"));
    }

    [Fact]
    public void Each_hammer_run_leaves_one_more_crack_on_the_old_joint_and_its_going_takes_the_cracks_and_the_hammer_line()
    {
        var (player, _) = Inside();
        string[] marks = ["OldJointHit1", "OldJointHit2"];
        Assert.True(player.Object("HammerText").ActiveInHierarchy);
        Assert.All(marks, m => Assert.False(player.Object(m).ActiveSelf));
        for (var run = 1; run <= 2; run++)
        {
            WashroomScript.Strike(player);
            // The expected flags come from the run number: run 1 gives shown, hidden and run 2
            // gives shown, shown.
            Assert.Equal(marks.Select((_, k) => k < run), marks.Select(m => player.Object(m).ActiveSelf));
        }
        WashroomScript.Strike(player);
        Assert.All(marks, m => Assert.False(player.Object(m).ActiveSelf));
        Assert.False(player.Object("HammerText").ActiveSelf);
    }

    [Fact]
    public void The_knock_counter_reads_the_runs_and_the_joint_line_and_arrow_show_from_the_old_joints_fall_to_the_fitting()
    {
        var (player, _) = Inside();
        string Knocks() => player.Object("KnockCount").GetComponent<Text>()!.text;
        GameObject[] jointCue = [player.Object("JointText"), player.Object("JointArrow")];
        Assert.Equal("Knocks: 0/3", Knocks());
        for (var run = 1; run <= 2; run++)
        {
            WashroomScript.Strike(player);
            Assert.Equal($"Knocks: {run}/3", Knocks());
            Assert.All(jointCue, c => Assert.False(c.ActiveSelf));
        }
        WashroomScript.Strike(player);
        // The counter and the joint cue are checked after a short wait, as the change follows the
        // third run.
        player.Wait(0.2);
        Assert.False(player.Object("KnockCount").ActiveSelf);
        Assert.All(jointCue, c => Assert.True(c.ActiveInHierarchy));
        Assert.Equal("Drag the new joint into the gap", jointCue[0].GetComponent<Text>()!.text);

        // the arrow lies between the joint and the gap and points from one to the other
        var from = player.Object("NewJoint").Position;
        var to = player.Object("OldJoint").Position;
        var arrow = jointCue[1];
        var along = Vector3.Normalize(to - from);
        // The arrow picture points down when unrotated, so its direction is negative Y turned by
        // the rotation, converted from degrees to radians.
        var pointing = Vector3.Transform(-Vector3.UnitY, Matrix4x4.CreateRotationZ(arrow.Rotation * MathF.PI / 180));
        // A dot product of two unit vectors above 0.95 allows the arrow to be about 18 degrees off
        // the line.
        Assert.True(Vector3.Dot(along, pointing) > 0.95f);
        // Both projections are positive only if the arrow lies past the joint and short of the
        // gap, measured along the line between them.
        Assert.True(Vector3.Dot(arrow.Position - from, along) > 0 && Vector3.Dot(to - arrow.Position, along) > 0);

        player.Carry("NewJoint", to);
        Assert.All(jointCue, c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void The_leaks_tap_cue_goes_while_anything_is_held_and_for_good_once_the_leak_is_tapped()
    {
        var (player, _) = WashroomSceneTests.Playing();
        var cue = player.Object("LeakTapCue");
        Assert.True(cue.ActiveInHierarchy);
        player.Down(player.Object("ToiletRoll").Position);
        Assert.False(cue.ActiveSelf);
        player.Up();
        Assert.True(cue.ActiveSelf);

        player.Tap("LeakingWater");
        Assert.False(cue.ActiveSelf);
        player.Wait(1.2);
        // Another press and release, which brought the cue back earlier, must not do so once the
        // leak has been tapped.
        player.Tap("front_layer");
        Assert.False(cue.ActiveSelf);
    }

    [Fact]
    public void The_new_joint_does_nothing_before_the_old_one_is_off()
    {
        var (player, room) = Inside();
        var joint = player.Object("NewJoint");
        var home = joint.Position;
        // The joint is carried to the very spot where it would fit, so only the old joint still
        // being there can explain its return home.
        player.Carry("NewJoint", player.Object("OldJoint").Position);
        Assert.Equal(home, joint.Position);
        Assert.Equal(0, room.num);
        Assert.False(player.Object("JointHint").ActiveSelf);
    }

    [Fact]
    public void A_placed_joint_does_not_react_while_it_is_fitted_and_is_fitted_once()
    {
        var (player, room) = Inside();
        for (var run = 0; run < WashroomCleaningAndRepairing.HammerRuns; run++) WashroomScript.Strike(player);
        player.Wait(0.2);
        var spot = player.Object("OldJoint").Position;
        player.Carry("NewJoint", spot);
        player.Wait(0.2);
        // Clicks are counted after the joint has landed, so any later increase would mean a second
        // placement.
        var clicks = player.Host.Sounds.Count(s => s.Clip == "click");

        // This drag starts while the fitting is still running; the joint must stay on its spot and
        // num must end at 1.
        player.Carry("NewJoint", spot + new Vector3(2, 0, 0));
        Assert.Null(room.selectedItem);
        Assert.Equal(spot, player.Object("NewJoint").Position);
        player.Wait(1.6);

        Assert.Equal(1, room.num);
        Assert.Equal(clicks, player.Host.Sounds.Count(s => s.Clip == "click"));
        Assert.True(player.Object("SinkLayer").ActiveSelf);
        Assert.False(room.stop);
    }

    [Theory]
    [InlineData("hammer")]
    [InlineData("NewJoint")]
    [InlineData("front_layer")]
    public void A_pop_up_tool_dropped_away_from_its_target_goes_back_at_once_on_the_pop_up_layer(string tool)
    {
        var (player, room) = Inside();
        // Each tool is tested at the stage where it can be held: the hammer at once, the new joint
        // after three runs, the panel after the joint has been fitted as well.
        if (tool != "hammer")
        {
            for (var run = 0; run < WashroomCleaningAndRepairing.HammerRuns; run++) WashroomScript.Strike(player);
            player.Wait(0.2);
        }
        if (tool == "front_layer")
        {
            player.Carry("NewJoint", player.Object("OldJoint").Position);
            player.Wait(1.8);
        }
        var obj = player.Object(tool);
        var home = obj.Position;
        player.Carry(tool, home + new Vector3(0, 1, 0));

        Assert.Equal(home, obj.Position);
        Assert.Equal(SortingLayers.PopUp, LayerOf(player, tool));
        Assert.Null(room.selectedItem);
        Assert.False(room.stop);
        // The hammer and the joint go back to their idle animation after a failed drop, while the
        // panel's stays off.
        Assert.Equal(tool != "front_layer", obj.GetComponent<IdleAnimation>()!.enabled);
    }

    [Fact]
    public void From_the_panel_home_to_the_pop_up_closing_every_touch_is_ignored()
    {
        var (player, room) = WashroomSceneTests.Playing();
        WashroomScript.RepairSink(player, stage =>
        {
            // The checks run inside the repair, in the gap between the panel landing and the
            // pop-up closing, when stop is set. Afterwards stop must be cleared again, or the room
            // would stay locked.
            if (stage != "panel home") return;
            Assert.True(room.stop);
            Assert.Equal(SortingLayers.PopUp, LayerOf(player, "front_layer"));
            player.Tap("front_layer");
            Assert.Null(room.selectedItem);
        });
        Assert.False(room.stop);
        Assert.False(player.Object("RepairSink").ActiveSelf);
        Assert.Contains(player.Host.Sounds, s => s.Clip == "task_done");
    }
}
