/*
 * Checks the cues that point the player to the next step against the state that should raise or
 * clear them. PoolScript carries a fresh room to the step in question, then the test reads whether
 * a cue object is active, where it sits, or which objects the room lists as hint targets. Several
 * checks follow an action with no wait, so the cue must change at once.
 */
using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Rooms.Pool;

namespace Spruce.Game.Tests.Rooms.Pool;

/// <summary>What the pool shows of the next step: the pump, the lit panel button, the place a tile will take, the spent cap.</summary>
public class PoolSignsTests
{
    [Fact]
    public void The_pump_is_pointed_at_as_soon_as_the_board_is_mended_and_again_as_soon_as_both_tiles_are()
    {
        var (player, room) = PoolSceneTests.Playing();
        var hint = player.Object("PumpHint");
        Assert.False(hint.ActiveSelf);

        PoolScript.RepairBoard(player);
        Assert.True(hint.ActiveSelf);
        Assert.True(player.Object("PumpDrainLabel").ActiveSelf);
        Assert.False(player.Object("PumpFillLabel").ActiveSelf);

        player.Tap("Motor");
        Assert.False(hint.ActiveSelf);
        player.Wait(SwimmingPoolCleaningAndRepairing.WaterSeconds + 0.1);
        PoolScript.RepairTile(player, "tile_crack");
        // One mended tile is not enough to point at the pump; the hint returns after the second,
        // now with the fill label in place of the drain label.
        Assert.False(hint.ActiveSelf);
        PoolScript.RepairTile(player, "tile_crack (1)");
        Assert.True(hint.ActiveSelf);
        Assert.True(player.Object("PumpFillLabel").ActiveSelf);
        Assert.False(player.Object("PumpDrainLabel").ActiveSelf);
        Assert.Contains(room.motor, ((IGuidedRoom)room).HintTargets());

        PoolScript.RunMotor(player);
        Assert.False(hint.ActiveSelf);
    }

    /// <summary>
    /// A single tap on the motor is enough to make the cracked tile a target and leave the motor
    /// out, with no wait for the water to finish fading.
    /// </summary>
    [Fact]
    public void The_idle_ring_offers_the_cracked_tiles_only_once_the_pool_is_drained()
    {
        var (player, room) = PoolSceneTests.Playing();
        var guided = (IGuidedRoom)room;
        Assert.DoesNotContain(player.Object("tile_crack"), guided.HintTargets());
        player.Tap("Motor");
        Assert.Contains(player.Object("tile_crack"), guided.HintTargets());
        Assert.DoesNotContain(room.motor, guided.HintTargets());
    }

    [Fact]
    public void The_tap_cue_sits_on_the_lit_panel_button_and_the_cap_lies_spent_once_off()
    {
        var (player, _) = PoolSceneTests.Playing();
        PoolScript.RunMotor(player);
        PoolScript.OpenTilePopUp(player, "tile_crack");
        var cue = player.Object("PanelTapCue");
        Assert.True(cue.ActiveSelf);
        Assert.Equal(player.Object("PasteButton").Position, cue.Position);

        // With the paste out there is no panel button to press, so the cue hides until the three
        // grout layers are filled and the trowel button becomes the next step.
        PoolScript.PasteOut(player);
        Assert.False(cue.ActiveSelf);
        Assert.Equal(TileRepair.SpentCapTint, player.Object("PasteCap").GetComponent<Sprite>()!.color);

        player.Fill("GroutPaste", "grout layer", "grout layer (1)", "grout layer (2)");
        Assert.True(cue.ActiveSelf);
        Assert.Equal(player.Object("TrowelButton").Position, cue.Position);
    }

    [Fact]
    public void A_carried_tile_lights_the_place_it_will_snap_into_before_it_snaps()
    {
        var (player, room) = PoolSceneTests.Playing();
        PoolScript.RunMotor(player);
        PoolScript.OpenTilePopUp(player, "tile_crack");
        PoolScript.Grout(player);
        player.Tap("TileButton");
        var glow = player.Object("SlotGlow");
        var start = TileRepair.NewTileAt;
        player.Down(start);
        Assert.False(glow.ActiveSelf);

        // just short of the third place: lit, and the tile still in hand
        var third = player.Object("Area 3").Position;
        // 2.1 units below the place is close enough to light the glow but too far to snap, so the
        // tile must still be the selected item here.
        var near = third - new Vector3(0, 2.1f, 0);
        player.MoveTo(start, near);
        Assert.Equal("tile", room.selectedItem?.Name);
        Assert.True(glow.ActiveSelf);
        Assert.Equal(third, glow.Position);

        player.MoveTo(near, third);
        player.Up();
        player.Wait(0.2);
        Assert.False(glow.ActiveSelf);
        Assert.Equal(third, room.Tiles.tileRepairingItems.First(t => t.Name == "tile").Position);
    }
}
