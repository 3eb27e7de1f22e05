/*
 * Checks the quit confirmation on the main menu: what opens it, what its two buttons do, and what
 * it keeps the player from touching. Tests start from a menu without other prompts, drive it with
 * the back key or taps, and compare the whole open or closed state through AssertOpen. The back
 * key can be held over many frames with SetBackKey or given as one press with PressBack, and the
 * difference matters to several tests.
 */
using Spruce.Engine;
using Spruce.Engine.Headless;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Shell;

public sealed class ExitPopUpTests
{
    private static readonly string[] MenuButtons = ["PlayButton", "RateButton", "WebsiteButton", "PrivacyButton", "ExitButton"];

    /// <summary>
    /// Panel and dimming veil must agree, and every listed menu button must be in the opposite
    /// state, so a half-finished opening or closing fails.
    /// </summary>
    private static void AssertOpen(HeadlessHost host, bool open)
    {
        Assert.Equal(open, host.Shown("ExitPanel"));
        Assert.Equal(open, host.Shown("ExitVeil"));
        Assert.All(MenuButtons, b => Assert.Equal(!open, host.Shown(b)));
    }

    /// <summary>
    /// Counts clicks from the ExitConfirm source only; the same clip played by another source does
    /// not add to it.
    /// </summary>
    private static int Clicks(HeadlessHost host) => host.Sounds.Count(s => s is { Clip: "click", Source: "ExitConfirm" });

    [Fact]
    public void The_menu_starts_with_the_confirmation_closed()
    {
        var host = ShellScenes.QuietMenu();
        AssertOpen(host, false);
    }

    [Fact]
    public void Holding_back_opens_the_confirmation_and_keeps_it_open()
    {
        var host = ShellScenes.QuietMenu();
        host.SetBackKey(true);
        host.Step();
        AssertOpen(host, true);
        // Ten more frames with the key down must not toggle the panel shut.
        host.Step(10);
        AssertOpen(host, true);
    }

    [Fact]
    public void No_closes_the_confirmation_and_the_next_back_opens_it_again()
    {
        var host = ShellScenes.QuietMenu();
        host.PressBack();

        host.Tap("ExitNoButton");
        AssertOpen(host, false);
        Assert.Equal(1, Clicks(host));

        host.PressBack();
        AssertOpen(host, true);
        Assert.False(host.QuitRequested);
    }

    [Fact]
    public void No_while_back_is_still_held_opens_the_confirmation_again_at_once()
    {
        var host = ShellScenes.QuietMenu();
        host.SetBackKey(true);
        host.Step();

        host.Tap("ExitNoButton");

        AssertOpen(host, true);
        // The single click proves that No was handled, so the open panel is a reopening caused by
        // the held key and not one that never closed.
        Assert.Equal(1, Clicks(host));
    }

    /// <summary>
    /// Each row rules out the other prompt: consent 1 with no rating leaves only the rate-us offer,
    /// and consent 0 with a rating leaves only the consent prompt.
    /// </summary>
    [Theory]
    [InlineData("RateUsPanel", 1, false)]
    [InlineData("ConsentPrompt", 0, true)]
    public void Back_does_nothing_while_a_prompt_is_open(string prompt, int consent, bool rated)
    {
        var host = ShellScenes.Menu(consent: consent, rated: rated);
        Assert.True(host.StepUntil(() => host.Shown(prompt), 120));

        host.SetBackKey(true);
        host.Step(5);

        Assert.False(host.Shown("ExitPanel"));
        Assert.True(host.Shown(prompt));
    }

    // Rooms start afresh each time they are entered: the prompt promises nothing about them.
    [Fact]
    public void The_confirmation_only_asks()
    {
        var host = ShellScenes.QuietMenu();
        // Compares the whole text, so any added sentence, such as one about saved progress, fails.
        Assert.Equal("Do you want to quit Spruce?", host.Get<Text>("ExitBody").text);
    }

    [Fact]
    public void The_menu_exit_button_opens_the_confirmation_too()
    {
        var host = ShellScenes.QuietMenu();
        host.Tap("ExitButton");
        AssertOpen(host, true);
    }

    [Fact]
    public void Yes_clicks_logs_and_quits()
    {
        var host = ShellScenes.QuietMenu();
        host.PressBack();

        host.Tap("ExitYesButton");

        Assert.True(host.QuitRequested);
        Assert.Equal(1, Clicks(host));
        Assert.Contains(ExitPopUp.ExitLogLine, host.Log);
    }

    [Fact]
    public void The_dimming_layer_keeps_the_pointer_off_what_lies_behind_it()
    {
        var host = ShellScenes.QuietMenu();
        host.PressBack();
        // An open confirmation hides the menu buttons. Showing this one by force means the tap can
        // be stopped only by the veil, not by a missing button.
        host.Object("WebsiteButton").SetActive(true);

        host.Tap("WebsiteButton");

        Assert.Empty(host.OpenedUrls);
    }
}
