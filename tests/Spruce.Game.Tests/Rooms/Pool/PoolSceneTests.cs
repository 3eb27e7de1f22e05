using Spruce.Engine;
using Spruce.Engine.Headless;
using Spruce.Game.Rooms.Pool;
using Spruce.Game.Shell;
using Spruce.Game.Tests.Shell;

namespace Spruce.Game.Tests.Rooms.Pool;

public class PoolSceneTests
{
    public static HeadlessHost Start(int seed = 7)
    {
        var host = GameHost.Start(SceneCatalogue.SwimmingPool, seed);
        host.Step();
        return host;
    }

    /// <summary>The pool past its intro, with a player and the room controller.</summary>
    public static (ScriptedPlayer player, SwimmingPoolCleaningAndRepairing room) Playing(int seed = 7)
    {
        var host = Start(seed);
        host.StepSeconds(3.1);
        return (new ScriptedPlayer(host), host.Get<SwimmingPoolCleaningAndRepairing>());
    }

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
        var host = Start();
        host.PressBack();
        Assert.Equal(SceneCatalogue.Selection, host.SceneName);
    }

    [Fact]
    public void The_back_button_leads_to_the_room_list_through_the_loading_screen()
    {
        var (player, _) = Playing();
        player.Tap("BackButton");
        player.Host.StepUntilScene(SceneCatalogue.Loading);
        Assert.Equal(1, LoadingScene.SceneNumber);
        player.Host.StepUntilScene(SceneCatalogue.Selection);
    }
}
