using Spruce.Game.Rooms.Kitchen;

namespace Spruce.Game.Tests.Rooms.Kitchen;

/// <summary>The oven repair's chain of steps, one touch at a time.</summary>
public class OvenRepairTests
{
    [Fact]
    public void The_oven_repair_goes_through_its_steps_in_order_and_a_touch_out_of_turn_moves_nothing_on()
    {
        var (player, room) = KitchenSceneTests.Playing();
        var oven = room.Oven;
        Assert.Equal(OvenStep.Waiting, oven.Step);

        // out of turn: the oven takes no tap while its glass is still sliding open
        player.Tap("OvenGlass");
        player.Wait(0.3);
        player.Host.Tap(KitchenScript.OvenBesideGlass);
        player.Wait(1.5);
        Assert.Equal(OvenStep.Waiting, oven.Step);

        player.Host.Tap(KitchenScript.OvenBesideGlass);
        Assert.Equal(OvenStep.Opening, oven.Step);
        player.Wait(1.1);
        Assert.Equal(OvenStep.Unscrewing, oven.Step);

        // out of turn: the gun is not taken before the lid is off, so no joint is welded
        KitchenScript.Weld(player, "Area1");
        Assert.Equal(OvenStep.Unscrewing, oven.Step);
        Assert.Equal(3, oven.Area.Count);

        player.Tap("OvenCollider");
        Assert.True(oven.BackShown);
        foreach (var screw in KitchenScript.Screws[..3]) KitchenScript.Turn(player, screw, anticlockwise: true);
        Assert.Equal(OvenStep.Unscrewing, oven.Step);
        KitchenScript.Turn(player, "Screw4", anticlockwise: true);
        Assert.Equal(OvenStep.LidDropping, oven.Step);
        player.Wait(0.6);
        Assert.Equal(OvenStep.Welding, oven.Step);

        var gun = player.Object("gun");
        player.Down(gun.Position);
        player.MoveTo(gun.Position, ScriptedPlayer.GripFor(gun, player.Object("Area1").Position));
        player.Up();
        Assert.Equal(OvenStep.WeldUnderWay, oven.Step);
        player.Wait(OvenRepair.GunSeconds + OvenRepair.ReverseWait + 0.2);
        Assert.Equal(OvenStep.Welding, oven.Step);
        KitchenScript.Weld(player, "Area2");
        KitchenScript.Weld(player, "Area3");
        Assert.Equal(OvenStep.Wiring, oven.Step);

        player.Carry("red_2", player.Object("CircuitBoard").Position);
        Assert.Equal(OvenStep.Wiring, oven.Step);
        player.Carry("blue_2", player.Object("CircuitBoard").Position);
        Assert.Equal(OvenStep.Counting, oven.Step);
        player.Host.StepUntil(() => !oven.DisplayCounting, 600);
        Assert.Equal(OvenStep.LidReturning, oven.Step);
        player.Wait(0.6);
        Assert.Equal(OvenStep.ScrewingBack, oven.Step);

        // a screw put back wears a tick, one still loose none: the two look alike otherwise
        Assert.All(KitchenScript.Screws, screw => Assert.False(player.Object(screw + "Tight").ActiveSelf));
        for (var i = 0; i < KitchenScript.Screws.Length - 1; i++)
        {
            KitchenScript.Turn(player, KitchenScript.Screws[i], anticlockwise: false);
            Assert.All(KitchenScript.Screws, (screw, k) => Assert.Equal(k <= i, player.Object(screw + "Tight").ActiveSelf));
        }
        KitchenScript.Turn(player, KitchenScript.Screws[^1], anticlockwise: false);
        Assert.Equal(OvenStep.Closing, oven.Step);
        player.Wait(OvenRepair.ExitWait + 0.1);
        Assert.Equal(OvenStep.Done, oven.Step);
        Assert.False(room.popup);
    }
}
