/*
 * Checks what a menu button press sets off through UIEffectAndAdsScript: a click, a particle burst
 * and, depending on the button's tag, a delayed cheer and a freeze of the buttons. Menu supplies a
 * quiet menu with its sound and effect histories cleared, so what is recorded comes from the
 * test's own presses. PlaySound takes an index into UIButtons, while host.Tap goes through a real
 * touch by name.
 */
using System.Numerics;
using Spruce.Engine;
using Spruce.Engine.Headless;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Shell;

public sealed class ButtonEffectTests
{
    private static readonly string[] PressSounds = ["button_1", "button_2", "button_3"];
    private static readonly string[] Effects = ["Sparkle Burst", "Confetti Burst", "Star Burst"];

    private static (HeadlessHost host, UIEffectAndAdsScript ui) Menu()
    {
        var host = ShellScenes.QuietMenu();
        // Start-up sounds and bursts would otherwise be counted along with those of the press.
        host.Engine.Audio.ClearHistory();
        host.Engine.Effects.ClearHistory();
        return (host, host.Get<UIEffectAndAdsScript>("UI"));
    }

    /// <summary>
    /// Only one-shots from SoundManager count, which leaves out loops and sounds from other
    /// sources.
    /// </summary>
    private static List<string> Effect(HeadlessHost host) =>
        host.Sounds.Where(s => s is { Source: "SoundManager", Kind: SoundEventKind.OneShot }).Select(s => s.Clip).ToList();

    [Theory]
    // tag => buttons frozen, rotation reset, cheer
    [InlineData("Main Menu Button", true, false, true)]
    [InlineData("Selection Button", true, true, true)]
    [InlineData("Ignore", false, false, false)]
    [InlineData("Untagged", false, false, true)]
    public void A_press_clicks_bursts_and_by_its_tag_freezes_the_buttons_and_cheers(string tag, bool frozen, bool unrotated, bool cheers)
    {
        var (host, ui) = Menu();
        var pressed = ui.UIButtons[2];
        pressed.Tag = tag;
        // The checks look at a button that was not pressed, to prove that the tag acts on the
        // others as well.
        var other = ui.UIButtons[1];
        var authored = other.LocalScale.X;
        // Scale and rotation are moved off their resting values so that a reset can be told from
        // no change.
        other.LocalScale = new Vector3(1.3f, 1.3f, 1);
        other.LocalRotation = 20;

        ui.PlaySound(2);
        // The click may be any of the three sounds, but there must be exactly one, and the cheer
        // must not have started yet.
        Assert.Contains(Assert.Single(Effect(host)), PressSounds);
        Assert.Contains(Assert.Single(host.ParticlesPlayed), Effects);

        // The cheer comes about half a second after the press; the extra frame makes sure that it
        // is due.
        host.StepSeconds(0.5 + host.FrameSeconds);
        Assert.Equal(cheers ? 2 : 1, Effect(host).Count);
        if (cheers) Assert.Equal("voice_lets_play", Effect(host)[1]);
        Assert.Equal(!frozen, other.GetComponent<Button>()!.interactable);
        Assert.Equal(!frozen, other.GetComponent<IdleAnimation>()!.enabled);
        // Freezing puts back the authored scale; unfrozen buttons keep the 1.3 set above.
        Assert.Equal(frozen ? authored : 1.3f, other.LocalScale.X);
        // Among these tags only Selection Button also turns the others back to 0; Main Menu Button
        // leaves the 20 degrees.
        Assert.Equal(unrotated ? 0f : 20f, other.Rotation);
    }

    [Fact]
    public void The_burst_plays_at_the_pressed_button_or_at_its_anchor_when_anchors_are_set()
    {
        var (host, ui) = Menu();
        ui.PlaySound(3);
        var burst = host.Object(host.ParticlesPlayed[0]);
        Assert.Equal(host.Object("PrivacyButton").Position, burst.Position);

        // One anchor is supplied per button, all of them the title, so the second burst must move
        // there from the button.
        ui.UIImage = [.. ui.UIButtons.Select(_ => host.Object("Title"))];
        ui.PlaySound(3);
        burst = host.Object(host.ParticlesPlayed[1]);
        Assert.Equal(host.Object("Title").Position, burst.Position);
    }

    [Fact]
    public void A_press_stops_the_tool_loop()
    {
        var (host, _) = Menu();
        var sound = SoundManager.instance!;
        sound.PlayLoop(host.Engine.Content.Clip("mopping"));

        host.Tap("WebsiteButton");

        Assert.False(sound.loopSource.isPlaying);
        // The clip must be cleared as well as stopped, so no tool sound stays loaded in the loop
        // source.
        Assert.Null(sound.loopSource.clip);
    }

    [Fact]
    public void Play_freezes_every_menu_button_so_nothing_else_can_be_pressed_on_the_way_out()
    {
        var (host, _) = Menu();
        host.Tap("PlayButton");
        // This button would normally open a page, so an empty list of opened addresses shows that
        // the freeze took effect before the second tap.
        host.Tap("WebsiteButton");
        Assert.Empty(host.OpenedUrls);
    }

    [Fact]
    public void Effects_turn_multi_touch_off()
    {
        var (host, _) = Menu();
        Assert.False(host.Engine.Input.multiTouchEnabled);
    }
}
