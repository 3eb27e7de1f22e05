/*
 * Supplies the other pool tests with a started room and checks how the scene is entered. Playing
 * hands back the scripted player and room controller once the intro is over, whereas StartPool
 * returns the bare host; both default to a fixed seed. The test here comes in through the
 * selection screen instead, to cover the player's own way in.
 */
using Spruce.Engine;
using Spruce.Engine.Headless;
using Spruce.Game.Rooms.Pool;
using Spruce.Game.Shell;
using Spruce.Game.Tests.Shell;

namespace Spruce.Game.Tests.Rooms.Pool;

public class PoolSceneTests
{
    public static HeadlessHost StartPool(int seed = 7) => RoomStart.Host(SceneCatalogue.SwimmingPool, seed);

    /// <summary>The pool past its intro, with a player and the room controller.</summary>
    public static (ScriptedPlayer player, SwimmingPoolCleaningAndRepairing room) Playing(int seed = 7) =>
        RoomStart.Playing<SwimmingPoolCleaningAndRepairing>(SceneCatalogue.SwimmingPool, seed);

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
        // The brush is tapped while stop is still true, so nothing may be selected; three seconds
        // later the intro has ended and the lock is off.
        host.Tap("Brush");
        Assert.Null(room.selectedItem);
        host.StepSeconds(3);
        Assert.False(room.stop);
        Assert.Equal(0f, host.Get<Sprite>("DialogueBox").color.a);
        Assert.Equal(6, room.tasks.Count);
        Assert.Equal(3, room.Tiles.itemActive.Count);
        Assert.Equal(room.Tiles.tileRepairingItems, room.Tiles.tileRepairingItemsCopy);
    }
}
