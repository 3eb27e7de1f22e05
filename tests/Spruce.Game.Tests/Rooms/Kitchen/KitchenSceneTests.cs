/*
 * Starts the kitchen for the other kitchen tests and checks its intro. StartKitchen gives a host
 * still inside the intro, while Playing gives a player and the room controller once it is over. A
 * test that needs to act on the room should use Playing, since taps during the intro are ignored.
 */
using Spruce.Engine;
using Spruce.Engine.Headless;
using Spruce.Game.Rooms.Kitchen;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Rooms.Kitchen;

public class KitchenSceneTests
{
    public static HeadlessHost StartKitchen(int seed = 7) => RoomStart.Host(SceneCatalogue.Kitchen, seed);

    /// <summary>The kitchen past its intro, with a player and the room controller.</summary>
    public static (ScriptedPlayer player, KitchenCleaningAndRepairing room) Playing(int seed = 7) =>
        RoomStart.Playing<KitchenCleaningAndRepairing>(SceneCatalogue.Kitchen, seed);

    [Fact]
    public void The_intro_locks_the_room_for_three_seconds_and_the_glass_hint_comes_with_the_fade()
    {
        var host = StartKitchen();
        var room = host.Get<KitchenCleaningAndRepairing>();
        Assert.Equal(SceneCatalogue.KitchenAspect, host.Engine.MainCamera!.aspect);
        Assert.Equal(7, room.tasks.Count);
        Assert.Equal(room.Oven.screws, room.Oven.screwsCopy);
        Assert.True(KitchenCleaningAndRepairing.anticlockwise);
        // The room is still locked, so the tap must leave the hand empty.
        host.Tap("Mop");
        Assert.Null(room.selectedItem);
        // Brackets the hint between 1.9 and 2.1 s, then the unlocking between 2.1 and 3.1 s.
        host.StepSeconds(1.9);
        Assert.False(host.Object("GlassHint").ActiveSelf);
        host.StepSeconds(0.2);
        Assert.True(host.Object("GlassHint").ActiveSelf);
        Assert.True(room.stop);
        host.StepSeconds(1);
        Assert.False(room.stop);
        Assert.Equal(0f, host.Get<Sprite>("DialogueBox").color.a);
    }
}
