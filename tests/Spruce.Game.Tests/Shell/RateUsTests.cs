/*
 * Checks the offer to rate the game: when the menu makes it, how it dims in, and what each answer
 * stores and restores. An offer first turns on a touch-blocking veil, and about half a second
 * later the panel appears and time stops. Offered detects the first stage and host.Shown the
 * second, so tests can tell them apart. The static RateUsScript.iterationCounter carries over from
 * one menu visit to the next and decides which visits make an offer.
 */
using Spruce.Engine.Headless;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Shell;

public sealed class RateUsTests
{
    private const string StorePageUrl = "market://details?id=org.spruce.game";

    /// <summary>
    /// The veil takes touches from the moment an offer starts, before the panel is visible, which
    /// makes it the earliest sign of one.
    /// </summary>
    private static bool Offered(HeadlessHost host) => host.Get<RateUsScript>("RateUs").blackTexture.raycastTarget;

    /// <summary>The menu of a run with consent answered, after the rate-us panel came up.</summary>
    private static HeadlessHost PanelUp(string? dataFolder = null)
    {
        var host = GameHost.Start(SceneCatalogue.MainMenu, dataFolder: dataFolder);
        // Stored before the first frame, so the consent prompt stays away and the offer can be
        // made.
        host.Engine.Prefs.SetInt(PreferenceKeys.Consent, 1);
        host.StepSeconds(0.6);
        Assert.True(host.Shown("RateUsPanel"));
        return host;
    }

    /// <summary>
    /// With a reload of 4 the reading after 1 is 4 again, not 0: the counter is refilled as soon as
    /// it runs out. So only the first visit offers the prompt, and only a reload of 0 offers it on
    /// every visit.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 0, 4, 3, 2, 1, 4, 3, 2, 1, 4 })]
    [InlineData(1, new[] { 0, 1, 1, 1 })]
    [InlineData(0, new[] { 0, 0, 0 })]
    [InlineData(-1, new[] { 0, -1, -1 })]
    public void The_counter_is_read_before_it_counts_down_and_offers_the_prompt_when_it_reads_zero(int reload, int[] readings)
    {
        var host = ShellScenes.Menu(consent: 1);
        for (var visit = 0; visit < readings.Length; visit++)
        {
            if (visit > 0) host.Load(SceneCatalogue.MainMenu);
            // Must be set after the load and before the step, because that first frame reads the
            // counter, counts down and refills it from this value.
            host.Get<RateUsScript>("RateUs").afterHowMuchIteration = reload;
            Assert.Equal(readings[visit], RateUsScript.iterationCounter);
            host.Step();
            Assert.Equal(readings[visit] == 0, Offered(host));
        }
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_refused_offer_still_uses_up_the_first_start_of_the_run(bool online, bool rated)
    {
        var host = ShellScenes.Menu(online, consent: 1, rated: rated);

        host.StepSeconds(1);

        Assert.False(Offered(host));
        Assert.False(host.Shown("RateUsPanel"));
        Assert.Equal(1f, host.Engine.Time.timeScale);
        // The counter moved from 0 to 4 although nothing was offered, so the next visit will not
        // read zero and try again.
        Assert.Equal(4, RateUsScript.iterationCounter);
    }

    [Fact]
    public void Touches_are_blocked_during_the_dim_in_and_the_panel_and_the_pause_come_when_it_ends()
    {
        var host = ShellScenes.Menu(consent: 1);
        // Halfway through the dim-in: touches are already blocked, but time still runs and there
        // is no panel. The later step makes 0.55 seconds, just past its end.
        host.StepSeconds(0.25);
        Assert.True(Offered(host));
        Assert.False(host.Shown("RateUsPanel"));
        Assert.Equal(1f, host.Engine.Time.timeScale);

        host.Tap("WebsiteButton");
        Assert.Empty(host.OpenedUrls);

        host.StepSeconds(0.3);
        Assert.True(host.Shown("RateUsPanel"));
        Assert.Equal(0f, host.Engine.Time.timeScale);
        Assert.Equal(0.5f, host.Get<RateUsScript>("RateUs").blackTexture.color.a, 3);
    }

    [Fact]
    public void Rating_stores_it_opens_the_store_page_and_no_later_run_offers_the_prompt_again()
    {
        // Both runs need the same folder on disk, as the second host can learn of the rating only
        // from what the first one stored.
        var folder = Directory.CreateTempSubdirectory("spruce-rate-").FullName;
        try
        {
            var host = PanelUp(folder);
            host.Tap("RateNowButton");

            Assert.Equal(1, host.Engine.Prefs.GetInt(PreferenceKeys.IsWeRated));
            Assert.Equal([StorePageUrl], host.OpenedUrls);
            Assert.False(host.Shown("RateUsPanel"));
            Assert.Equal(1f, host.Engine.Time.timeScale);

            var nextRun = GameHost.Start(SceneCatalogue.MainMenu, dataFolder: folder);
            nextRun.StepSeconds(0.6);
            Assert.False(Offered(nextRun));
            // A direct call skips the visit counter, which shows that the stored rating alone is
            // enough to refuse.
            nextRun.Get<RateUsScript>("RateUs").ShowRateUsPopUp();
            Assert.False(Offered(nextRun));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Later_stores_nothing_and_lifts_the_dimming_over_half_a_second()
    {
        var host = PanelUp();
        var veil = host.Get<RateUsScript>("RateUs").blackTexture;

        host.Tap("RateLaterButton");

        // Asks for the key itself, since a stored 0 would look the same as no entry when read as a
        // number.
        Assert.False(host.Engine.Prefs.HasKey(PreferenceKeys.IsWeRated));
        Assert.Empty(host.OpenedUrls);
        Assert.False(host.Shown("RateUsPanel"));
        // Touches and time come back at once; only the veil's colour takes another half second to
        // fade.
        Assert.False(veil.raycastTarget);
        Assert.Equal(1f, host.Engine.Time.timeScale);
        host.StepSeconds(0.5);
        Assert.Equal(0f, veil.color.a, 3);
    }

    [Fact]
    public void The_menu_rate_button_opens_the_store_page_even_after_rating()
    {
        var host = ShellScenes.QuietMenu();
        // The menu's own button must lead to the same address as the prompt's RateNowButton.
        host.Tap("RateButton");
        Assert.Equal([StorePageUrl], host.OpenedUrls);
    }
}
