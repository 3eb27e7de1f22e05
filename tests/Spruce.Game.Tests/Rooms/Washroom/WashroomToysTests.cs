/*
 * Checks the washroom's switches and taps by tapping them and reading the alpha of their light or
 * water sprites. Switches and tub taps are named from one but indexed from zero, and the sink tap
 * is index 2. Water changes by a fade, so those tests wait before reading its alpha.
 */
using Spruce.Engine;

namespace Spruce.Game.Tests.Rooms.Washroom;

/// <summary>The uncounted toys: switches with their lights, the tub taps and the sink tap with their water.</summary>
public class WashroomToysTests
{
    private static float Alpha(ScriptedPlayer player, string name) => player.Object(name).GetComponent<Sprite>()!.color.a;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_switch_darkens_and_relights_its_own_light_with_the_switch_sound_both_ways(int i)
    {
        var (player, room) = WashroomSceneTests.Playing();
        // With i = 0 this taps Switch1, which must affect Light1 and IsLightOn(0).
        player.Tap($"Switch{i + 1}");
        Assert.False(room.IsLightOn(i));
        Assert.Equal(0f, Alpha(player, $"Light{i + 1}"));
        player.Tap($"Switch{i + 1}");
        Assert.True(room.IsLightOn(i));
        Assert.Equal(255f, Alpha(player, $"Light{i + 1}"));
        Assert.Equal(2, player.Host.Sounds.Count(s => s.Clip == "switch"));
    }

    [Fact]
    public void The_sink_tap_turns_its_water_off_and_on_again()
    {
        var (player, room) = WashroomSceneTests.Playing();
        player.Tap("SinkTap");
        // A quarter of a second is long enough for the water's fade to finish.
        player.Wait(0.25);
        Assert.False(room.IsTapRunning(2));
        Assert.Equal((0f, 0f), (Alpha(player, "SinkTap"), Alpha(player, "SinkTapWater")));
        player.Tap("SinkTap");
        player.Wait(0.25);
        Assert.True(room.IsTapRunning(2));
        Assert.Equal((255f, 1f), (Alpha(player, "SinkTap"), Alpha(player, "SinkTapWater")));
    }

    [Fact]
    public void The_tub_water_runs_while_either_tap_runs_and_fades_out_once_both_are_off()
    {
        var (player, room) = WashroomSceneTests.Playing();
        player.Tap("TubTap2");
        // Tap 1 runs at the start and tap 2 does not, so turning tap 2 on leaves the water as it
        // was and starts no tween.
        Assert.Equal(0, player.Host.Engine.Tweens.Count);
        player.Tap("TubTap1");
        player.Wait(0.25);
        // Tap 1 is now off and tap 2 on, so the water must still be at full alpha.
        Assert.Equal((false, true), (room.IsTapRunning(0), room.IsTapRunning(1)));
        Assert.Equal(1f, Alpha(player, "TubTapWater"));

        player.Tap("TubTap2");
        player.Wait(0.1);
        // At 0.1 seconds the fade is under way, which shows that the water does not vanish in one
        // step.
        Assert.InRange(Alpha(player, "TubTapWater"), 0.01f, 0.99f);
        // Together with the earlier 0.1 this makes 0.25 seconds, by which time the fade is over.
        player.Wait(0.15);
        Assert.Equal(0f, Alpha(player, "TubTapWater"));

        player.Tap("TubTap2");
        player.Wait(0.25);
        Assert.Equal(1f, Alpha(player, "TubTapWater"));
    }
}
