/*
 * Checks that RoomRepairs.Beside finds the repair that accompanies a room, and that a missing one
 * raises a ContentException naming the scene, the object and both types.
 */
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Rooms.Reception;
using Spruce.Game.Tests.Rooms;

namespace Spruce.Game.Tests.Room;

public class RoomRepairsTests
{
    private sealed class BareRoom : Behaviour;

    [Fact]
    public void A_room_without_its_repair_fails_naming_the_scene_the_object_and_the_missing_repair()
    {
        var host = ReceptionSceneTests.StartReception();
        // This object gets a BareRoom and no repair, so the lookup must fail although the scene
        // holds an ElevatorRepair.
        var room = host.Engine.CreateObject("Bare camera").AddComponent<BareRoom>();
        var fault = Assert.Throws<ContentException>(() => RoomRepairs.Beside<ElevatorRepair>(room));
        Assert.Equal("3. ReceptionScene.json: object 'Bare camera': has no ElevatorRepair next to its BareRoom", fault.Message);
        Assert.Same(host.Get<ElevatorRepair>(), RoomRepairs.Beside<ElevatorRepair>(host.Get<CleaningAndRepairingScript>()));
    }
}
