using Spruce.Engine;
using Spruce.Game.Rooms.Reception;

namespace Spruce.Game.Tests.Rooms;

public class ReceptionToolAimTests
{
    // the mop on the stain along the bottom edge and the duster on the web in the left corner are the tight spots
    [Theory]
    [InlineData("Mop", "FloorDirt3")]
    [InlineData("Mop", "FloorDirt4")]
    [InlineData("Brush", "Cobweb1")]
    [InlineData("Brush", "Cobweb2")]
    [InlineData("Sponge", "Stain3")]
    [InlineData("GlueGun", "WallCrack")]
    public void A_held_tool_works_right_under_the_pointer_and_inside_the_view(string tool, string target)
    {
        var (player, _) = ReceptionSceneTests.Playing();
        var at = player.Object(target).Position;
        ToolAim.AssertUnderPointerInView(player, ToolAim.HoldOver(player, tool, at), at);
    }

    // a tool's picture box holds the transparent margin that centres it on its working part, so the working part counts
    [Fact]
    public void No_dirt_lies_under_a_resting_tools_working_part()
    {
        var (player, room) = ReceptionSceneTests.Playing();
        var dirt = room.arrayOfFloorDirt.Concat(room.arrayOfWeb).Concat(room.arrayOfDirt).ToArray();
        foreach (var tool in new[] { room.MopObject!, room.BrushObject!, room.SpongeObject!, room.glueGun! })
        {
            var box = tool.GetComponent<BoxCollider>()!.bounds;
            Assert.DoesNotContain(dirt, d => d.bounds.Intersects(box));
        }
    }

    // a tool's box reaches past its picture to centre it on its working part; no other thing to pick up lies in it
    [Fact]
    public void A_press_on_a_resting_tools_box_reaches_no_other_pick_up()
    {
        var (_, room) = ReceptionSceneTests.Playing();
        ToolAim.AssertBoxesClear([room.MopObject!, room.BrushObject!, room.SpongeObject!, room.glueGun!],
            [.. room.arrayOfGarbage, .. room.interactableItems]);
    }

    [Fact]
    public void The_confetti_of_a_finished_tool_bursts_where_it_vanished()
    {
        var (player, room) = ReceptionSceneTests.Playing();
        player.ScrubAndHold("Mop", "FloorDirt1", "FloorDirt2", "FloorDirt3", "FloorDirt4");
        var mop = player.Object("Mop");
        Assert.False(mop.ActiveSelf);
        Assert.Equal(mop.Position, player.Object("TaskConfetti").Position);
        player.Up();
        Assert.Contains("TaskConfetti", player.Host.ParticlesPlayed);
        Assert.Equal(1, room.TasksDone);
    }
}
