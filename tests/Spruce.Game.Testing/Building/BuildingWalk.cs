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

    /// <summary>The main menu of a player who answered both prompts in an earlier run.</summary>
    public static HeadlessHost Start(int seed, string? dataFolder = null)
    {
        var host = GameHost.Start(SceneCatalogue.MainMenu, seed, dataFolder: dataFolder);
        host.Engine.Prefs.SetInt(PreferenceKeys.Consent, 1);
        host.Engine.Prefs.SetInt(PreferenceKeys.IsWeRated, 1);
        return host;
    }

    /// <summary>Plays from the menu to the room list after the last room; <paramref name="roomDone"/> sees each room at its end.</summary>
    public static void Walk(HeadlessHost host, Action<Stop>? roomDone = null)
    {
        host.StepSeconds(1);
        host.Tap("PlayButton");
        host.StepUntilScene(SceneCatalogue.Selection);
        host.StepSeconds(1);
        host.Tap("ReceptionCard");
        foreach (var room in Rooms)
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
        host.StepUntilScene(SceneCatalogue.Selection);
        host.StepSeconds(1);
    }
}
