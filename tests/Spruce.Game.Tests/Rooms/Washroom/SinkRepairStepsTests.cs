/*
 * Checks the sink repair as a sequence of Steps values, from Closed to Done. One test runs the
 * whole repair through WashroomScript.RepairSink and records the step at each reported stage; the
 * other touches things too early and expects the step to stay put.
 */
using Spruce.Game.Rooms.Washroom;
using static Spruce.Game.Rooms.Washroom.SinkRepair;

namespace Spruce.Game.Tests.Rooms.Washroom;

public class SinkRepairStepsTests
{
    [Fact]
    public void The_repair_walks_its_steps_in_order()
    {
        var (player, room) = WashroomSceneTests.Playing();
        var repair = player.Host.Get<SinkRepair>();
        var seen = new List<(string, Steps)>();
        Assert.Equal(Steps.Closed, repair.Step);
        // The callback reads the step at the moment a stage is reported, so the list below pins
        // both the order and the timing. The first two hammer runs leave OldJoint in place and
        // only the third moves on to NewJoint.
        WashroomScript.RepairSink(player, stage => seen.Add((stage, repair.Step)));
        Assert.Equal(
        [
            ("popup", Steps.PanelShut), ("panel aside", Steps.PipeShown), ("inside", Steps.OldJoint),
            ("hammer run 1", Steps.OldJoint), ("hammer run 2", Steps.OldJoint), ("hammer run 3", Steps.NewJoint),
            ("joint fitting", Steps.Fitting), ("joint fitted", Steps.PanelAside), ("panel home", Steps.Closing),
        ], seen);
        Assert.Equal(Steps.Done, repair.Step);
        Assert.True(room.canMop);
    }

    [Fact]
    public void A_touch_out_of_turn_does_nothing()
    {
        var (player, room) = WashroomSceneTests.Playing();
        var repair = player.Host.Get<SinkRepair>();
        WashroomScript.OpenPopUp(player);
        Assert.Equal(Steps.PanelShut, repair.Step);
        player.Tap("SinkPipe");
        Assert.Equal(Steps.PanelShut, repair.Step);
        Assert.True(player.Object("SinkLayer").ActiveSelf);

        // With the panel aside the pipe is next in turn, so pressing the hammer now must neither
        // select it nor advance the step.
        player.Tap("front_layer");
        player.Wait(0.3);
        player.Down(player.Object("hammer").Position);
        Assert.Null(room.selectedItem);
        player.Up();
        Assert.Equal(Steps.PipeShown, repair.Step);
    }
}
