/*
 * Drives the bedroom's mirror pop-up with a scripted player, from the first tap on the crack to
 * the counted task. The tests take a player and the room controller past the intro from
 * BedroomSceneTests.Playing and tap MirrorCrack. Those that need the glue gun then wait 1.1 s,
 * because the pop-up is still closed right after the tap.
 */
using Spruce.Engine;
using Spruce.Game.Rooms.Bedroom;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Rooms.Bedroom;

public class BedroomMirrorTests
{
    [Fact]
    public void A_second_touch_on_the_mirror_during_the_opening_second_does_nothing_and_the_room_still_reacts()
    {
        var (player, room) = BedroomSceneTests.Playing();
        player.Tap("MirrorCrack");
        player.Tap("MirrorCrack");
        // Between tap and opening, pressed is already true while popup is still false, so Switch1
        // still works and takes Light1 to alpha 0.
        Assert.True(room.pressed);
        Assert.False(room.popup);
        player.Tap("Switch1");
        Assert.False(room.lightStatus1);
        Assert.Equal(0f, player.Object("Light1").GetComponent<Sprite>()!.color.a);

        player.Wait(1);
        Assert.True(room.popup);
        Assert.True(player.Object("RepairMirror").ActiveSelf);
        // A single sparkle means the second tap did not start a second opening.
        Assert.Single(player.Host.ParticlesPlayed, p => p == "MirrorSparkle");
        // The light is already off, so a switch that still reacted would turn it on again.
        player.Tap("Switch1");
        Assert.False(room.lightStatus1);
    }

    [Fact]
    public void A_lift_before_the_crack_is_filled_keeps_its_fade_and_the_glue_gun_stays_on_the_pop_up_layer()
    {
        var (player, room) = BedroomSceneTests.Playing();
        player.Tap("MirrorCrack");
        player.Wait(1.1);
        var gun = player.Object("GlueGun");
        var home = gun.Position;
        var crack = player.Object("MirrorCrackCloseUp").GetComponent<Sprite>()!;
        var grip = ScriptedPlayer.GripFor(gun, crack.GameObject.Position);
        player.Down(home);
        Assert.True(player.Object("GlueHint").ActiveSelf);
        player.MoveTo(home, grip);
        var faded = crack.color.a;
        // Below 1 the stroke has faded the crack; above 0.5 the crack is still far from filled, so
        // the lift comes mid-repair.
        Assert.InRange(faded, 0.5f, 0.999f);
        player.Up();

        Assert.Equal(home, gun.Position);
        Assert.Equal(faded, crack.color.a);
        Assert.Equal(SortingLayers.PopUp, gun.GetComponent<Sprite>()!.sortingLayerName);
        Assert.False(player.Object("GlueHint").ActiveSelf);
        Assert.True(room.popup);

        player.Down(home);
        Assert.Equal(SortingLayers.PopUp, gun.GetComponent<Sprite>()!.sortingLayerName);
        player.Up();
    }

    [Fact]
    public void The_filled_crack_sends_the_glue_gun_home_over_a_second_and_then_the_pop_up_goes_and_counts()
    {
        var (player, room) = BedroomSceneTests.Playing();
        player.Tap("MirrorCrack");
        player.Wait(1.1);
        var gun = player.Object("GlueGun");
        var home = gun.Position;
        player.ScrubAndHold("GlueGun", "MirrorCrackCloseUp");
        // The pointer is still down here, so it is the filled crack that clears selectedItem, not
        // the lift.
        Assert.Null(room.selectedItem);
        Assert.True(room.stop);
        Assert.Contains(player.Host.Sounds, s => s.Clip == "end_sound");
        player.Up();
        // While stop is true, a tap at the gun's home takes nothing, and the task is not counted
        // yet.
        player.Host.Tap(home);
        Assert.Null(room.selectedItem);
        Assert.Equal(0, room.counter);

        player.Wait(1);
        Assert.Equal(home, gun.Position);
        Assert.False(room.popup);
        Assert.False(room.stop);
        Assert.False(player.Object("RepairMirror").ActiveSelf);
        Assert.Null(room.mirrorCrack);
        Assert.Equal(1, room.counter);
        // The lights start on, so false means the switch works again once the pop-up has gone.
        player.Tap("Switch2");
        Assert.False(room.lightStatus2);
    }
}
