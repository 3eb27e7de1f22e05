/*
 * Checks how SnapSpots picks a place for a carried object and what taking that place changes.
 * FirstUnder goes through the spots in list order, passing over those that are taken or refused by
 * Accepts, and gives -1 when none is left. Take marks the spot, and SlideOnto also empties the
 * hand and starts the move.
 */
using Spruce.Game.Room;

namespace Spruce.Game.Tests.Room;

public class SnapSpotsTests
{
    // reception key hooks: no occupancy; gear places and tile places: taken flags; washroom slots: taken and an open door
    [Theory]
    [InlineData(false, false, false, 0)]
    [InlineData(true, false, false, 0)]
    [InlineData(true, true, false, 1)]
    [InlineData(true, true, true, 2)]
    public void The_first_free_spot_that_accepts_takes_the_object(bool occupancy, bool firstTaken, bool secondShut, int expected)
    {
        var scene = new KitScene();
        List<bool> taken = [firstTaken, false, false];
        // The held box at 0.5 touches all three spots. With none taken the answer is 0, although
        // spot 1 lies exactly beneath it: order decides, not distance. With spot 0 taken it is 1,
        // and with spot 1 refused as well it is 2.
        var spots = new SnapSpots([scene.Box("a", 0, 0, true), scene.Box("b", 0.5f, 0, true), scene.Box("c", 1, 0, true)], HitBoxes.Collider)
        {
            Taken = occupancy ? taken : null, Accepts = k => !(secondShut && k == 1),
        };
        var held = scene.Box("held", 0.5f, 0, true);
        Assert.Equal(expected, spots.FirstUnder(HitBoxes.Collider(held)));
        spots.Take(expected);
        if (occupancy) Assert.True(taken[expected]);
    }

    [Fact]
    public void An_object_over_no_free_spot_finds_none()
    {
        var scene = new KitScene();
        List<bool> taken = [true];
        var spots = new SnapSpots([scene.Box("a", 0, 0, true)], HitBoxes.Collider) { Taken = taken };
        // This box lies right on the spot, so the taken flag alone rules it out.
        Assert.Equal(-1, spots.FirstUnder(HitBoxes.Collider(scene.Box("held", 0, 0, true))));
        Assert.Equal(-1, spots.FirstUnder(HitBoxes.Collider(scene.Box("far", 9, 9, true))));
    }

    [Fact]
    public void An_object_slid_onto_a_spot_leaves_the_hand_at_once_and_arrives_with_its_move()
    {
        var scene = new KitScene();
        List<bool> taken = [false];
        var spots = new SnapSpots([scene.Box("place", 2, 0, true)], HitBoxes.Collider) { Taken = taken };
        var gear = scene.HeldTool("gear", 1.5f, 0);
        var arrived = false;
        spots.SlideOnto(scene.Hand, 0, 0.1f, freeInput: false).OnComplete(() => arrived = true);
        Assert.Null(scene.Hand.selectedItem);
        Assert.True(scene.Hand.stop);
        // The spot is marked before the move ends, so another object cannot claim it meanwhile.
        Assert.True(taken[0]);
        scene.Host.StepSeconds(0.1);
        Assert.True(arrived);
        Assert.Equal(2, gear.Position.X, 4);
    }
}
