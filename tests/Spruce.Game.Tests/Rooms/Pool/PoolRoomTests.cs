/*
 * Plays the pool's main view through scripted touches: picking up litter, skimming with the net,
 * placing items, draining with the motor, and which pop-up may open. A test gets a fresh room from
 * PoolSceneTests.Playing, acts through the player, then compares the room's lists and flags with
 * the scene objects. The garbage lists run side by side by index, and a floating piece leaves them
 * when the net takes it, not when the net is emptied; several expected counts rest on that.
 */
using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Rooms.Pool;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Rooms.Pool;

/// <summary>The pool's own mechanics on its real scene: garbage and net, movable items, the motor and what opens what.</summary>
public class PoolRoomTests
{
    [Theory]
    [InlineData("BananaPeel", true)]
    [InlineData("FloatingBottle", false)]
    public void Floor_garbage_is_picked_up_by_hand_and_pool_garbage_is_not(string name, bool picked)
    {
        var (player, room) = PoolSceneTests.Playing();
        player.Down(player.Object(name).Position);
        Assert.Equal(picked, room.selectedItem?.Name == name);
        Assert.Equal(picked, player.Object("BinHint").ActiveSelf);
    }

    [Fact]
    public void The_net_catches_one_piece_a_frame_and_once_all_eleven_are_emptied_it_goes_though_floor_garbage_remains()
    {
        var (player, room) = PoolSceneTests.Playing();
        var net = player.Object("Skimmer");
        var upright = net.Rotation;
        var bottle = player.Object("FloatingBottle").Position;
        // Putting a leaf on top of the bottle gives the net two pieces in reach at once, so one
        // frame can show that it takes a single piece and the next frame the second.
        player.Object("LeafOrange1").Position = bottle;
        player.Down(net.Position);
        Assert.Equal(SwimmingPoolCleaningAndRepairing.PoolGarbageAtStart, room.indicators4.Count(h => h.ActiveSelf));
        player.Host.PointerMove(ScriptedPlayer.GripFor(net, bottle));
        player.Host.Step();
        Assert.Single(room.GarbageInNet);
        player.Host.PointerMove(ScriptedPlayer.GripFor(net, bottle) + new Vector3(0.05f, 0, 0));
        player.Host.Step();
        Assert.Equal(2, room.GarbageInNet.Count);
        Assert.True(player.Object("BinHint").ActiveSelf);
        player.Up();
        Assert.Equal(upright, net.Rotation, 3);

        PoolScript.Skim(player);
        Assert.Empty(room.GarbageInNet);
        Assert.Equal(0, room.garCount);
        Assert.True(room.skimmerUsed);
        Assert.False(net.ActiveSelf);
        // 15 pieces less the 11 from the pool leave the 4 on the floor, so the garbage task stays
        // open and the task list still holds 6.
        Assert.Equal(4, room.arrayOfGarbage.Count);
        Assert.Equal(6, room.tasks.Count);
        Assert.Contains("BinSparkle", player.Host.ParticlesPlayed);
    }

    [Fact]
    public void The_garbage_task_closes_once_when_the_floors_last_piece_goes_in_before_the_net_is_emptied()
    {
        var (player, room) = PoolSceneTests.Playing();
        var bin = player.Object("TrashBin").Position;
        foreach (var name in new[] { "BananaPeel", "PaperCup", "ChipsBag" }) player.Carry(name, bin);
        // Skimming without the bin leaves the 11 pieces in the net, yet they are already off
        // arrayOfGarbage. The soda can is then the last entry, and its removal closes the task, 6
        // to 5, so emptying the net later must not count it again.
        PoolScript.Skim(player, toBin: false);
        Assert.Equal(SwimmingPoolCleaningAndRepairing.PoolGarbageAtStart, room.GarbageInNet.Count);
        player.Carry("SodaCan", bin);
        player.Wait(0.2);
        Assert.Empty(room.arrayOfGarbage);
        Assert.Equal(5, room.tasks.Count);

        PoolScript.Skim(player);
        Assert.Empty(room.GarbageInNet);
        Assert.True(room.skimmerUsed);
        Assert.Equal(5, room.tasks.Count);
    }

    [Fact]
    public void Picking_up_the_next_piece_while_one_still_slides_into_the_bin_keeps_the_lists_aligned()
    {
        var (player, room) = PoolSceneTests.Playing();
        player.Carry("BananaPeel", player.Object("TrashBin").Position);
        player.Down(player.Object("PaperCup").Position);
        Assert.Equal("PaperCup", room.selectedItem!.Name);
        player.Wait(0.2);
        Assert.Equal(14, room.arrayOfGarbage.Count);
        Assert.Equal(room.arrayOfGarbage.Select(g => g.Name + "Hint"), room.indicators4.Select(h => h.Name));
        // With the peel gone, the first four flags cover three floor pieces and one from the pool,
        // so dropping the true flag leaves three false values.
        Assert.Equal([false, false, false], room.GarbageInPool.Take(4).Where(inPool => !inPool));
        Assert.Equal(room.arrayOfGarbage.Count, room.GarbageInPool.Count);
    }

