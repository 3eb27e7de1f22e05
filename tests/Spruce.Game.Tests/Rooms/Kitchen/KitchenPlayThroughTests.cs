/*
 * Runs the kitchen from the end of its intro to the loading screen in one pass.
 * KitchenScript.PlayWholeRoom does the playing and calls back at named stages, where the test
 * notes how many tasks are left. The end state is then checked on the room, the scene objects, the
 * sounds and the saved progress.
 */
using Spruce.Engine;
using Spruce.Game.Rooms.Kitchen;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Rooms.Kitchen;

/// <summary>A scripted player cleans the whole kitchen, repairs the oven and takes the next button to the pool.</summary>
public class KitchenPlayThroughTests
{
    [Fact]
    public void A_player_does_all_seven_tasks_and_the_next_button_asks_the_loading_screen_for_the_pool()
    {
        var (player, room) = KitchenSceneTests.Playing();
        var host = player.Host;
        var tasks = new Dictionary<string, int>();

        KitchenScript.PlayWholeRoom(player, stage => tasks[stage] = room.tasks.Count);

        // With the cleaning done only the oven is left, and its task is already struck off while
        // the pop-up is still closing.
        Assert.Equal(1, tasks["cleaned"]);
        Assert.Equal(0, tasks["closing"]);
        Assert.Empty(room.tasks);
        Assert.Contains(room.interactableItems, i => i.Name == "Soda");
        Assert.True(host.Object("OvenGreenLight").ActiveSelf);
        Assert.False(host.Object("RepairOven").ActiveSelf);
        Assert.Null(room.Oven.glassWindow);
        Assert.Equal("220.0", host.Get<Text>("TimerNum").text);
        Assert.Contains(host.Sounds, s => s.Clip == "welding");
        Assert.Contains(host.Sounds, s => s.Clip == "oven");
        Assert.True(host.Object("NextButton").ActiveSelf);
        Assert.True(RoomProgress.IsFinished(host.Engine.Prefs, KitchenCleaningAndRepairing.SceneNumber));

        player.Tap("NextButton");
        host.StepUntil(() => host.SceneName == SceneCatalogue.Loading, 120);
        Assert.Equal(6, LoadingScene.SceneNumber);
    }
}
