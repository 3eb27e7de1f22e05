/*
 * Plays the washroom from start to finish and follows the result out of the scene.
 * WashroomScript.PlayWholeRoom reports each stage, and the callback stores TasksDone at that
 * moment, because the room sets it back to 0 once all six tasks are complete.
 */
using Spruce.Engine;
using Spruce.Game.Rooms.Washroom;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Rooms.Washroom;

/// <summary>A scripted player cleans, tidies and repairs the whole washroom on the real scene file.</summary>
public class WashroomPlayThroughTests
{
    [Fact]
    public void A_player_does_all_six_tasks_and_the_next_button_asks_the_loading_screen_for_the_kitchen()
    {
        var (player, room) = WashroomSceneTests.Playing();
        var host = player.Host;
        var counts = new Dictionary<string, int>();

        WashroomScript.PlayWholeRoom(player, stage => counts[stage] = room.TasksDone);

        Assert.Equal(2, counts["cleaned"]);
        Assert.Equal(3, counts["tidied"]);
        Assert.Equal(4, counts["stored"]);
        Assert.Equal(5, counts["repaired"]);
        Assert.Equal(6, counts["mopped"]);
        Assert.False(host.Object("RepairSink").ActiveSelf);
        Assert.False(room.canMop);
        Assert.Empty(room.items);

        // One more frame lets the room react to the sixth task: it shows the next button, saves
        // the progress and clears the counter.
        host.Step();
        var next = host.Object("NextButton");
        Assert.True(next.ActiveSelf);
        Assert.Equal(0, room.TasksDone);
        Assert.True(RoomProgress.IsFinished(host.Engine.Prefs, WashroomCleaningAndRepairing.SceneNumber));
        Assert.Contains(host.Sounds, s => s.Clip == "hammer");

        player.Tap("NextButton");
        // The scene change takes some frames, so the wait is capped at 180 steps and the scene
        // name is checked afterwards.
        host.StepUntil(() => host.SceneName == SceneCatalogue.Loading, 180);
        Assert.Equal(SceneCatalogue.Loading, host.SceneName);
        Assert.Equal(5, LoadingScene.SceneNumber);
    }
}
