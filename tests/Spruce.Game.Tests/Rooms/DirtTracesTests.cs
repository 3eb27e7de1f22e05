/*
 * Takes a nearly transparent dirt layer in the bedroom, washroom or swimming pool and rubs it away
 * with its tool, checking the companion object named after the layer with "Trace" added.
 */
using Spruce.Engine;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Rooms;

/// <summary>A dirt layer rubbed down to its last steps keeps its faint trace until it no longer counts.</summary>
public class DirtTracesTests
{
    [Theory]
    [InlineData(SceneCatalogue.Bedroom, "Brush", "Cobweb2")]
    [InlineData(SceneCatalogue.Bedroom, "Sponge", "Stain1")]
    [InlineData(SceneCatalogue.Washroom, "Brush", "Cobweb2")]
    [InlineData(SceneCatalogue.Washroom, "Sponge", "Stain2")]
    [InlineData(SceneCatalogue.SwimmingPool, "Brush", "Cobweb1")]
    [InlineData(SceneCatalogue.SwimmingPool, "Sponge", "Algae")]
    public void A_layer_rubbed_almost_away_still_shows_until_it_is_gone(string scene, string tool, string layer)
    {
        var player = RoomStart.PastIntro(RoomStart.Host(scene));
        var sprite = player.Object(layer).GetComponent<Sprite>()!;
        var trace = player.Object(layer + "Trace");
        // Setting the alpha directly replaces most of the rubbing; 0.02 is above 0, so the layer
        // is not yet gone.
        sprite.color = sprite.color with { a = 0.02f };

        Assert.True(trace.ActiveInHierarchy);
        // The trace has an alpha of its own, at least 15 times the 0.02 left on the layer.
        Assert.True(trace.GetComponent<Sprite>()!.color.a >= 0.3f);

        player.ScrubAndHold(tool, layer);
        // Read before the lift, so the trace must go when the layer reaches 0 and not on release.
        Assert.True(sprite.color.a <= 0);
        Assert.False(trace.ActiveSelf);
        player.Up();
    }
}
