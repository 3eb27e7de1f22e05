/*
 * Follows MirrorRepair through one whole repair: Closed, Opening, Gluing, Finishing, Done. The tap
 * and the scrub start the timed steps Opening and Finishing, and waits of 1.1 s carry the repair
 * past them.
 */
using Spruce.Game.Rooms.Bedroom;
using static Spruce.Game.Rooms.Bedroom.MirrorRepair;

namespace Spruce.Game.Tests.Rooms.Bedroom;

public class MirrorRepairStepsTests
{
    [Fact]
    public void The_repair_walks_its_steps_and_a_touch_out_of_turn_does_nothing()
    {
        var (player, room) = BedroomSceneTests.Playing();
        var repair = player.Host.Get<MirrorRepair>();
        Assert.Equal(Steps.Closed, repair.Step);
        player.Tap("MirrorCrack");
        Assert.Equal(Steps.Opening, repair.Step);
        player.Wait(1.1);
        Assert.Equal(Steps.Gluing, repair.Step);

        // out of turn: a touch on the crack itself picks nothing up
        player.Tap("MirrorCrackCloseUp");
        Assert.Null(room.selectedItem);
        Assert.Equal(Steps.Gluing, repair.Step);

        player.Scrub("GlueGun", "MirrorCrackCloseUp");
        Assert.Equal(Steps.Finishing, repair.Step);
        // Sampled during Finishing, so the increase of one belongs to reaching Done and not to
        // filling the crack.
        var counted = room.counter;
        player.Wait(1.1);
        Assert.Equal(Steps.Done, repair.Step);
        Assert.Equal(counted + 1, room.counter);
        Assert.False(room.popup);
    }
}
