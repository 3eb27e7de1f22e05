/*
 * Drives the hand of a KitScene directly to pin down what happens to a held object at pick-up, at
 * the lift and when it is let go. The tests call PickUp, Drop, LetGo and TouchBegin themselves,
 * then read back the objects, the hand's flags and the sounds. StepsRun takes the room's place for
 * a touch down and records which step the hand chose.
 */
using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Room;

public class RoomHandTests
{
    [Fact]
    public void The_lift_hides_every_hint_this_touch_showed_wakes_paused_animations_and_puts_back_on_the_named_layer()
    {
        var scene = new KitScene();
        var mop = scene.Box("mop", 0, 0);
        var gun = scene.Box("gun", 0, 0);
        var idle = gun.AddComponent<IdleAnimation>();
        List<GameObject> mopHints = [scene.Box("m1", 9, 9), scene.Box("m2", 9, 9)];
        var gunHint = scene.Box("g", 9, 9);
        var other = scene.Box("not shown by this touch", 9, 9);
        // Hidden first, so that finding them active later proves PickUp showed them; "other" stays
        // active to catch a lift that hides too much.
        Visibility.HideAll([.. mopHints, gunHint]);
        scene.Hand.PickUp(mop, SortingLayers.Drag, SortingLayers.Default, mopHints);
        // A second pick-up within the same touch: the gun becomes the held object, yet the mop's
        // hints must still be remembered for the one Drop below.
        scene.Hand.PickUp(gun, SortingLayers.UI, SortingLayers.PopUp, [gunHint]).Pausing(gun);
        Assert.True(mopHints.All(h => h.ActiveSelf) && gunHint.ActiveSelf);
        Assert.False(idle.enabled);
        gun.Position = new Vector3(4, 4, 0);

        scene.Hand.Drop();
        Assert.False(mopHints.Any(h => h.ActiveSelf) || gunHint.ActiveSelf);
        Assert.True(other.ActiveSelf);
        Assert.True(idle.enabled);
        Assert.Equal(Vector3.Zero, gun.Position);
        // The layer after the lift is PickUp's third argument, PopUp, and not the UI layer used
        // while held.
        Assert.Equal(SortingLayers.PopUp, gun.GetComponent<Sprite>()!.sortingLayerName);
        Assert.Null(scene.Hand.selectedItem);
        Assert.False(scene.Hand.stop);
        Assert.Equal(2, scene.Played("click"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_object_let_go_is_not_put_back_by_the_lift_and_keeps_its_hints_for_the_room(bool freeInput)
    {
        var scene = new KitScene();
        var hint = scene.Box("hint", 9, 9);
        var gear = scene.Box("gear", 0, 0);
        scene.Hand.PickUp(gear, SortingLayers.UI, SortingLayers.PopUp, [hint]);
        gear.Position = new Vector3(2, 0, 0);
        Assert.Equal(gear, scene.Hand.LetGo(freeInput));
        Assert.Equal(!freeInput, scene.Hand.stop);
        // With nothing held any more, Drop must leave the gear at (2, 0, 0), on its holding layer,
        // with the hint showing.
        scene.Hand.Drop();
        Assert.Equal(new Vector3(2, 0, 0), gear.Position);
        Assert.True(hint.ActiveSelf);
        Assert.Equal(SortingLayers.UI, gear.GetComponent<Sprite>()!.sortingLayerName);
    }

    [Theory]
    [InlineData(true, false, "")]
    [InlineData(false, true, "pop-up")]
    [InlineData(false, false, "room")]
    public void A_touch_down_stores_the_point_always_and_runs_the_pop_up_or_the_room_tests_unless_locked(
        bool stop, bool popup, string expected)
    {
        var scene = new KitScene();
        // Z starts at 9, so reading 0 afterwards shows the point was overwritten, in the locked
        // case too.
        scene.Hand.location = new Vector3(9, 9, 9);
        scene.Hand.stop = stop;
        scene.Hand.popup = popup;
        var room = new StepsRun();
        scene.Hand.TouchBegin(room);
        Assert.Equal(expected, room.Ran);
        Assert.Equal(0, scene.Hand.location.Z);
    }

    private sealed class StepsRun : IRoomFingerSteps
    {
        /// <summary>
        /// Steps are appended, so running both would give a joined text that matches no expected
        /// value.
        /// </summary>
        public string Ran { get; private set; } = "";
        public void PopUpTouchBegin() => Ran += "pop-up";
        public void RoomTouchBegin() => Ran += "room";
        public bool HeldToolStep() => false;
    }
}
