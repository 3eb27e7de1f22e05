/*
 * Checks the cover that hides the screen around scene changes: its opacity over time, the copy of
 * that opacity on the ScreenOverlay, and the static instance that follows the newest scene. Tests
 * step a headless host by seconds and compare the opacity with a linear ramp of 0.8 per second,
 * falling after a load and rising after sceneLoaded(1).
 */
using Spruce.Engine;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Shell;

public sealed class ScreenFaderTests
{
    /// <summary>
    /// Expected is 1 - 0.8 * seconds, held at 0: 0.5 s gives 0.6, 1 s gives 0.2, and 2 s would give
    /// -0.6.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0.6f)]
    [InlineData(1.0, 0.2f)]
    [InlineData(2.0, 0f)]
    public void A_scene_opens_covered_and_clears_at_the_fading_speed(double seconds, float expected)
    {
        var host = GameHost.Start(SceneCatalogue.Loading);
        host.StepSeconds(seconds);
        var fader = ScreenFader.instance!;
        Assert.Equal(expected, fader.a, 3);
        Assert.Equal(fader.a, fader.GameObject.GetComponent<ScreenOverlay>()!.alpha);
    }

    [Fact]
    public void Fading_out_covers_the_screen_and_stays_covered()
    {
        var host = GameHost.Start(SceneCatalogue.Loading);
        // Outlasts the 1.25 s opening fade, so the fade-out starts from 0 and 0.75 s of it gives
        // 0.6.
        host.StepSeconds(2);
        var fader = ScreenFader.instance!;

        fader.sceneLoaded(1);
        host.StepSeconds(0.75);
        Assert.Equal(0.6f, fader.a, 3);
        host.StepSeconds(3);
        Assert.Equal(1f, fader.a);
    }

    [Fact]
    public void The_overlay_keeps_its_colour_and_takes_the_depth_and_texture_of_the_fader()
    {
        var host = GameHost.Start(SceneCatalogue.Loading);
        var fader = ScreenFader.instance!;
        var overlay = fader.GameObject.GetComponent<ScreenOverlay>()!;
        var colour = overlay.color;
        fader.Depth = -5;
        fader.FadingTexture = host.Engine.Content.Art("common/panel");

        host.Step();

        Assert.Equal(-5, overlay.depth);
        Assert.Same(fader.FadingTexture, overlay.texture);
        Assert.Equal(colour, overlay.color);
    }

    // A prompt that stops time before the fade-in ends must not leave the screen half covered.
    [Fact]
    public void The_fade_goes_on_while_a_prompt_has_stopped_time()
    {
        var host = GameHost.Start(SceneCatalogue.Loading);
        host.StepSeconds(0.5);
        host.Engine.Time.timeScale = 0;
        // The first half second left 0.6; one more real second takes off 0.8 and so reaches 0.
        host.StepSeconds(1);
        Assert.Equal(0f, ScreenFader.instance!.a);
    }

    [Fact]
    public void The_newest_scene_fader_is_the_instance()
    {
        var host = GameHost.Start(SceneCatalogue.Loading);
        var first = ScreenFader.instance;
        host.Load(SceneCatalogue.Selection);
        Assert.NotSame(first, ScreenFader.instance);
        Assert.Equal(SceneCatalogue.Selection, ScreenFader.instance!.GameObject.Engine.Scenes.ActiveSceneName);
    }
}
