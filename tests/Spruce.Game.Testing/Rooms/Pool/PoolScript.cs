using System.Numerics;
using Spruce.Game.Rooms.Pool;

namespace Spruce.Game.Tests.Rooms.Pool;

/// <summary>How a person plays the pool from the end of the intro to the next button.</summary>
public static class PoolScript
{
    /// <summary>Does every task of the room; <paramref name="stage"/> names a point of play for callers that look in between.</summary>
    public static void PlayWholeRoom(ScriptedPlayer player, Action<string>? stage = null)
    {
        player.Scrub("Brush", "Cobweb1", "Cobweb2", "Cobweb3");
        player.Scrub("Sponge", "Mud", "Footprints", "Algae");
        stage?.Invoke("cleaned");
        CarryFloorGarbage(player);
        Skim(player);
        player.Wait(0.2);
        stage?.Invoke("tidied");
        RepairBoard(player);
        stage?.Invoke("board");
        RunMotor(player);
        stage?.Invoke("drained");
        RepairTile(player, "tile_crack");
        stage?.Invoke("first tile");
        RepairTile(player, "tile_crack (1)");
        stage?.Invoke("tiles");
        RunMotor(player);
    }

    public static void CarryFloorGarbage(ScriptedPlayer player)
    {
        var room = player.Host.Get<SwimmingPoolCleaningAndRepairing>();
        var bin = player.Object("TrashBin").Position;
        foreach (var name in room.arrayOfGarbage.Where((_, k) => !room.GarbageInPool[k]).Select(g => g.Name).ToArray())
        {
            player.Carry(name, bin);
            player.Wait(0.15);
        }
    }

    /// <summary>Fishes every pool piece out with the net, then empties the net into the bin unless told to keep it.</summary>
    public static void Skim(ScriptedPlayer player, bool toBin = true)
    {
        var room = player.Host.Get<SwimmingPoolCleaningAndRepairing>();
        var net = player.Object("Skimmer");
        var finger = net.Position;
        player.Down(finger);
        for (var tries = 0; tries < 2 * SwimmingPoolCleaningAndRepairing.PoolGarbageAtStart; tries++)
        {
            var k = room.GarbageInPool.IndexOf(true);
            if (k < 0) break;
            finger = player.MoveTo(finger, ScriptedPlayer.GripFor(net, room.arrayOfGarbage[k].Position));
            player.Host.PointerMove(finger + new Vector3(0.05f, 0, 0));
            player.Host.Step();
        }
        if (toBin) player.MoveTo(finger, ScriptedPlayer.GripFor(net, player.Object("TrashBin").Position));
        player.Up();
    }

    public static void OpenBoardPopUp(ScriptedPlayer player)
    {
        player.Tap("DivingBoard");
        player.Wait(1.1);
        player.Tap("GlueGunButton");
    }

    public static void RepairBoard(ScriptedPlayer player)
    {
        OpenBoardPopUp(player);
        player.Scrub("glue gun", "BoardCrack1", "BoardCrack2", "BoardCrack3");
        player.Wait(1.6);
    }

    /// <summary>Starts the motor and waits for the water to finish draining or filling.</summary>
    public static void RunMotor(ScriptedPlayer player)
    {
        player.Tap("Motor");
        player.Wait(SwimmingPoolCleaningAndRepairing.WaterSeconds + 0.1);
    }

    public static void OpenTilePopUp(ScriptedPlayer player, string crackedTile)
    {
        player.Tap(crackedTile);
        player.Wait(1.1);
    }

    /// <summary>The paste out with its cap off, ready to fill the grout layers.</summary>
    public static void PasteOut(ScriptedPlayer player)
    {
        player.Tap("PasteButton");
        player.Tap("PasteCap");
        player.Wait(0.2);
    }

    /// <summary>Paste and trowel done, so the tiles can be laid.</summary>
    public static void Grout(ScriptedPlayer player)
    {
        PasteOut(player);
        player.Fill("GroutPaste", "grout layer", "grout layer (1)", "grout layer (2)");
        player.Tap("TrowelButton");
        player.Fill("trowel", "Tile Tube", "Tile Tube (1)", "Tile Tube (2)");
    }

    /// <summary>Brings out a new tile and lays it on the first free place.</summary>
    public static void LayTile(ScriptedPlayer player)
    {
        var room = player.Host.Get<SwimmingPoolCleaningAndRepairing>();
        player.Tap("TileButton");
        player.Down(TileRepair.NewTileAt);
        player.MoveTo(TileRepair.NewTileAt, room.Tiles.Area[0].Position);
        player.Up();
        player.Wait(0.2);
    }

    public static void RepairTile(ScriptedPlayer player, string crackedTile)
    {
        OpenTilePopUp(player, crackedTile);
        Grout(player);
        for (var t = 0; t < TileRepair.TilesPerRepair; t++) LayTile(player);
        player.Wait(2.1);
    }
}
