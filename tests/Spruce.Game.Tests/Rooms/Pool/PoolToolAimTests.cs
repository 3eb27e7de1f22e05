/*
 * Checks that held tools do their work at the pointer and stay in view, and that resting tools can
 * be pressed without catching something else. The tests place a tool with the scripted player and
 * leave the geometry to ToolAim, or read the room's result directly. The glue gun and the paste
 * are used inside pop-ups, so their test first plays the room up to each one.
 */
using Spruce.Game.Rooms.Pool;

namespace Spruce.Game.Tests.Rooms.Pool;

public class PoolToolAimTests
{
    [Theory]
    [InlineData("Brush", "Cobweb2")]
    [InlineData("Brush", "Cobweb3")]
    [InlineData("Sponge", "Algae")]
    [InlineData("Skimmer", "FloatingBottle")]
    [InlineData("Skimmer", "TrashBin")]
    public void A_held_tool_works_right_under_the_pointer_and_inside_the_view(string tool, string target)
    {
        var (player, _) = PoolSceneTests.Playing();
        var at = player.Object(target).Position;
        ToolAim.AssertUnderPointerInView(player, ToolAim.HoldOver(player, tool, at), at);
    }

    // a tool's box reaches past its picture to centre it on its working part; no other thing to pick up lies in it
    [Fact]
    public void A_press_on_a_resting_tools_box_reaches_no_other_pick_up()
    {
        var (_, room) = PoolSceneTests.Playing();
        // GarbageInPool runs parallel to arrayOfGarbage, so index k picks out the floor pieces;
        // floating ones are left out because a hand press does not take them.
        var floorGarbage = room.arrayOfGarbage.Where((_, k) => !room.GarbageInPool[k]);
        ToolAim.AssertBoxesClear([room.BrushObject!, room.SpongeObject!, room.skimmer!],
            [.. floorGarbage, .. room.interactableItems, room.Board.board!, room.motor!, room.BrushObject!, room.SpongeObject!, room.skimmer!]);
    }

    [Fact]
    public void The_net_is_emptied_with_the_pointer_on_the_bin()
    {
        var (player, room) = PoolSceneTests.Playing();
        player.Hold("Skimmer", player.Object("FloatingBottle").Position);
        Assert.NotEmpty(room.GarbageInNet);
        // The player has not let go when the checks run, so the net has to empty by being carried
        // over the bin, not by being dropped there.
        player.MoveTo(player.Object("FloatingBottle").Position, player.Object("TrashBin").Position);
        Assert.Empty(room.GarbageInNet);
        Assert.Contains("BinSparkle", player.Host.ParticlesPlayed);
    }

    [Fact]
    public void The_glue_gun_and_the_paste_work_at_their_nozzles_under_the_pointer()
    {
        var (player, _) = PoolSceneTests.Playing();
        PoolScript.OpenBoardPopUp(player);
        var crack = player.Object("BoardCrack2").Position;
        ToolAim.AssertUnderPointerInView(player, ToolAim.HoldOver(player, "glue gun", crack), crack);
        player.Up();
        PoolScript.RepairBoard(player);
        PoolScript.RunMotor(player);
        PoolScript.OpenTilePopUp(player, "tile_crack");
        PoolScript.PasteOut(player);
        var layer = player.Object("grout layer (2)").Position;
        ToolAim.AssertUnderPointerInView(player, ToolAim.HoldOver(player, "GroutPaste", layer), layer);
    }

    [Fact]
    public void The_paste_cap_wiggles_on_the_tube_and_lies_still_once_off()
    {
        var (player, _) = PoolSceneTests.Playing();
        PoolScript.RepairBoard(player);
        PoolScript.RunMotor(player);
        PoolScript.OpenTilePopUp(player, "tile_crack");
        player.Tap("PasteButton");
        var wiggle = player.Object("PasteCap").GetComponent<Spruce.Engine.IdleAnimation>()!;
        Assert.True(wiggle.enabled);
        // The animation must be off straight after the tap, with no wait for the cap to finish
        // moving aside.
        player.Tap("PasteCap");
        Assert.False(wiggle.enabled);
    }
}