    /// <summary>
    /// The drops are a point on the placing area, one off it, and one on the board, refused until
    /// repaired. A refused ball returns home, and either way it must end on the same layer and
    /// order with input free.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.7f, true)]
    [InlineData(0f, -3f, false)]
    [InlineData(-2.9f, 1.3f, false)]
    public void A_movable_item_stays_only_on_the_placing_area_and_off_the_unrepaired_board(float x, float y, bool stays)
    {
        var (player, room) = PoolSceneTests.Playing();
        var ball = player.Object("BeachBall");
        var home = ball.Position;
        var to = new Vector3(x, y, 0);
        player.Carry("BeachBall", to);
        Assert.True(Vector3.Distance(stays ? to : home, ball.Position) < 0.01f, $"{ball.Position}");
        Assert.Equal(SwimmingPoolCleaningAndRepairing.StartOrder + 1, ball.GetComponent<Sprite>()!.sortingOrder);
        Assert.Equal(SortingLayers.Interactable, ball.GetComponent<Sprite>()!.sortingLayerName);
        Assert.False(room.stop);
    }

    [Fact]
    public void A_cracked_tile_waits_for_the_drain_and_a_second_motor_start_waits_for_both_tiles()
    {
        var (player, room) = PoolSceneTests.Playing();
        PoolScript.OpenTilePopUp(player, "tile_crack");
        Assert.False(room.popup);
        Assert.False(room.Tiles.pressed);

        player.Tap("Motor");
        Assert.True(room.drained);
        Assert.Equal("motor", SoundManager.instance!.loopSource.clip!.Name);
        player.Wait(4);
        var water = player.Host.Get<Sprite>("PoolWater");
        var halfway = water.color.a;
        // A tap in mid-drain must not restart or reverse the fade: alpha is near half after 4
        // seconds, and 4.2 more bring it to exactly 0.
        player.Tap("Motor");
        player.Wait(4.2);
        Assert.Equal(0f, water.color.a);
        Assert.True(halfway > 0.4f && halfway < 0.6f);
        Assert.True(player.Object("tile_crack").GetComponent<IdleAnimation>()!.enabled);

        var fan = player.Object("Fan").LocalRotation;
        // With the tiles still cracked, the motor of a drained pool ignores the tap, so the fan
        // does not turn, the water stays away and no motor sound plays.
        player.Tap("Motor");
        player.Wait(1);
        Assert.Equal(fan, player.Object("Fan").LocalRotation);
        Assert.Equal(0f, water.color.a);
        Assert.False(SoundManager.instance!.loopSource.isPlaying);
        Assert.Equal(6, room.tasks.Count);
    }

    /// <summary>
    /// Half a second into the first opening the second object is tapped, and 1.1 seconds later just
    /// the first pop-up may be showing. The last check needs boardPressed to be true exactly when
    /// the board was tapped first.
    /// </summary>
    [Theory]
    [InlineData("DivingBoard", "tile_crack", "RepairBoard", "RepairTile")]
    [InlineData("tile_crack", "DivingBoard", "RepairTile", "RepairBoard")]
    public void A_second_pop_up_does_not_start_while_the_first_is_opening(string first, string second, string shown, string hidden)
    {
        var (player, room) = PoolSceneTests.Playing();
        PoolScript.RunMotor(player);
        player.Tap(first);
        player.Wait(0.5);
        player.Tap(second);
        player.Wait(1.1);
        Assert.True(player.Object(shown).ActiveSelf);
        Assert.False(player.Object(hidden).ActiveSelf);
        Assert.True(room.popup);
        Assert.Equal(second == "DivingBoard", !room.Board.boardPressed);
    }

    [Fact]
    public void A_tile_mended_while_the_water_still_drains_leaves_the_other_to_draw_the_eye()
    {
        var (player, room) = PoolSceneTests.Playing();
        player.Stride = 0.5f;
        player.Tap("Motor");
        PoolScript.OpenTilePopUp(player, "tile_crack");
        // Starting the grout and tube sprites at alpha 0.98 leaves little to fill, so the whole
        // repair can end before the water has gone, as the alpha check below confirms.
        foreach (var layer in new[] { "grout layer", "grout layer (1)", "grout layer (2)", "Tile Tube", "Tile Tube (1)", "Tile Tube (2)" })
            player.Host.Get<Sprite>(layer).color = Color.White.WithAlpha(0.98f);
        PoolScript.Grout(player);
        for (var t = 0; t < TileRepair.TilesPerRepair; t++) PoolScript.LayTile(player);
        player.Wait(2.1);
        Assert.Equal(["tile_crack (1)"], room.Tiles.PoolCrack.Select(t => t.Name));
        Assert.True(player.Host.Get<Sprite>("PoolWater").color.a > 0);

        // A full drain time from here outlasts what is left of the fade, whose end must start the
        // idle animation on the tile that is still cracked.
        player.Wait(SwimmingPoolCleaningAndRepairing.WaterSeconds);
        Assert.Equal(0f, player.Host.Get<Sprite>("PoolWater").color.a);
        Assert.True(player.Object("tile_crack (1)").GetComponent<IdleAnimation>()!.enabled);
        Assert.False(player.Object("tile_crack").ActiveSelf);
    }
}
