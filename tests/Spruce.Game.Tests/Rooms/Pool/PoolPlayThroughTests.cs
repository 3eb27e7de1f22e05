/*
 * Plays the pool from the end of its intro to the room list in one pass. PoolScript.PlayWholeRoom
 * calls back at named stages, where the remaining tasks are noted, and the test then checks what
 * the finished room has left behind. It ends by following the next button through the loading
 * screen to the selection scene, where the pool must be ticked.
 */
using Spruce.Engine;
using Spruce.Game.Rooms.Pool;
using Spruce.Game.Shell;
using Spruce.Game.Tests.Shell;

namespace Spruce.Game.Tests.Rooms.Pool;

/// <summary>A scripted player cleans and repairs the whole pool on the real scene file.</summary>
public class PoolPlayThroughTests
{
    [Fact]
    public void A_player_does_every_task_drains_and_refills_the_pool_and_the_next_button_leads_to_the_room_list()
    {
        var (player, room) = PoolSceneTests.Playing();
        var host = player.Host;
        var water = host.Get<Sprite>("PoolWater");
        var left = new Dictionary<string, int>();

        PoolScript.PlayWholeRoom(player, stage =>
        {
            left[stage] = room.tasks.Count;
            // Has to be checked in the callback, because the refilled pool is opaque again by the
            // time PlayWholeRoom returns.
            if (stage == "drained") Assert.Equal(0f, water.color.a);
        });

        Assert.Equal(4, left["cleaned"]);
        Assert.Equal(3, left["tidied"]);
        Assert.Equal(2, left["board"]);
        // Draining strikes off no task, and neither does the first tile; the count stays at 2
        // until the tiles are finished.
        Assert.Equal(2, left["drained"]);
        Assert.Equal(2, left["first tile"]);
        Assert.Equal(1, left["tiles"]);
        Assert.Empty(room.tasks);
        Assert.Equal(1f, water.color.a);
        Assert.Null(room.motor);
        Assert.Null(room.Board.board);
        Assert.Empty(room.Tiles.PoolCrack);
        Assert.False(host.Object("RepairTile").ActiveSelf);
        Assert.Contains(host.Sounds, s => s.Clip == "skimmer");
        Assert.Contains(host.Sounds, s => s.Clip == "motor");
        Assert.Contains(host.Sounds, s => s.Clip == "paste");
        Assert.Contains(host.Sounds, s => s.Clip == "trowel");
        Assert.Equal(6, host.ParticlesPlayed.Count(p => p.StartsWith("TileSet", StringComparison.Ordinal)));

        // The button appears on a step after the last task is gone, so one is run before looking
        // for it.
        host.Step();
        Assert.True(host.Object("NextButton").ActiveSelf);
        Assert.True(RoomProgress.IsFinished(host.Engine.Prefs, SwimmingPoolCleaningAndRepairing.SceneNumber));
        player.Tap("NextButton");
        host.StepUntil(() => host.SceneName == SceneCatalogue.Loading, 180);
        Assert.Equal(1, LoadingScene.SceneNumber);
        host.StepUntil(() => host.SceneName != SceneCatalogue.Loading, 400);
        Assert.Equal(SceneCatalogue.Selection, host.SceneName);
        host.Step();
        Assert.True(host.Shown("PoolTick"));
    }
}
