/*
 * Plays parts of the reception with a scripted finger and checks the signs of progress shown
 * beside the tasks: the faint glue gun, the stain cores, the elevator arrow, the turn ring, and
 * the locks, lamps and cue of the elevator view. A test starts from a fresh scene, through
 * ReceptionSceneTests.Playing or, with the elevator view already open,
 * ElevatorRepairTests.PopUpOpen. It then mixes ReceptionScript steps with raw player moves and
 * reads the objects in between. The repair runs in a fixed order: both nuts off, old gears out,
 * new gears in, nuts tight again.
 */
using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Rooms.Reception;

namespace Spruce.Game.Tests.Rooms;

/// <summary>What the reception shows of its progress beyond the tasks' own objects.</summary>
public class ReceptionSignsTests
{
    /// <summary>
    /// The names are sorted as text, so TurnDot10 to TurnDot12 come before TurnDot8, and an
    /// expected list has to be written in that order. A dot counts only if its colour equals
    /// TurnDotLit exactly, and a child without a Sprite makes the helper throw.
    /// </summary>
    private static string[] LitDots(ScriptedPlayer player) =>
    [
        .. player.Object("TurnProgress").Children
            .Where(d => d.GetComponent<Sprite>()!.color == ElevatorSigns.TurnDotLit).Select(d => d.Name).Order(),
    ];

    [Fact]
    public void A_faint_gun_waits_by_the_crack_steps_aside_for_the_held_gun_and_goes_once_the_crack_is_glued()
    {
        var (player, _) = ReceptionSceneTests.Playing();
        var sign = player.Object("CrackToolSign");
        Assert.True(sign.ActiveSelf);
        // The gun is lifted only half a unit and glues nothing yet, so it is the holding that
        // hides the sign, which comes back after the release.
        player.Hold("GlueGun", player.Object("GlueGun").Position + new Vector3(0, 0.5f, 0));
        Assert.False(sign.ActiveSelf);
        player.Up();
        player.Host.Step();
        Assert.True(sign.ActiveSelf);

        player.Scrub("GlueGun", "WallCrack");
        player.Host.Step();
        Assert.False(sign.ActiveSelf);
    }

    [Fact]
    public void A_layer_that_still_counts_keeps_its_core_in_sight_until_it_is_clean()
    {
        var (player, room) = ReceptionSceneTests.Playing();
        var stain = player.Object("Stain2").GetComponent<Sprite>()!;
        var core = player.Object("Stain2Left");
        var grip = ScriptedPlayer.GripFor(player.Object("Sponge"), stain.GameObject.Position);
        player.Hold("Sponge", grip);
        // Rubs in tiny strokes, 0.05 right on even frames and 0.05 left on odd ones, and stops as
        // soon as the alpha is down to 0.05. The stain is then nearly invisible but not yet taken
        // off the list. The cap of 100 frames ends the loop if rubbing has no effect, and the
        // range check below then fails.
        for (var i = 0; i < 100 && stain.color.a > 0.05f; i++)
        {
            player.Host.PointerMove(grip + new Vector3(i % 2 == 0 ? 0.05f : -0.05f, 0, 0));
            player.Host.Step();
        }
        // This is the moment the core exists for: the layer has almost faded away yet still counts
        // as dirt, so only the core, at full alpha, shows the player where to go on rubbing.
        Assert.Contains(stain, room.arrayOfDirt);
        Assert.InRange(stain.color.a, 0, 0.1f);
        Assert.True(core.ActiveInHierarchy);
        Assert.Equal(1f, core.GetComponent<Sprite>()!.color.a);
        player.Up();

        player.Scrub("Sponge", "Stain2");
        Assert.DoesNotContain(stain, room.arrayOfDirt);
        Assert.False(core.ActiveSelf);
        // Stain1 was not touched, so its core must outlast the cleaning of Stain2.
        Assert.True(player.Object("Stain1Left").ActiveSelf);
    }

    [Fact]
    public void Once_the_room_is_clean_an_arrow_points_at_the_broken_elevator_until_it_is_tapped()
    {
        var (player, _) = ReceptionSceneTests.Playing();
        // The stage names must match those that PlayWholeRoom reports, because a stage with any
        // other name passes without a check. The arrow is expected to be off at "cleaned", on at
        // "tidied" and off again at "popup".
        ReceptionScript.PlayWholeRoom(player, stage =>
        {
            var arrow = player.Object("ElevatorHint").ActiveSelf;
            if (stage == "cleaned") Assert.False(arrow);
            if (stage == "tidied") Assert.True(arrow);
            if (stage == "popup") Assert.False(arrow);
        });
    }

