/*
 * Follows TileRepair's Step value through one full repair and into the start of the second. The
 * motor has to run before the pop-up opens; then come cap, paste, trowel and tiles, with Step
 * checked after each stage so that a skipped or early change shows up. Opening the second tile
 * must bring Step back to CapOn.
 */
using Spruce.Game.Rooms.Pool;

namespace Spruce.Game.Tests.Rooms.Pool;

/// <summary>The tile repair's chain of steps, one touch at a time, for both cracked tiles.</summary>
public class TileRepairTests
{
    [Fact]
    public void The_tile_repair_goes_through_its_steps_in_order_and_starts_over_for_the_second_tile()
    {
        var (player, room) = PoolSceneTests.Playing();
        var tiles = room.Tiles;
        PoolScript.RunMotor(player);
        PoolScript.OpenTilePopUp(player, "tile_crack");
        Assert.Equal(TileStep.CapOn, tiles.Step);

        // out of turn: with the cap on, the paste itself is not taken
        player.Tap("PasteButton");
        player.Tap("GroutPaste");
        Assert.Equal(TileStep.CapOn, tiles.Step);
        Assert.Null(room.selectedItem);

        player.Tap("PasteCap");
        player.Wait(0.2);
        Assert.Equal(TileStep.Pasting, tiles.Step);
        player.Fill("GroutPaste", "grout layer", "grout layer (1)", "grout layer (2)");
        Assert.Equal(TileStep.Troweling, tiles.Step);
        player.Tap("TrowelButton");
        player.Fill("trowel", "Tile Tube", "Tile Tube (1)", "Tile Tube (2)");
        Assert.Equal(TileStep.Tiling, tiles.Step);
        // Starting at 1 lays one tile fewer than a repair needs, so Step must hold at Tiling; the
        // tile laid after the loop is the one that moves it to Closing.
        for (var t = 1; t < TileRepair.TilesPerRepair; t++)
        {
            PoolScript.LayTile(player);
            Assert.Equal(TileStep.Tiling, tiles.Step);
        }
        PoolScript.LayTile(player);
        Assert.Equal(TileStep.Closing, tiles.Step);
        player.Wait(TileRepair.TileExitWait + 0.1);
        Assert.Equal(TileStep.Closed, tiles.Step);
        Assert.False(tiles.pressed);

        PoolScript.OpenTilePopUp(player, "tile_crack (1)");
        Assert.Equal(TileStep.CapOn, tiles.Step);
    }
}
