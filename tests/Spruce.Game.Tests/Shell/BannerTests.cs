/*
 * Checks when a scene shows or hides the advert banner, by recording the calls made to the advert
 * service. GameManager.isBannerHide is static and carries the banner's state from one scene to the
 * next, so the outcome depends on the scenes entered before. Enter loads a scene, sets its choice
 * and runs one frame, in that order.
 */
using Spruce.Engine.Headless;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Shell;

public sealed class BannerTests
{
    private static readonly string[] BannerCalls = [nameof(IAdvertService.ShowBanner), nameof(IAdvertService.HideBanner)];

    /// <summary>
    /// Keeps the order of calls and drops the other advert calls, so tests can compare whole
    /// sequences.
    /// </summary>
    private static List<string> Banner(RecordingAdvertService adverts) => adverts.Calls.Where(BannerCalls.Contains).ToList();

    /// <summary>Loads a scene whose effect behaviour shows the banner or not, and runs its start-up.</summary>
    private static void Enter(HeadlessHost host, string scene, bool showBannerAd)
    {
        host.Load(scene);
        // The flag has to be set between loading and the first step, because start-up reads it
        // during that step.
        host.Get<UIEffectAndAdsScript>("UI").showBannerAd = showBannerAd;
        host.Step();
    }

    [Fact]
    public void A_scene_without_banner_hides_it_and_the_next_scene_with_one_shows_it_again()
    {
        var adverts = new RecordingAdvertService();
        var host = ShellScenes.QuietMenu(adverts);
        Assert.Empty(Banner(adverts));

        Enter(host, SceneCatalogue.Selection, showBannerAd: false);
        Assert.Equal(["HideBanner"], Banner(adverts));
        Assert.True(GameManager.isBannerHide);

        Enter(host, SceneCatalogue.Selection, showBannerAd: false);
        Enter(host, SceneCatalogue.Selection, showBannerAd: true);
        // Hiding is requested again for each scene without a banner, but showing happens once,
        // when a hidden banner is needed.
        Assert.Equal(["HideBanner", "HideBanner", "ShowBanner"], Banner(adverts));
        Assert.False(GameManager.isBannerHide);

        Enter(host, SceneCatalogue.Selection, showBannerAd: true);
        // The banner is already showing, so entering another scene with one adds no fourth call.
        Assert.Equal(3, Banner(adverts).Count);
    }

    [Fact]
    public void A_run_that_started_offline_never_touches_the_banner()
    {
        var adverts = new RecordingAdvertService();
        var host = ShellScenes.Menu(online: false, adverts: adverts);
        host.Step();
        // The network returns only after start-up, and that must not bring the adverts to life
        // later in the run.
        host.NetworkReachable = true;

        Enter(host, SceneCatalogue.Selection, showBannerAd: false);
        Enter(host, SceneCatalogue.Selection, showBannerAd: true);
        host.Load(SceneCatalogue.Loading);
        host.Step();

        Assert.Empty(Banner(adverts));
        Assert.Equal(0, adverts.Count(nameof(IAdvertService.Initialize)));
        Assert.False(GameManager.mobAdsInitialized);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void The_loading_screen_shows_a_hidden_banner_again_when_online(bool online, bool hidden, bool shows)
    {
        var adverts = new RecordingAdvertService();
        var host = GameHost.Start(SceneCatalogue.Loading, online: online);
        GameRun.Of(host.Engine).Adverts = adverts;
        // Set by hand before the first step, since the loading screen acts on the value it finds.
        GameManager.isBannerHide = hidden;

        host.Step();

        Assert.Equal(shows ? ["ShowBanner"] : [], Banner(adverts));
        // The flag stays true only when a hidden banner was not shown, as in the offline row; the
        // other two rows end with false.
        Assert.Equal(hidden && !shows, GameManager.isBannerHide);
    }
}