    [Fact]
    public void A_turning_nut_shows_how_far_it_has_gone_rises_as_it_comes_loose_and_gets_a_tick_once_tight()
    {
        var (player, _) = ElevatorRepairTests.PopUpOpen();
        ReceptionScript.SetWrench(player, "screw1");
        var nut = player.Object("screw1");
        player.Circle(player.Object("wrench").Position, anticlockwise: true, frames: 45, radius: 0.9f);
        Assert.True(player.Object("TurnProgress").ActiveSelf);
        Assert.Equal(nut.Position, player.Object("TurnProgress").Position);
        // half a turn lights half the ring, from the top round the way the nut turns (counter-clockwise)
        Assert.Equal(["TurnDot1", "TurnDot10", "TurnDot11", "TurnDot12", "TurnDot8", "TurnDot9"], LitDots(player));
        // Halfway through the turn the nut is between its tight size of 1 and LooseNutScale, so
        // its size grows with the turn instead of jumping at the end.
        Assert.Equal(1.15f, nut.LocalScale.X, 2);

        // the finger keeps circling after the nut comes off: the old gear stays where it is
        var gear = player.Object("BrokenGear1").Position;
        player.Circle(player.Object("wrench").Position, anticlockwise: true, frames: 110, radius: 0.9f);
        player.Wait(0.3);
        Assert.False(player.Object("TurnProgress").ActiveSelf);
        Assert.Equal(gear, player.Object("BrokenGear1").Position);
        Assert.Equal(ElevatorSigns.LooseNutScale, nut.LocalScale.X, 3);

        ReceptionScript.Turn(player, "screw2", anticlockwise: true);
        player.Tap("BrokenGear1");
        player.Tap("BrokenGear2");
        player.Wait(0.6);
        // Only Place1 is filled here, which is enough for screw1 to be tightened; setting the gear
        // alone leaves the nut at its loose size. The second nut stays off, so its tick must not
        // show.
        ReceptionScript.SetGear(player, "new", "Place1");
        Assert.Equal(ElevatorSigns.LooseNutScale, nut.LocalScale.X, 3);
        ReceptionScript.Turn(player, "screw1", anticlockwise: false);
        Assert.Equal(1f, nut.LocalScale.X, 3);
        Assert.True(player.Object("NutTight1").ActiveSelf);
        Assert.False(player.Object("NutTight2").ActiveSelf);
    }

    [Fact]
    public void The_new_gears_look_locked_until_both_old_ones_are_out()
    {
        var (player, room) = ElevatorRepairTests.PopUpOpen();
        var gear = player.Object("new").GetComponent<Sprite>()!;
        ReceptionScript.Turn(player, "screw1", anticlockwise: true);
        ReceptionScript.Turn(player, "screw2", anticlockwise: true);
        player.Tap("BrokenGear1");
        // One old gear is still in, so a press on the new gear takes nothing into the hand: the
        // locked look goes with a real refusal.
        player.Down(gear.GameObject.Position);
        Assert.Null(room.selectedItem);
        player.Up();
        Assert.NotEqual(Color.White, gear.color);
        // Checked through the hierarchy, so a lock that is switched on under a hidden parent would
        // not pass.
        Assert.True(player.Object("NewGear1Lock").ActiveInHierarchy);

        player.Tap("BrokenGear2");
        Assert.Equal(Color.White, gear.color);
        Assert.False(player.Object("NewGear1Lock").ActiveSelf);
        Assert.False(player.Object("NewGear2Lock").ActiveSelf);
    }

    [Fact]
    public void The_lamps_light_stage_by_stage_and_the_lever_says_the_elevator_works_while_the_view_is_open()
    {
        var (player, room) = ReceptionSceneTests.Playing();
        // Reads RepairLamp1 to RepairLamp3 anew on each call, so the same helper serves before and
        // after every stage.
        bool[] Lamps() => [.. Enumerable.Range(1, 3).Select(k => player.Object($"RepairLamp{k}").ActiveSelf)];
        player.Tap("ElevatorCrack");
        player.Wait(1.1);
        Assert.Equal([false, false, false], Lamps());
        ReceptionScript.Turn(player, "screw1", anticlockwise: true);
        ReceptionScript.Turn(player, "screw2", anticlockwise: true);
        player.Tap("BrokenGear1");
        player.Tap("BrokenGear2");
        player.Wait(0.6);
        // A lamp stands for a whole stage, not for a single gear or nut: the first for both old
        // gears out, the second for both new ones in, the third for both nuts tight.
        Assert.Equal([true, false, false], Lamps());
        ReceptionScript.SetGear(player, "new", "Place1");
        ReceptionScript.SetGear(player, "new (1)", "Place2");
        Assert.Equal([true, true, false], Lamps());
        ReceptionScript.Turn(player, "screw1", anticlockwise: false);
        ReceptionScript.Turn(player, "screw2", anticlockwise: false);
        Assert.Equal([true, true, true], Lamps());
        Assert.False(player.Object("FixedLabel").ActiveSelf);

        player.Tap("OnOffSwitch");
        // Read straight after the tap, with no wait, because the label has to be seen while the
        // view is still open.
        Assert.True(room.popup);
        Assert.True(player.Object("FixedLabel").ActiveInHierarchy);
    }

    [Fact]
    public void The_tighten_cue_shows_once_both_new_gears_are_in_and_goes_with_the_last_nut()
    {
        var (player, _) = ElevatorRepairTests.PopUpOpen();
        var cue = player.Object("TightenCue");
        ReceptionScript.Turn(player, "screw1", anticlockwise: true);
        ReceptionScript.Turn(player, "screw2", anticlockwise: true);
        player.Tap("BrokenGear1");
        player.Tap("BrokenGear2");
        player.Wait(0.6);
        ReceptionScript.SetGear(player, "new", "Place1");
        Assert.False(cue.ActiveSelf);
        ReceptionScript.SetGear(player, "new (1)", "Place2");
        Assert.True(cue.ActiveSelf);

        ReceptionScript.SetWrench(player, "screw1");
        Assert.False(cue.ActiveSelf);
        // A full turn plus four frames to spare, so that the nut is surely tight when the circling
        // ends.
        player.Circle(player.Object("wrench").Position, anticlockwise: false, handleRotation.FramesPerTurn + 4, radius: 0.9f);
        player.Wait(0.3);
        // The cue gives way while the wrench sits on a nut and returns because screw2 is still
        // loose; only the second tightened nut ends it for good.
        Assert.True(cue.ActiveSelf);
        ReceptionScript.Turn(player, "screw2", anticlockwise: false);
        Assert.False(cue.ActiveSelf);
    }
}
