using Spruce.Game.Rooms.Washroom;

namespace Spruce.Game.Tests.Rooms.Washroom;

/// <summary>How a person plays the washroom from the end of the intro to the next-room button.</summary>
public static class WashroomScript
{
    /// <summary>Where each loose object goes: the glass windows first, then four of the cupboard doors.</summary>
    public static readonly (string item, string slot)[] Storing =
    [
        ("BlueBottle", "GlassClosed0"), ("Shampoo", "GlassClosed1"), ("EmptyPerfume", "DoorClosed6"),
        ("Lotion", "DoorClosed2"), ("BlueBottle(1)", "DoorClosed0"), ("ToiletRoll", "DoorClosed1"),
    ];

    /// <summary>Does every task of the room; <paramref name="stage"/> names a point of play for callers that look in between.</summary>
    public static void PlayWholeRoom(ScriptedPlayer player, Action<string>? stage = null)
    {
        var host = player.Host;
        var room = host.Get<WashroomCleaningAndRepairing>();

        player.Scrub("Brush", "Cobweb1", "Cobweb2", "Cobweb3");
        player.Scrub("Sponge", "Stain1", "Stain2", "Stain3");
        stage?.Invoke("cleaned");
        foreach (var garbage in room.arrayOfGarbage.Select(g => g.Name).ToArray())
            player.Carry(garbage, host.Object("TrashCan").Position);
        player.Wait(0.3);
        stage?.Invoke("tidied");

        StoreAll(player);
        stage?.Invoke("stored");
        RepairSink(player, stage);
        stage?.Invoke("repaired");
        player.Scrub("Mop", "FloorDirt1", "FloorDirt2", "FloorDirt3", "FloorDirt4");
        stage?.Invoke("mopped");
    }

    /// <summary>Opens the doors and windows the loose objects go behind, and carries each object into its slot.</summary>
    public static void StoreAll(ScriptedPlayer player)
    {
        foreach (var (_, slot) in Storing) player.Tap(slot);
        foreach (var (item, slot) in Storing) player.Carry(item, player.Object(slot).Position);
    }

    /// <summary>Opens the sink pop-up and does the whole repair, to the panel back home and the pop-up closed.</summary>
    public static void RepairSink(ScriptedPlayer player, Action<string>? stage = null)
    {
        OpenPopUp(player);
        stage?.Invoke("popup");
        player.Tap("front_layer");
        player.Wait(0.3);
        stage?.Invoke("panel aside");
        player.Tap("SinkPipe");
        stage?.Invoke("inside");
        for (var run = 0; run < WashroomCleaningAndRepairing.HammerRuns; run++)
        {
            Strike(player);
            stage?.Invoke($"hammer run {run + 1}");
        }
        player.Wait(0.2);
        player.Carry("NewJoint", player.Object("OldJoint").Position);
        player.Wait(0.2);
        stage?.Invoke("joint fitting");
        player.Wait(1.6);
        stage?.Invoke("joint fitted");
        player.Carry("front_layer", player.Object("SinkPipe").Position);
        player.Wait(0.3);
        stage?.Invoke("panel home");
        player.Wait(2.1);
    }

    /// <summary>Touches the leak and waits for the pop-up to open.</summary>
    public static void OpenPopUp(ScriptedPlayer player)
    {
        player.Tap("LeakingWater");
        player.Wait(1.1);
    }

    /// <summary>Carries the hammer onto the old joint and waits out the run it starts.</summary>
    public static void Strike(ScriptedPlayer player)
    {
        player.Carry("hammer", player.Object("OldJoint").Position);
        player.Wait(1.6);
    }
}
