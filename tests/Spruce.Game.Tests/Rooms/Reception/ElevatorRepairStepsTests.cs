/*
 * Walks the elevator repair from closed to done and checks its state along the way. The state has
 * two levels, one step for the whole repair and one for the nut on each side, and the local
 * function Is compares the three together. Touches out of turn are mixed in and must leave steps,
 * selection and gear position as they were. Waits cover the opening, the gears coming out and the
 * closing.
 */
using Spruce.Game.Rooms.Reception;
using static Spruce.Game.Rooms.Reception.ElevatorRepair;

namespace Spruce.Game.Tests.Rooms.Reception;

public class ElevatorRepairStepsTests
{
    [Fact]
    public void The_repair_walks_its_steps_and_a_touch_out_of_turn_does_nothing()
    {
        var (player, room) = ReceptionSceneTests.Playing();
        var repair = player.Host.Get<ElevatorRepair>();
        void Is(Steps step, NutSteps side0, NutSteps side1)
        {
            Assert.Equal(step, repair.Step);
            Assert.Equal([side0, side1], new[] { repair.Side(0), repair.Side(1) });
        }

        Is(Steps.Closed, NutSteps.On, NutSteps.On);
        player.Tap("ElevatorCrack");
        Is(Steps.Opening, NutSteps.On, NutSteps.On);
        player.Wait(1.1);
        Is(Steps.Unscrewing, NutSteps.On, NutSteps.On);

        // out of turn: the broken gear stays behind its nut, the new gear is locked, the switch is dead
        var gear = player.Object("BrokenGear1").Position;
        player.Tap("BrokenGear1");
        player.Tap("new");
        Assert.Null(room.selectedItem);
        player.Tap("OnOffSwitch");
        // The wait gives a wrongly accepted gear time to move, so an unchanged position means the
        // touch was ignored.
        player.Wait(0.6);
        Assert.Equal(gear, player.Object("BrokenGear1").Position);
        Is(Steps.Unscrewing, NutSteps.On, NutSteps.On);

        ReceptionScript.Turn(player, "screw1", anticlockwise: true);
        Is(Steps.Unscrewing, NutSteps.Off, NutSteps.On);
        ReceptionScript.Turn(player, "screw2", anticlockwise: true);
        Is(Steps.PullingGears, NutSteps.Off, NutSteps.Off);
        // One gear out is not enough: the step holds at PullingGears until the second is pulled as
        // well.
        player.Tap("BrokenGear1");
        Is(Steps.PullingGears, NutSteps.Off, NutSteps.Off);
        player.Tap("BrokenGear2");
        player.Wait(0.6);
        Is(Steps.Refitting, NutSteps.Off, NutSteps.Off);

        ReceptionScript.SetGear(player, "new", "Place1");
        Is(Steps.Refitting, NutSteps.GearIn, NutSteps.Off);
        // Clockwise tightens, and the sides advance independently: side 0 becomes Tight while side
        // 1 has no gear yet.
        ReceptionScript.Turn(player, "screw1", anticlockwise: false);
        Is(Steps.Refitting, NutSteps.Tight, NutSteps.Off);
        ReceptionScript.SetGear(player, "new (1)", "Place2");
        Is(Steps.Refitting, NutSteps.Tight, NutSteps.GearIn);
        ReceptionScript.Turn(player, "screw2", anticlockwise: false);
        Is(Steps.SwitchingOn, NutSteps.Tight, NutSteps.Tight);

        // Read before the switch is tapped, because the task is counted on the tap, not when the
        // pop-up closes.
        var counted = room.TasksDone;
        player.Tap("OnOffSwitch");
        Is(Steps.Closing, NutSteps.Tight, NutSteps.Tight);
        Assert.Equal(counted + 1, room.TasksDone);
        player.Wait(2.1);
        Is(Steps.Done, NutSteps.Tight, NutSteps.Tight);
        Assert.False(room.popup);
    }
}
