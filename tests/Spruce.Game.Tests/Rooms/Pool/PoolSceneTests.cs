using Spruce.Engine;
using Spruce.Game.Rooms.Pool;
using Spruce.Game.Shell;
using Spruce.Game.Tests.Shell;

namespace Spruce.Game.Tests.Rooms.Pool;

public class PoolSceneTests
{
    [Fact]
    public void The_pool_card_opens_the_pool_with_its_aspect_and_input_locked_through_the_intro()
    {
        var host = GameHost.Start(SceneCatalogue.Selection);
        host.StepSeconds(1);
        host.Tap("PoolCard");
        host.StepUntilScene(SceneCatalogue.SwimmingPool);
        host.Step();
        var room = host.Get<SwimmingPoolCleaningAndRepairing>();
        Assert.Equal(SceneCatalogue.SwimmingPoolAspect, host.Engine.MainCamera!.aspect);
        Assert.True(room.stop);
        host.Tap("Brush");
        Assert.Null(room.selectedItem);
        host.StepSeconds(3);
        Assert.False(room.stop);
        Assert.Equal(0f, host.Get<Sprite>("DialogueBox").color.a);
        Assert.Equal(6, room.tasks.Count);
        Assert.Equal(3, room.itemActive.Count);
        Assert.Equal(room.tileRepairingItems, room.tileRepairingItemsCopy);
    }

    [Fact]
    public void Escape_leaves_the_pool_for_the_room_list_at_once()
    {
        var host = PoolScript.Start();
        host.PressBack();
        Assert.Equal(SceneCatalogue.Selection, host.SceneName);
    }

    [Fact]
    public void The_back_button_leads_to_the_room_list_through_the_loading_screen()
    {
        var (player, _) = PoolScript.Playing();
        player.Tap("BackButton");
        player.Host.StepUntilScene(SceneCatalogue.Loading);
        Assert.Equal(1, LoadingScene.SceneNumber);
        player.Host.StepUntilScene(SceneCatalogue.Selection);
    }
}
