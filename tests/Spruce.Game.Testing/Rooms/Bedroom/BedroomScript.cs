using Spruce.Game.Rooms.Bedroom;

namespace Spruce.Game.Tests.Rooms.Bedroom;

/// <summary>How a person plays the bedroom from the end of the intro until the room is clean, task by task.</summary>
public static class BedroomScript
{
    /// <summary>Does all nine tasks; <paramref name="stage"/> names a point of play for callers that look in between.</summary>
    public static void PlayWholeRoom(ScriptedPlayer player, Action<string>? stage = null)
    {
        player.Scrub("Brush", Cobwebs);
        PlayAllButTheCobwebs(player, stage);
    }

    public static readonly string[] Cobwebs = ["Cobweb1", "Cobweb2", "Cobweb3"];

    /// <summary>The eight tasks after the cobwebs, then a finger-free frame.</summary>
    public static void PlayAllButTheCobwebs(ScriptedPlayer player, Action<string>? stage = null)
    {
        player.Scrub("Sponge", "Stain1", "Stain2", "Stain3");
        stage?.Invoke("cleaned");
        ClearGarbage(player);
        player.Tap("PictureFrame");
        player.Tap("SmallLamp");
        player.Wait(0.2);
        stage?.Invoke("tidied");
        PutStarAndHeadrestHome(player);
        PutClothesAway(player);
        stage?.Invoke("drawer open");
        SetDresser(player);
        stage?.Invoke("put away");
        RepairMirror(player, stage);
        player.Wait(0.1);
    }

    public static void ClearGarbage(ScriptedPlayer player)
    {
        var room = player.Host.Get<BedroomCleaningAndRepairing>();
        foreach (var garbage in room.arrayOfGarbage.Select(g => g.Name).ToArray())
            player.Carry(garbage, player.Object("TrashCan").Position);
        player.Wait(0.2);
    }

    public static void PutStarAndHeadrestHome(ScriptedPlayer player)
    {
        player.Carry("Star", player.Object("StarPlace").Position);
        player.Wait(0.2);
        player.Carry("headrest", player.Object("HeadrestPlace").Position);
        player.Wait(0.2);
    }

    /// <summary>Opens the top drawer and puts every clothing into it.</summary>
    public static void PutClothesAway(ScriptedPlayer player)
    {
        var drawer = player.Object("DrawerArea1").Position;
        player.Host.Tap(drawer);
        foreach (var clothing in new[] { "Shorts", "Tshirt", "Sock" }) player.Carry(clothing, drawer);
    }

    /// <summary>Carries the orange bottle onto its dimmed twin, then taps the other dresser objects home.</summary>
    public static void SetDresser(ScriptedPlayer player)
    {
        CarryBottleHome(player);
        var room = player.Host.Get<BedroomCleaningAndRepairing>();
        foreach (var item in room.dresserItems.ToArray()) player.Host.Tap(item.Position);
    }

    public static void CarryBottleHome(ScriptedPlayer player)
    {
        var room = player.Host.Get<BedroomCleaningAndRepairing>();
        var bottle = room.dresserItems.Single(d => d.Name == BedroomCleaningAndRepairing.OrangeBottleName);
        var twin = room.dresserItems2.Single(d => d.Name == bottle.Name);
        player.Down(bottle.Position);
        player.MoveTo(bottle.Position, twin.Position);
        player.Up();
    }

    /// <summary>Opens the mirror pop-up, fills the crack with the glue gun and waits for the pop-up to go.</summary>
    public static void RepairMirror(ScriptedPlayer player, Action<string>? stage = null)
    {
        player.Tap("MirrorCrack");
        player.Wait(1.1);
        stage?.Invoke("popup");
        player.Scrub("GlueGun", "MirrorCrackCloseUp");
        player.Wait(1.1);
    }
}
