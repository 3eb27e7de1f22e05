using Spruce.Game.Rooms.Pool;

namespace Spruce.Game.Tests.Rooms.Pool;

/// <summary>The board repair's chain of steps, one touch at a time.</summary>
public class BoardRepairTests
{
    [Fact]
    public void The_board_repair_goes_through_its_steps_in_order_and_a_touch_out_of_turn_moves_nothing_on()
    {
        var (player, room) = PoolSceneTests.Playing();
        var board = room.Board;
        Assert.Equal(BoardStep.Intact, board.Step);

        player.Tap("DivingBoard");
        Assert.Equal(BoardStep.Opening, board.Step);
        player.Wait(1.1);
        Assert.Equal(BoardStep.GunAway, board.Step);

        // out of turn: the gun's place takes no touch before its button has brought it out
        player.Tap("glue gun");
        Assert.Equal(BoardStep.GunAway, board.Step);
        Assert.Null(room.selectedItem);

        player.Tap("GlueGunButton");
        Assert.Equal(BoardStep.GunOut, board.Step);
        player.Scrub("glue gun", "BoardCrack1", "BoardCrack2");
        Assert.Equal(BoardStep.GunOut, board.Step);
        player.Scrub("glue gun", "BoardCrack3");
        Assert.Equal(BoardStep.Closing, board.Step);
        player.Wait(BoardRepair.BoardExitWait + 0.1);
        Assert.Equal(BoardStep.Gone, board.Step);
        Assert.False(room.popup);
    }
}
