using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Rooms.Kitchen;

namespace Spruce.Game.Tests.Rooms.Kitchen;

/// <summary>How a person plays the kitchen from the end of the intro to the next button.</summary>
public static class KitchenScript
{
    /// <summary>A point on the oven clear of the opened glass window.</summary>
    public static readonly Vector3 OvenBesideGlass = new(0.9f, 1.6f, 0);

    /// <summary>The machine's coin slot (its box collider's centre).</summary>
    public static readonly Vector3 CoinSlot = new(8.77f, 1f, 0);

    /// <summary>Does every task of the room; <paramref name="stage"/> names a point of play for callers that look in between.</summary>
    public static void PlayWholeRoom(ScriptedPlayer player, Action<string>? stage = null)
    {
        var host = player.Host;
        var room = host.Get<KitchenCleaningAndRepairing>();

        player.Scrub("Mop", "FloorDirt1", "FloorDirt2", "FloorDirt3", "FloorDirt4");
        player.Scrub("Brush", "Cobweb1", "Cobweb2", "Cobweb3");
        player.Scrub("Sponge", "Stain1", "Stain2", "Stain3");
        player.Scrub("GlueGun", "WallCrack");
        foreach (var garbage in room.arrayOfGarbage.Select(g => g.Name).ToArray())
            player.Carry(garbage, host.Object("TrashBin").Position);
        player.Wait(0.3);
        player.Tap(KitchenCleaningAndRepairing.FlowerPotName);
        stage?.Invoke("cleaned");

        player.Tap("Curtain1");
        player.Tap("Curtain2");
        BuySnack(player, "Soda");
        stage?.Invoke("snack");
        player.Carry("Kettle", host.Object("ShelfTop").Position);

        RepairOven(player, stage);
        stage?.Invoke("repaired");
        player.Wait(0.1);
    }

    /// <summary>A coin out of the jar and into the machine's slot, then the snack tapped into the tray.</summary>
    public static void BuySnack(ScriptedPlayer player, string snack)
    {
        var room = player.Host.Get<KitchenCleaningAndRepairing>();
        player.Tap("CoinJar");
        player.Carry(room.coin!.Name, CoinSlot);
        player.Tap(snack);
    }

    /// <summary>Opens the glass window and the pop-up, and does the whole repair until the pop-up has closed.</summary>
    public static void RepairOven(ScriptedPlayer player, Action<string>? stage = null)
    {
        OpenPopUp(player);
        stage?.Invoke("popup");
        UnscrewLid(player);
        stage?.Invoke("lid off");
        WeldAndPlugWires(player);
        stage?.Invoke("counting");
        AwaitDisplay(player);
        stage?.Invoke("lid back");
        foreach (var screw in Screws) Turn(player, screw, anticlockwise: false);
        stage?.Invoke("closing");
        player.Wait(OvenRepair.ExitWait + 0.2);
    }

    /// <summary>The glass window slid open, the oven tapped and the pop-up open.</summary>
    public static void OpenPopUp(ScriptedPlayer player)
    {
        player.Tap("OvenGlass");
        player.Wait(0.6);
        player.Host.Tap(OvenBesideGlass);
        player.Wait(1.1);
    }

    /// <summary>The oven turned round, its four screws out and the lid dropped away.</summary>
    public static void UnscrewLid(ScriptedPlayer player)
    {
        player.Tap("OvenCollider");
        foreach (var screw in Screws) Turn(player, screw, anticlockwise: true);
        player.Wait(0.6);
    }

    public static void WeldAndPlugWires(ScriptedPlayer player)
    {
        foreach (var area in new[] { "Area1", "Area2", "Area3" }) Weld(player, area);
        foreach (var wire in new[] { "red_2", "blue_2" }) player.Carry(wire, player.Object("CircuitBoard").Position);
    }

    /// <summary>Idle frames until the display has counted up, and the lid's way back.</summary>
    public static void AwaitDisplay(ScriptedPlayer player)
    {
        var host = player.Host;
        host.StepUntil(() => !host.Get<KitchenCleaningAndRepairing>().Oven.DisplayCounting, 600);
        player.Wait(0.6);
    }

    public static readonly string[] Screws = ["Screw1", "Screw2", "Screw3", "Screw4"];

    /// <summary>Sets the screwdriver on a screw and lets go, so that the next press turns it.</summary>
    public static void SetScrewDriver(ScriptedPlayer player, string screw)
    {
        var driver = player.Object("screw driver");
        player.Down(driver.Position);
        player.MoveTo(driver.Position, ScriptedPlayer.GripFor(driver, player.Object(screw).Position));
        player.Up();
    }

    /// <summary>Sets the screwdriver on a screw and circles it round until the turn completes (or for the frames given).</summary>
    public static void Turn(ScriptedPlayer player, string screw, bool anticlockwise, int frames = handleRotation.FramesPerTurn + 2)
    {
        SetScrewDriver(player, screw);
        player.Circle(player.Object("ScrewDriverFront").Position, anticlockwise, frames, radius: 0.35f);
        player.Wait(0.1);
    }

    /// <summary>Takes the welding gun onto a weld area and waits for the weld and the gun's way back.</summary>
    public static void Weld(ScriptedPlayer player, string area)
    {
        var gun = player.Object("gun");
        player.Down(gun.Position);
        player.MoveTo(gun.Position, ScriptedPlayer.GripFor(gun, player.Object(area).Position));
        player.Up();
        player.Wait(OvenRepair.GunSeconds + OvenRepair.ReverseWait + 0.2);
    }
}
