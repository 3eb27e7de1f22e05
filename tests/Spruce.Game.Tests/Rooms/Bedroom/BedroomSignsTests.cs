/*
 * Checks the cues that guide a player through the bedroom by changing the room's state and reading
 * whether the cue object is active. The last two tests pass a bedroom that nobody has played to
 * RoomLook, which checks hint positions and where tools act.
 */
using Spruce.Engine;

namespace Spruce.Game.Tests.Rooms.Bedroom;

/// <summary>What the screen shows a first-time player: what still counts, what waits for what, what is done.</summary>
public class BedroomSignsTests
{
    [Fact]
    public void The_tilted_lamp_has_a_turn_arrow_until_it_stands_upright()
    {
        var (player, _) = BedroomSceneTests.Playing();
        Assert.True(player.Object("LampTurnHint").ActiveSelf);
        player.Tap("SmallLamp");
        // The lamp needs a moment to turn upright; the arrow is checked after that.
        player.Wait(0.2);
        Assert.Equal(0f, player.Object("SmallLamp").Rotation, 0.001f);
        Assert.False(player.Object("LampTurnHint").ActiveSelf);
    }

    [Fact]
    public void A_clothing_held_while_every_drawer_is_shut_says_to_open_one()
    {
        var (player, _) = BedroomSceneTests.Playing();
        var cue = player.Object("DrawerShutCue");
        // The position is read once and used for both presses, so the second press relies on the
        // shorts lying there again after the first lift.
        var shorts = player.Object("Shorts").Position;

        player.Down(shorts);
        Assert.True(cue.ActiveSelf);
        player.Up();
        Assert.False(cue.ActiveSelf);

        // One open drawer is enough to keep the cue away, even though the others stay shut.
        player.Host.Tap(player.Object("DrawerArea2").Position);
        player.Down(shorts);
        Assert.False(cue.ActiveSelf);
        player.Up();
    }

    /// <summary>
    /// BedSheet, the room's third item, has no place object and so no case here.
    /// </summary>
    [Theory]
    [InlineData("Star", "StarPlace")]
    [InlineData("headrest", "HeadrestPlace")]
    public void A_placed_thing_shows_without_its_outline(string item, string place)
    {
        var (player, _) = BedroomSceneTests.Playing();
        Assert.True(player.Object(place).ActiveSelf);
        player.Carry(item, player.Object(place).Position);
        player.Wait(0.2);
        // Equality without a tolerance: the thing must end exactly on its place, whose position
        // can still be read once the outline is inactive.
        Assert.Equal(player.Object(place).Position, player.Object(item).Position);
        Assert.False(player.Object(place).ActiveSelf);
    }

    [Fact]
    public void Every_hint_lies_wholly_inside_the_view_even_at_the_top_of_its_pulse() =>
        RoomLook.HintsInView(BedroomSceneTests.StartBedroom());

    [Theory]
    [InlineData("Brush")]
    [InlineData("Sponge")]
    [InlineData("GlueGun")]
    public void A_tool_acts_where_it_is_held(string tool) => RoomLook.ToolActsUnderPointer(BedroomSceneTests.StartBedroom(), tool);
}
