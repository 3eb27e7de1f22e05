/*
 * Checks when the consent prompt comes up over the main menu, what it holds back while open, and
 * what an answer restores. Tests build a headless menu through ShellScenes.Menu, step simulated
 * time past a delay of about one second, then read visibility, stored preferences, time scale and
 * volumes. Tests that begin with an open prompt go through PromptUp, which asserts that it really
 * opened. GameManager.showPopUp is static, so the theory that varies it sets it after building the
 * menu and before the first step.
 */
using Spruce.Engine;
using Spruce.Engine.Headless;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Shell;

public sealed class ConsentPromptTests
{
    private static readonly string[] MenuButtons = ["PlayButton", "RateButton", "WebsiteButton", "PrivacyButton", "ExitButton"];

    /// <summary>
    /// Wants all five buttons visible, while ButtonsHidden wants none, so the two are not
    /// opposites: a half-shown menu fails both.
    /// </summary>
    private static bool ButtonsShown(HeadlessHost host) => MenuButtons.All(host.Shown);
    private static bool ButtonsHidden(HeadlessHost host) => !MenuButtons.Any(host.Shown);

    /// <summary>The first menu visit of a run online, after the prompt came up.</summary>
    private static HeadlessHost PromptUp()
    {
        // A stored rating keeps the rate-us offer away, so only the consent prompt can dim the
        // menu or stop time here.
        var host = ShellScenes.Menu(rated: true);
        host.StepSeconds(1.1);
        Assert.True(host.Shown("ConsentPrompt"));
        return host;
    }

    /// <summary>
    /// Only a stored 0, an allowed prompt and a network together open it. Buttons have their own
    /// column because they are not simply the inverse of the prompt: a stored 2 gives neither.
    /// </summary>
    [Theory]
    // stored consent, prompt still allowed in this run, online => prompt shown, buttons shown
    [InlineData(1, true, true, false, true)]
    [InlineData(0, true, true, true, false)]
    [InlineData(0, true, false, false, true)]
    [InlineData(0, false, true, false, true)]
    [InlineData(2, true, true, false, false)]
    public void The_menu_decides_about_the_prompt_from_the_stored_answer_the_run_and_the_network(
        int consent, bool showPopUp, bool online, bool prompt, bool buttons)
    {
        var host = ShellScenes.Menu(online, consent, rated: true);
        GameManager.showPopUp = showPopUp;

        host.StepSeconds(1.1);

        Assert.Equal(prompt, host.Shown("ConsentPrompt"));
        Assert.Equal(prompt ? 0f : 1f, host.Engine.Time.timeScale);
        if (buttons) Assert.True(ButtonsShown(host));
        else Assert.True(ButtonsHidden(host));
        // Holds in the offline row too, where nothing was shown: the run's one chance is spent
        // even so.
        if (consent == 0) Assert.False(GameManager.showPopUp);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Starting_the_menu_starts_the_advert_service_only_when_online(bool online)
    {
        var adverts = new RecordingAdvertService();
        var host = ShellScenes.Menu(online, rated: true, adverts: adverts);

        // One frame is enough, so the advert service does not wait for the prompt's delay.
        host.Step();

        Assert.Equal(online ? 1 : 0, host.Engine.Prefs.GetInt(PreferenceKeys.ConsentSet));
        Assert.Equal(online ? 1 : 0, adverts.Count(nameof(IAdvertService.Initialize)));
        Assert.Equal(online, GameManager.mobAdsInitialized);
    }

    [Fact]
    public void The_prompt_comes_a_second_after_the_menu_starts_and_stops_time_and_other_sounds()
    {
        var host = ShellScenes.Menu(rated: true);
        host.StepSeconds(0.9);
        Assert.False(host.Shown("ConsentPrompt"));
        Assert.True(ButtonsHidden(host));

        // Brings the total to 1.1 seconds, so the two checks bracket the one-second mark from 0.9.
        host.StepSeconds(0.2);

        Assert.True(host.Shown("ConsentPrompt"));
        Assert.Equal(0f, host.Engine.Time.timeScale);
        // The exit confirmation's source is silenced, while the music stays at 0.35 and the
        // SoundManager sources stay above half volume.
        Assert.Equal(0f, host.Get<AudioSource>("ExitConfirm").volume);
        Assert.Equal(0.35f, host.Get<AudioSource>("BGMusic").volume);
        Assert.All(host.Engine.Scenes.FindComponents<AudioSource>().Where(s => s.GameObject.Name == "SoundManager"),
            s => Assert.True(s.volume > 0.5f));
    }

    [Theory]
    [InlineData("ConsentYesButton")]
    [InlineData("ConsentNoButton")]
    public void Either_answer_closes_the_prompt_for_good_and_restores_the_menu(string answer)
    {
        var host = PromptUp();

        host.Tap(answer);

        Assert.False(host.Shown("ConsentPrompt"));
        Assert.True(ButtonsShown(host));
        // Both buttons store the same 1, so the value tells that an answer was given, not which
        // one.
        Assert.Equal(1, host.Engine.Prefs.GetInt(PreferenceKeys.Consent));
        Assert.Equal(1f, host.Engine.Time.timeScale);
        Assert.Equal(1f, host.Get<AudioSource>("ExitConfirm").volume);
        Assert.Equal(0.35f, host.Get<AudioSource>("BGMusic").volume);
    }

    [Fact]
    public void Learn_more_opens_the_privacy_policy_and_leaves_the_prompt_up()
    {
        var host = PromptUp();
        host.Tap("ConsentLearnButton");
        Assert.Equal(["https://spruce.example.org/privacy"], host.OpenedUrls);
        Assert.True(host.Shown("ConsentPrompt"));
    }

    [Fact]
    public void The_menu_buttons_behind_the_prompt_cannot_be_pressed_even_when_the_exit_panel_brought_them_back()
    {
        var host = PromptUp();
        // The back key no longer opens the exit panel over the prompt; the menu's exit control still could.
        var exit = host.Get<ExitPopUp>();
        exit.Open();
        // Refusing the exit panel shows the menu buttons again although the prompt is still up.
        // The tap below therefore hits a visible button, and only the prompt's blocking of the
        // pointer can keep the link closed.
        exit.NoButton();
        Assert.True(host.Shown("PlayButton"));

        host.Tap("WebsiteButton");

        Assert.Empty(host.OpenedUrls);
    }
}
