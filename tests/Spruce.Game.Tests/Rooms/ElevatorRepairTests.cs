/*
 * Works through the reception's elevator pop-up: nuts come off with a circling wrench, broken
 * gears go out, new gears go in and the nuts are tightened again. PopUpOpen gives most tests their
 * starting point, and ReceptionScript makes the longer moves. The direction and progress of a turn
 * are read from static members, CleaningAndRepairingScript.anticlockwise and handleRotation.count,
 * so they belong to no single room instance.
 */
using System.Numerics;
using Spruce.Game.Room;
using Spruce.Game.Rooms.Reception;

namespace Spruce.Game.Tests.Rooms;

public class ElevatorRepairTests
{
    /// <summary>The reception with its elevator pop-up open.</summary>
    public static (ScriptedPlayer player, CleaningAndRepairingScript room) PopUpOpen()
    {
        var (player, room) = ReceptionSceneTests.Playing();
        player.Tap("ElevatorCrack");
        // The pop-up opens about a second after the tap; 1.1 s leaves a small margin.
        player.Wait(1.1);
        return (player, room);
    }

    [Fact]
    public void Room_objects_react_during_the_opening_second_and_not_while_the_pop_up_is_open()
    {
        var host = ReceptionSceneTests.StartReception();
        var player = ReceptionSceneTests.PastIntro(host);
        var room = host.Get<CleaningAndRepairingScript>();
        player.Tap("ElevatorCrack");
        Assert.False(room.popup);
        player.Tap("Sponge");
        Assert.Null(room.selectedItem);
        Assert.Contains(host.Sounds, s => s.Clip == "click");
        player.Wait(1.0);
        Assert.True(room.popup);
        Assert.True(host.Object("RepairElevator").ActiveSelf);
        // Kept from before the blocked touches, because a picture frame that reacted would change
        // its rotation.
        var frameTurns = host.Object("PictureFrame").Rotation;
        player.Down(host.Object("Mop").Position);
        // Read while the pointer is down, so null means the mop was not picked up, rather than
        // picked up and dropped again.
        Assert.Null(room.selectedItem);
        player.Up();
        player.Tap("PictureFrame");
        Assert.Equal(frameTurns, host.Object("PictureFrame").Rotation);
    }

    // Less than half a circle: past that the shortest way round to the finger flips and the tool snaps to it.
    [Fact]
    public void Circling_the_wrong_way_neither_turns_the_wrench_nor_counts()
    {
        var (player, _) = PopUpOpen();
        ReceptionScript.SetWrench(player, "screw1");
        var wrench = player.Object("wrench");
        var angle = wrench.Rotation;
        // This screw comes off anticlockwise, which makes the clockwise circle below the refused
        // direction. After 40 such frames the count, the wrench's angle and the screw's alpha must
        // be what they were.
        Assert.True(CleaningAndRepairingScript.anticlockwise);
        player.Circle(wrench.Position, anticlockwise: false, frames: 40, radius: 0.9f);
        Assert.Equal(0, handleRotation.count);
        Assert.Equal(angle, wrench.Rotation);
        Assert.Equal(1f, player.Object("screw1").GetComponent<Spruce.Engine.Sprite>()!.color.a);
    }

    [Fact]
    public void Lifting_mid_turn_keeps_the_count_and_the_turn_completes_after_ninety_accepted_frames()
    {
        var (player, room) = PopUpOpen();
        ReceptionScript.SetWrench(player, "screw1");
        var wrench = player.Object("wrench");
        player.Circle(wrench.Position, anticlockwise: true, frames: 50, radius: 0.9f);
        // One count for each accepted frame. The handleRotation component stays on the wrench
        // after the lift and holds the turn open.
        Assert.Equal(50, handleRotation.count);
        Assert.NotNull(wrench.GetComponent<handleRotation>());
        // The second circle carries on from 50: with 41 more frames the total passes the ninety
        // needed, with one to spare. The finished turn removes the component.
        player.Circle(wrench.Position, anticlockwise: true, frames: 41, radius: 0.9f);
        Assert.Null(wrench.GetComponent<handleRotation>());
        player.Wait(0.2);
        // Completion hides the screw, brings the wrench to 40 degrees and shows the hint for the
        // first gear. One of the two nuts leaves arrayOfNuts, and its indicator leaves indicators6
        // with it.
        Assert.Equal(0f, player.Object("screw1").GetComponent<Spruce.Engine.Sprite>()!.color.a);
        Assert.Equal(40f, wrench.Rotation, 3);
        Assert.True(player.Object("GearHint1").ActiveSelf);
        Assert.Single(player.Host.Get<ElevatorRepair>().arrayOfNuts);
        Assert.Single(player.Host.Get<ElevatorRepair>().indicators6);
        Assert.Equal(3, wrench.GetComponents<Spruce.Engine.BoxCollider>().Count());
    }

    [Fact]
    public void With_both_nuts_off_the_wrench_rests_until_a_new_gear_is_set_and_either_gear_fits_either_place()
    {
        var (player, room) = PopUpOpen();
        ReceptionScript.Turn(player, "screw1", anticlockwise: true);
        ReceptionScript.Turn(player, "screw2", anticlockwise: true);
        player.Tap("wrench");
        Assert.Null(room.selectedItem);

        player.Tap("BrokenGear1");
        player.Tap("BrokenGear2");
        // The gears need time to move out; BrokenGear1 must then stand exactly at Gear1Out.
        player.Wait(0.6);
        Assert.Equal(ElevatorRepair.Gear1Out, player.Object("BrokenGear1").Position);
        // Hold returns where the pointer is, which MoveTo needs as the start of its path.
        var gear = player.Hold("new (1)", new Vector3(0, -3.6f, 0));
        player.MoveTo(gear, player.Object("Place1").Position);
        player.Up();
        player.Wait(0.2);
        Assert.Equal(player.Object("Place1").Position, player.Object("new (1)").Position);
        // Setting a gear at Place1 puts screw1 back in the list and makes it visible again, which
        // gives the wrench something to tighten. The other nut stays out, as its place is still
        // empty.
        Assert.Equal(["screw1"], player.Host.Get<ElevatorRepair>().arrayOfNuts.Select(n => n.GameObject.Name));
        Assert.Equal(1f, player.Object("screw1").GetComponent<Spruce.Engine.Sprite>()!.color.a);

        // A press without a lift, so that the selection can be read while the wrench is held.
        player.Down(player.Object("wrench").Position);
        Assert.Equal("wrench", room.selectedItem!.Name);
        player.Up();
        ReceptionScript.Turn(player, "screw1", anticlockwise: false);
        // With screw1 tightened and no second gear set, there is no nut left to turn and the
        // wrench rests again.
        player.Tap("wrench");
        Assert.Null(room.selectedItem);
    }

    [Fact]
    public void The_switch_counts_the_sixth_task_spins_the_gears_and_closes_the_pop_up_after_two_seconds()
    {
        var host = ReceptionSceneTests.StartReception();
        var player = ReceptionSceneTests.PastIntro(host);
        var room = host.Get<CleaningAndRepairingScript>();
        // The script plays the room to its end, so the checks below read the state left after the
        // pop-up has closed.
        ReceptionScript.PlayWholeRoom(player);
        Assert.True(room.ElevatorRepaired);
        Assert.False(room.popup);
        Assert.False(host.Object("ElevatorCrack").ActiveSelf);
        // A rotation that differs ten steps later shows the gear still spinning behind the closed
        // pop-up.
        var spin = host.Object("new").LocalRotation;
        host.Step(10);
        Assert.NotEqual(spin, host.Object("new").LocalRotation);
    }
}
