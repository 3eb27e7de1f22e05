using Spruce.Engine.Headless;
using Spruce.Game.Shell;
using Spruce.Game.Tests.Rooms;
using Spruce.Game.Tests.Rooms.Bedroom;
using Spruce.Game.Tests.Rooms.Kitchen;
using Spruce.Game.Tests.Rooms.Pool;
using Spruce.Game.Tests.Rooms.Washroom;
using Spruce.Game.Tests.Shell;

namespace Spruce.Game.Tests.Building;

/// <summary>
/// The whole game as a returning player plays it: the menu, the room list, then each room in turn by its way on,
/// with each room's own scripted player, to the room list after the pool.
/// </summary>
public static class BuildingWalk
{
    /// <summary>A room of the walk: its scene, how it is played from the end of its intro, and what leads on.</summary>
    public sealed record Stop(string Scene, Action<ScriptedPlayer> Play, string WayOn);

    public static readonly Stop[] Rooms =
    [
        new(SceneCatalogue.Reception, p => ReceptionScript.PlayWholeRoom(p), "NextButton"),
        new(SceneCatalogue.Bedroom, p => BedroomScript.PlayWholeRoom(p), "Door"),
        new(SceneCatalogue.Washroom, p => WashroomScript.PlayWholeRoom(p), "NextButton"),
        new(SceneCatalogue.Kitchen, p => KitchenScript.PlayWholeRoom(p), "NextButton"),
        new(SceneCatalogue.SwimmingPool, p => PoolScript.PlayWholeRoom(p), "NextButton"),
    ];

    /// <summary>A player who answered both prompts in an earlier run, at the start of a scene (the main menu unless told).</summary>
    public static HeadlessHost Start(int seed, string? dataFolder = null, string scene = SceneCatalogue.MainMenu)
    {
        var host = GameHost.Start(scene, seed, dataFolder: dataFolder);
        host.Engine.Prefs.SetInt(PreferenceKeys.Consent, 1);
        host.Engine.Prefs.SetInt(PreferenceKeys.IsWeRated, 1);
        return host;
    }

    /// <summary>Plays from the menu to the room list after the last room; <paramref name="roomDone"/> sees each room at its end.</summary>
    public static void Walk(HeadlessHost host, Action<Stop>? roomDone = null)
    {
        ToFirstRoom(host);
        foreach (var room in Rooms) PlayRoom(host, room, roomDone);
        host.StepUntilScene(SceneCatalogue.Selection);
        host.StepSeconds(1);
    }

    /// <summary>From the menu's first frame through the room list to the tap on the first room's card.</summary>
    public static void ToFirstRoom(HeadlessHost host)
    {
        host.StepSeconds(1);
        host.Tap("PlayButton");
        host.StepUntilScene(SceneCatalogue.Selection);
        host.StepSeconds(1);
        host.Tap("ReceptionCard");
    }

    /// <summary>One room, from its scene's coming to the tap on its way on; <paramref name="roomDone"/> sees it at its end.</summary>
    public static void PlayRoom(HeadlessHost host, Stop room, Action<Stop>? roomDone = null)
    {
        host.StepUntilScene(room.Scene);
        host.StepSeconds(3.1);
        var player = new ScriptedPlayer(host);
        room.Play(player);
        // The reception's way-on button comes 2 s after its last task.
        host.StepSeconds(2.5);
        roomDone?.Invoke(room);
        player.Tap(room.WayOn);
    }

    /// <summary>The scene a room's way on leads to: the next room, and the room list after the last.</summary>
    public static string WayOnLeadsTo(Stop room) =>
        Array.IndexOf(Rooms, room) + 1 is var next && next < Rooms.Length ? Rooms[next].Scene : SceneCatalogue.Selection;
}
