/*
 * Runs the reception from its intro to its end and follows the way on through the loading screen
 * into the bedroom, which is played to its end as well. One host carries the whole run, so
 * finished tasks, saved progress and the scene changes are tested together. The room's task count
 * is noted at each stage and checked afterwards.
 */
using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Rooms.Bedroom;
using Spruce.Game.Rooms.Reception;
using Spruce.Game.Shell;
using Spruce.Game.Tests.Rooms.Bedroom;

namespace Spruce.Game.Tests.Rooms;

/// <summary>A scripted player cleans and repairs the whole reception on the real scene file, then walks on into the bedroom.</summary>
public class ReceptionPlayThroughTests
{
    [Fact]
    public void A_player_does_all_six_tasks_and_the_way_on_leads_through_the_loading_screen_into_the_bedroom_and_on()
    {
        var host = ReceptionSceneTests.StartReception();
        var player = ReceptionSceneTests.PastIntro(host);
        var room = host.Get<CleaningAndRepairingScript>();
        var counts = new Dictionary<string, int>();

        ReceptionScript.PlayWholeRoom(player, stage => counts[stage] = room.TasksDone);

        // The counts run over finished tasks: one after the mopping, four once all cleaning is
        // done, five with the garbage away. The elevator is the sixth.
        Assert.Equal(1, counts["mopped"]);
        Assert.Equal(4, counts["cleaned"]);
        Assert.Equal(5, counts["tidied"]);
        Assert.True(room.ElevatorRepaired);
        Assert.False(host.Object("RepairElevator").ActiveSelf);
        Assert.False(host.Object("ElevatorTape").ActiveSelf);
        var next = host.Object("NextButton");
        Assert.True(next.ActiveSelf);
        Assert.True(RoomProgress.IsFinished(host.Engine.Prefs, CleaningAndRepairingScript.SceneNumber));
        Assert.Contains(host.Sounds, s => s.Clip == "elevator");

        // The way-on waits as many seconds as the room's fader speed holds (2) before it leaves.
        player.Tap("NextButton");
        host.StepUntil(() => host.SceneName == SceneCatalogue.Loading, 180);
        // LoadingScene holds the number of the scene to load next, here the bedroom's.
        Assert.Equal(3, LoadingScene.SceneNumber);
        Assert.Equal(SceneCatalogue.Loading, host.SceneName);

        // StepUntil gives up after its step limit, so the scene name is asserted separately after
        // it.
        host.StepUntil(() => host.SceneName != SceneCatalogue.Loading, 400);
        Assert.Equal(SceneCatalogue.Bedroom, host.SceneName);

        host.Step();
        var bedroom = host.Get<BedroomCleaningAndRepairing>();
        Assert.True(bedroom.stop);
        Assert.Equal(SceneCatalogue.BedroomAspect, host.Engine.MainCamera!.aspect);
        // The bedroom starts with input locked for its own intro, so the script may begin only
        // after that.
        host.StepSeconds(3.1);
        BedroomScript.PlayWholeRoom(player);
        Assert.True(bedroom.cleaned);
        player.Tap("Door");
        host.StepUntil(() => host.SceneName == SceneCatalogue.Loading, 120);
        Assert.Equal(BedroomCleaningAndRepairing.WashroomSceneNumber, LoadingScene.SceneNumber);
    }
}
