using Spruce.Game.Room;
using Spruce.Game.Rooms.Reception;

namespace Spruce.Game.Tests.Rooms;

/// <summary>How a person plays the reception from the end of the intro to the way-on button.</summary>
public static class ReceptionScript
{
    /// <summary>Does every task of the room; <paramref name="stage"/> names a point of play for callers that look in between.</summary>
    public static void PlayWholeRoom(ScriptedPlayer player, Action<string>? stage = null)
    {
        var host = player.Host;
        var room = host.Get<CleaningAndRepairingScript>();

        player.Scrub("Mop", "FloorDirt1", "FloorDirt2", "FloorDirt3", "FloorDirt4");
        stage?.Invoke("mopped");
        player.Scrub("Brush", "Cobweb1", "Cobweb2", "Cobweb3");
        player.Scrub("Sponge", "Stain1", "Stain2", "Stain3");
        player.Scrub("GlueGun", "WallCrack");
        stage?.Invoke("cleaned");
        foreach (var garbage in room.arrayOfGarbage.Select(g => g.Name).ToArray())
            player.Carry(garbage, host.Object("TrashBin").Position);
        player.Wait(0.3);
        stage?.Invoke("tidied");

        RepairElevator(player, stage);
        stage?.Invoke("repaired");
        player.Wait(2.2);
    }

    /// <summary>Opens the elevator pop-up and does the whole repair, to the switch.</summary>
    public static void RepairElevator(ScriptedPlayer player, Action<string>? stage = null)
    {
        player.Tap("ElevatorCrack");
        player.Wait(1.1);
        stage?.Invoke("popup");
        Turn(player, "screw1", anticlockwise: true);
        Turn(player, "screw2", anticlockwise: true);
        player.Tap("BrokenGear1");
        player.Tap("BrokenGear2");
        player.Wait(0.6);
        SetGear(player, "new", "Place1");
        SetGear(player, "new (1)", "Place2");
        stage?.Invoke("gears");
        Turn(player, "screw1", anticlockwise: false);
        Turn(player, "screw2", anticlockwise: false);
        player.Tap("OnOffSwitch");
        player.Wait(2.2);
    }

    /// <summary>Sets the wrench on a nut and lets go, so that the next press turns it.</summary>
    public static void SetWrench(ScriptedPlayer player, string nut)
    {
        player.Hold("wrench", player.Object(nut).Position);
        player.Up();
        player.Wait(0.2);
    }

    /// <summary>Sets the wrench on a nut and circles it round until the turn completes.</summary>
    public static void Turn(ScriptedPlayer player, string nut, bool anticlockwise)
    {
        SetWrench(player, nut);
        player.Circle(player.Object("wrench").Position, anticlockwise, handleRotation.FramesPerTurn + 4, radius: 0.9f);
        player.Wait(0.3);
    }

    public static void SetGear(ScriptedPlayer player, string gear, string place)
    {
        player.Hold(gear, player.Object(place).Position);
        player.Up();
        player.Wait(0.2);
    }

}
