/*
 * Checks that handleRotation takes its turning direction from the running room's ITurnListener,
 * and that starting a game clears what an earlier run left behind. The turn count, the rotated
 * flag and the rooms' anticlockwise switches are static, so they outlive a scene and have to be
 * reset or ignored on purpose.
 */
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Rooms.Kitchen;
using Spruce.Game.Rooms.Reception;
using Spruce.Game.Shell;
using Spruce.Game.Tests.Rooms;

namespace Spruce.Game.Tests.Room;

public class RotationGestureTests
{
    /// <summary>A room that tightens: its switch says clockwise.</summary>
    private sealed class TighteningRoom : Behaviour, ITurnListener
    {
        public int turns;
        public bool TurnsAnticlockwise => false;
        public void Next() => turns++;
    }

    [Fact]
    public void The_gesture_follows_the_running_rooms_switch_not_one_left_set_by_a_reception_walked_out_of_mid_repair()
    {
        var host = ReceptionSceneTests.StartReception();
        var player = ReceptionSceneTests.PastIntro(host);
        // This static switch says anticlockwise while TighteningRoom says clockwise, so the two
        // circles below show which one the gesture obeys.
        Assert.True(CleaningAndRepairingScript.anticlockwise);

        host.Engine.Destroy(host.Object("Main Camera"));
        var camera = host.Engine.CreateObject("Main Camera");
        camera.AddComponent<Camera>();
        var room = camera.AddComponent<TighteningRoom>();
        var driver = host.Engine.CreateObject("screw driver");
        driver.AddComponent<Sprite>().size = new System.Numerics.Vector2(3, 3);
        driver.AddComponent<BoxCollider>();
        driver.AddComponent<handleRotation>();
        host.Step();

        player.Circle(driver.Position, anticlockwise: true, frames: 30);
        // Thirty frames the wrong way must add nothing, so the turn that follows starts from zero.
        Assert.Equal(0, handleRotation.count);
        // Four frames beyond a full turn must still report one turn, not two.
        player.Circle(driver.Position, anticlockwise: false, frames: handleRotation.FramesPerTurn + 4);
        Assert.Equal(1, room.turns);
    }

    [Fact]
    public void A_new_engine_starts_a_run_with_no_turn_count_and_every_rooms_direction_switch_off()
    {
        GameHost.Start(SceneCatalogue.Selection);
        // All four statics get non-default values, so the second Start has something to clear.
        handleRotation.count = 50;
        handleRotation.rotated = true;
        CleaningAndRepairingScript.anticlockwise = true;
        KitchenCleaningAndRepairing.anticlockwise = true;

        GameHost.Start(SceneCatalogue.Selection);

        Assert.Equal(0, handleRotation.count);
        Assert.False(handleRotation.rotated);
        Assert.False(CleaningAndRepairingScript.anticlockwise);
        Assert.False(KitchenCleaningAndRepairing.anticlockwise);
    }
}
