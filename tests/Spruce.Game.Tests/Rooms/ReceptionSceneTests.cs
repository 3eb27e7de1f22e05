/*
 * Holds the entry points from which the other reception tests start, along with a test of the
 * intro. StartReception gives the scene as loaded, with input still locked; PastIntro and Playing
 * go on to where the player can act.
 */
using System.Numerics;
using Spruce.Engine;
using Spruce.Engine.Headless;
using Spruce.Game.Room;
using Spruce.Game.Rooms.Reception;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Rooms;

public class ReceptionSceneTests
{
    public static HeadlessHost StartReception(int seed = 7) => RoomStart.Host(SceneCatalogue.Reception, seed);

    public static ScriptedPlayer PastIntro(HeadlessHost host) => RoomStart.PastIntro(host);

    /// <summary>The reception past its intro, with a player and the room controller.</summary>
    public static (ScriptedPlayer player, CleaningAndRepairingScript room) Playing() =>
        RoomStart.Playing<CleaningAndRepairingScript>(SceneCatalogue.Reception);

    [Fact]
    public void The_scene_loads_with_its_aspect_its_banner_hidden_and_input_locked_through_the_intro()
    {
        var host = StartReception();
        var room = host.Get<CleaningAndRepairingScript>();
        Assert.Equal(1.875f, host.Engine.MainCamera!.aspect);
        Assert.True(room.stop);
        // The room is still locked, so this tap must leave the hand empty.
        host.Tap("Mop");
        Assert.Null(room.selectedItem);
        // Three seconds cover the whole intro: the box has faded out and the lock is off.
        host.StepSeconds(3);
        Assert.False(room.stop);
        Assert.Equal(0f, host.Get<Sprite>("DialogueBox").color.a);
    }
}
