/*
 * Checks the main menu outside its prompts: the fixed camera aspect, the music carried between
 * scenes, the privacy panel, the outgoing links and the blinking eyes. Most tests start from a
 * quiet menu, tap buttons by name and read what is shown or which addresses were opened.
 * FailingLauncher replaces the platform's link opener where a test needs a link to fail.
 * MainScene.bgMusic is static and follows the music object from scene to scene.
 */
using Spruce.Engine;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Shell;

public sealed class MainMenuTests
{
    [Fact]
    public void The_menu_forces_its_aspect_whatever_the_screen()
    {
        var host = ShellScenes.Menu(consent: 1, rated: true);
        host.SetScreen(2560, 1080);
        host.Step();
        // The screen is about 2.37 to 1, yet the aspect stays 1.5; with a view 10 units high that
        // gives the width of 15.
        Assert.Equal(1.5f, host.Engine.MainCamera!.aspect);
        Assert.Equal(15f, host.Engine.MainCamera.ViewSize.X, 3);
    }

    [Fact]
    public void The_first_visit_carries_its_music_on_and_a_later_visit_replaces_it()
    {
        var host = ShellScenes.QuietMenu();
        var first = host.Object("BGMusic");

        host.Load(SceneCatalogue.Selection);
        // Loading another scene would normally destroy the menu's objects, so the music object has
        // to be kept alive on purpose and stay the one that bgMusic points to.
        Assert.False(first.Destroyed);
        Assert.Same(first, MainScene.bgMusic);

        host.Load(SceneCatalogue.MainMenu);
        // The old music is checked after a frame of the new visit. Exactly one BGMusic may remain
        // then, otherwise two tracks would play over each other.
        host.Step();

        Assert.True(first.Destroyed);
        var music = Assert.Single(host.Engine.Scenes.AllObjects(), o => o.Name == "BGMusic");
        Assert.Same(music, MainScene.bgMusic);
        Assert.True(music.GetComponent<AudioSource>()!.isPlaying);
    }

    /// <summary>
    /// Each press toggles the panel, so odd counts leave it open and even counts closed. It also
    /// means the privacy button must stay reachable while the panel is open.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_privacy_button_opens_and_closes_the_panel(int presses, bool open)
    {
        var host = ShellScenes.QuietMenu();
        for (var i = 0; i < presses; i++) host.Tap("PrivacyButton");
        Assert.Equal(open, host.Shown("PrivacyPanel"));
        Assert.Equal(!open, host.Shown("ExitButton"));
    }

    [Fact]
    public void The_panel_closes_from_its_own_button_and_reads_the_policy_online()
    {
        var host = ShellScenes.QuietMenu();
        host.Tap("PrivacyButton");
        host.Tap("PrivacyReadButton");
        host.Tap("PrivacyCloseButton");

        // Three taps but one address: opening or closing the panel opens no link by itself.
        Assert.Equal(["https://spruce.example.org/privacy"], host.OpenedUrls);
        Assert.False(host.Shown("PrivacyPanel"));
        Assert.True(host.Shown("ExitButton"));
    }

    [Fact]
    public void The_website_button_opens_the_website()
    {
        var host = ShellScenes.QuietMenu();
        host.Tap("WebsiteButton");
        Assert.Equal(["https://spruce.example.org"], host.OpenedUrls);
    }

    [Fact]
    public void A_link_the_system_cannot_open_is_logged_and_play_goes_on()
    {
        var host = ShellScenes.QuietMenu();
        host.Engine.Platform.UrlLauncher = new FailingLauncher();

        host.Tap("WebsiteButton");
        host.Step();

        // Matches only the start of the line, leaving the text after the address free. Reaching
        // this check also proves that the launcher's exception did not escape the tap.
        Assert.Contains(host.Log, l => l.StartsWith("Could not open link https://spruce.example.org", StringComparison.Ordinal));
    }

    /// <summary>
    /// The last row is not a button name but picks the second way to fail. A launcher can throw at
    /// once, or return normally and have the failure reported later through LinkNotOpened; both
    /// must end in the same notice.
    /// </summary>
    [Theory]
    [InlineData("WebsiteButton", "https://spruce.example.org")]
    [InlineData("RateButton", "market://details?id=org.spruce.game")]
    [InlineData("PrivacyButton,PrivacyReadButton", "https://spruce.example.org/privacy")]
    [InlineData("opener fails later", "https://spruce.example.org")]
    public void A_link_the_system_cannot_open_is_shown_to_the_player_to_type_and_ok_puts_the_notice_away(string taps, string url)
    {
        var host = ShellScenes.QuietMenu();
        if (taps == "opener fails later")
        {
            host.Tap("WebsiteButton");
            host.Step();
            // Until the late report arrives the link counts as opened, so no notice may show yet.
            Assert.False(host.Shown("LinkPanel"));
            host.Engine.Platform.LinkNotOpened(url, "the opener exited with 3");
        }
        else
        {
            host.Engine.Platform.UrlLauncher = new FailingLauncher();
            // Commas separate taps made in order: the privacy panel must be open before its read
            // button can be reached.
            foreach (var button in taps.Split(',')) host.Tap(button);
        }
        host.Step();

        Assert.True(host.Shown("LinkPanel"));
        Assert.Equal(url, host.Get<Text>("LinkAddress").text);
        host.Tap("LinkOkButton");
        host.Step();
        Assert.False(host.Shown("LinkPanel"));
        // The veil must go along with the panel, or the menu would stay covered.
        Assert.False(host.Shown("LinkVeil"));
    }

    [Fact]
    public void With_time_stopped_the_blinks_keep_appearing_and_none_goes_away()
    {
        var host = ShellScenes.QuietMenu();
        host.Engine.Time.timeScale = 0;
        host.Step(60);
        // Switching a blink on does not depend on scaled time but switching it off does, so with
        // time stopped all of them end up shown.
        Assert.All(host.Get<MainScene>("Main Camera").eyeblink, b => Assert.True(b.ActiveSelf));
    }

    [Fact]
    public void With_time_running_each_blink_flashes_on_and_off()
    {
        var host = ShellScenes.QuietMenu();
        var blinks = host.Get<MainScene>("Main Camera").eyeblink;
        var seenShown = new bool[3];
        var seenHidden = new bool[3];
        // Each of the three blinks must be seen in both states at least once within 600 frames.
        // Neither their order nor their exact timing is tested.
        for (var frame = 0; frame < 600; frame++)
        {
            host.Step();
            for (var i = 0; i < 3; i++)
                if (blinks[i].ActiveSelf) seenShown[i] = true;
                else seenHidden[i] = true;
        }
        Assert.All(seenShown, Assert.True);
        Assert.All(seenHidden, Assert.True);
    }

    private sealed class FailingLauncher : IUrlLauncher
    {
        public void Open(string url) => throw new InvalidOperationException("no browser");
    }
}
