/*
 * Plays the oven repair with simulated taps and circling drags, and checks the points where its
 * timing or turning direction matters. Each test starts a fresh room, most through
 * KitchenSceneTests.Playing, then uses KitchenScript steps to reach the stage it needs. Those
 * steps have to follow the repair's own order: open the pop-up, unscrew the lid, weld and plug the
 * wires, await the display, screw the lid back. Progress of a turn is read from the static
 * handleRotation.count, while the lists on room.Oven show which screws are still to be turned.
 */
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Rooms.Kitchen;
using Spruce.Game.Rooms.Reception;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Rooms.Kitchen;

public class KitchenOvenTests
{
    [Fact]
    public void The_oven_takes_no_tap_until_its_glass_has_slid_fully_open_and_then_opens_the_pop_up_a_second_later()
    {
        var (player, room) = KitchenSceneTests.Playing();
        player.Host.Tap(KitchenScript.OvenBesideGlass);
        player.Tap("OvenGlass");
        player.Wait(0.3);
        // This tap lands 0.3 s into the slide. An accepted tap opens the pop-up within 1.1 s, so
        // the 1.5 s wait that follows is long enough to prove it was ignored rather than delayed.
        player.Host.Tap(KitchenScript.OvenBesideGlass);
        player.Wait(1.5);
        Assert.False(room.popup);

        player.Host.Tap(KitchenScript.OvenBesideGlass);
        player.Wait(0.9);
        Assert.False(room.popup);
        player.Wait(0.2);
        Assert.True(room.popup);
        Assert.True(player.Object("TimerNum").ActiveSelf);
        Assert.True(player.Object("TurnOvenHint").ActiveSelf);
    }

    [Fact]
    public void Unscrewing_the_wrong_way_does_not_count_and_the_right_way_takes_the_screw_out()
    {
        var (player, room) = KitchenSceneTests.Playing();
        KitchenScript.OpenPopUp(player);
        // Turns the oven round to its back, where the screws are; without it there is nothing to
        // turn.
        player.Tap("OvenCollider");
        var screw = player.Object("Screw1").GetComponent<Sprite>()!;

        // under half a turn: further round, the shortest way to the finger becomes the other way
        KitchenScript.Turn(player, "Screw1", anticlockwise: false, frames: 40);
        Assert.Equal(0, handleRotation.count);
        Assert.Contains(screw, room.Oven.screws);
        // The failed turn leaves the room stopped, and the flag clears only once the screw comes
        // out below.
        Assert.True(room.stop);

        player.Circle(player.Object("ScrewDriverFront").Position, anticlockwise: true, handleRotation.FramesPerTurn + 2, radius: 0.35f);
        Assert.DoesNotContain(screw, room.Oven.screws);
        Assert.Equal(0f, screw.color.a);
        Assert.Equal(3, room.Oven.indicators7.Count);
        Assert.False(room.stop);
        Assert.True(player.Object("screw driver").ActiveSelf);
        Assert.Equal(OvenRepair.ScrewDriverRest, player.Object("screw driver").LocalPosition);
    }

    [Fact]
    public void The_next_button_waits_while_the_oven_display_counts()
    {
        var (player, room) = KitchenSceneTests.Playing();
        KitchenScript.OpenPopUp(player);
        KitchenScript.UnscrewLid(player);
        KitchenScript.WeldAndPlugWires(player);
        Assert.True(room.Oven.DisplayCounting);
        room.tasks.Clear();  // as if every other task were done: only the display holds the button back

        // After 439 steps the text reads 219.5, half a unit a step, so the count is still just
        // short of its end; two more steps carry it over.
        player.Host.Step(439);
        Assert.True(room.Oven.DisplayCounting);
        Assert.False(player.Object("NextButton").ActiveSelf);
        Assert.Equal("219.5", player.Host.Get<Text>("TimerNum").text);
        player.Host.Step(2);
        Assert.False(room.Oven.DisplayCounting);
        Assert.Equal(OvenRepair.TimerEnd, room.Oven.DisplayValue);
        Assert.True(player.Object("NextButton").ActiveSelf);
    }

    [Fact]
    public void A_turn_circled_on_past_its_end_puts_the_last_screw_in_once_and_finishes_the_oven_once()
    {
        var (player, room) = KitchenSceneTests.Playing();
        KitchenScript.OpenPopUp(player);
        KitchenScript.UnscrewLid(player);
        KitchenScript.WeldAndPlugWires(player);
        KitchenScript.AwaitDisplay(player);
        foreach (var screw in KitchenScript.Screws[..3]) KitchenScript.Turn(player, screw, anticlockwise: false);
        Assert.Equal(7, room.tasks.Count);

        // Three turns' worth of frames on the one loose screw. If each full circle counted as a
        // finish, the tasks would fall below 6 and the chime would sound more than once.
        KitchenScript.Turn(player, "Screw4", anticlockwise: false, frames: 3 * handleRotation.FramesPerTurn);
        Assert.Equal(6, room.tasks.Count);
        Assert.True(player.Object("GreenLight").ActiveSelf);
        player.Wait(OvenRepair.ExitWait + 0.1);
        Assert.False(room.popup);
        Assert.Single(player.Host.Sounds, s => s.Clip == "task_done");
    }

    [Fact]
    public void Screwing_back_follows_the_kitchens_own_direction_after_a_reception_left_before_its_elevator_repair()
    {
        var host = GameHost.Start(SceneCatalogue.Reception);
        host.Step();
        Assert.True(CleaningAndRepairingScript.anticlockwise);
        host.Load(SceneCatalogue.Kitchen);
        // The kitchen was loaded by hand here, not through Playing, so its three-second intro lock
        // has to be waited out before any tap counts.
        host.StepSeconds(3.2);
        var player = new ScriptedPlayer(host);
        var room = host.Get<KitchenCleaningAndRepairing>();
        KitchenScript.OpenPopUp(player);
        KitchenScript.UnscrewLid(player);
        KitchenScript.WeldAndPlugWires(player);
        KitchenScript.AwaitDisplay(player);

        KitchenScript.Turn(player, "Screw1", anticlockwise: true, frames: 40);
        Assert.Equal(0, handleRotation.count);
        player.Circle(player.Object("ScrewDriverFront").Position, anticlockwise: false, handleRotation.FramesPerTurn + 2, radius: 0.35f);
        // Unscrewing emptied the list and it was filled again for the way back, so 3 means one of
        // the four screws is in.
        Assert.Equal(3, room.Oven.screws.Count);
    }
}
