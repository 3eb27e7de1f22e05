/*
 * Starts the washroom scene for the tests, either fresh with its intro still running or already
 * past it, and checks the state it loads in. Other washroom tests build on these two helpers, so a
 * change to the seed or the start-up here reaches them too.
 */
using Spruce.Engine;
using Spruce.Engine.Headless;
using Spruce.Game.Rooms.Washroom;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Rooms.Washroom;

public class WashroomSceneTests
{
    public static HeadlessHost StartWashroom(int seed = 7) => RoomStart.Host(SceneCatalogue.Washroom, seed);

    /// <summary>The washroom past its intro, with a player and the room controller.</summary>
    public static (ScriptedPlayer player, WashroomCleaningAndRepairing room) Playing(int seed = 7) =>
        RoomStart.Playing<WashroomCleaningAndRepairing>(SceneCatalogue.Washroom, seed);

    [Fact]
    public void The_scene_loads_with_its_aspect_its_banner_hidden_and_input_locked_through_the_intro()
    {
        var host = StartWashroom();
        var room = host.Get<WashroomCleaningAndRepairing>();
        Assert.Equal(SceneCatalogue.WashroomAspect, host.Engine.MainCamera!.aspect);
        Assert.True(room.stop);
        // The tap falls within the intro while stop is set, so it must select nothing.
        host.Tap("Brush");
        Assert.Null(room.selectedItem);
        // Three seconds are enough for the intro to finish and release the input.
        host.StepSeconds(3);
        Assert.False(room.stop);
        Assert.Equal(0f, host.Get<Sprite>("DialogueBox").color.a);
        Assert.False(host.Object("NextButton").ActiveSelf);
    }
}
