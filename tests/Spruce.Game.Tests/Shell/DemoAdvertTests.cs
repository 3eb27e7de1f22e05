/*
 * Checks the placeholder adverts: which service the demo switch picks, and how the banner,
 * interstitial and app-open advert show and go away. Demo starts a scene and hands its run a
 * DemoAdvertService before the first frame, so the scene's own code can start and call it. Tests
 * then either let the scene drive the service or call it directly, and read its shown flags and
 * the sprites it puts in the scene.
 */
using Spruce.Engine;
using Spruce.Engine.Headless;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Shell;

public sealed class DemoAdvertTests
{
    private static (HeadlessHost host, DemoAdvertService adverts) Demo(string scene = SceneCatalogue.Loading)
    {
        var host = GameHost.Start(scene);
        var adverts = new DemoAdvertService(host.Engine);
        GameRun.Of(host.Engine).Adverts = adverts;
        return (host, adverts);
    }

    /// <summary>
    /// Takes the last layer of whichever scene is active at the call, so it must be read after a
    /// scene change, not kept from before.
    /// </summary>
    private static string TopLayer(HeadlessHost host) => host.Engine.Scenes.Active.Layers[^1];

    [Fact]
    public void The_demo_switch_picks_placeholder_adverts_and_without_it_the_game_has_none()
    {
        var host = new HeadlessHost(GameHost.ContentRoot, [typeof(GameBoot).Assembly]);
        Assert.IsType<NoAdvertService>(GameBoot.Configure(host.Engine, demoAds: false).Adverts);
        Assert.IsType<DemoAdvertService>(GameBoot.Configure(host.Engine, demoAds: true).Adverts);
    }

    [Fact]
    public void Nothing_shows_before_the_service_is_started()
    {
        var (host, adverts) = Demo();
        // Requests made before Initialize leave nothing showing, even after a frame has passed.
        adverts.ShowBanner();
        adverts.ShowInterstitial();
        host.Step();
        Assert.False(adverts.BannerShown);
        Assert.False(adverts.InterstitialShown);
    }

    [Fact]
    public void Starting_the_service_puts_a_banner_along_the_bottom_of_the_view_of_every_scene()
    {
        var (host, adverts) = Demo(SceneCatalogue.MainMenu);
        // The menu starts the service on its first frame, which is why Initialize is not called
        // here.
        host.Step();
        Assert.True(adverts.BannerShown);

        host.Load(SceneCatalogue.Selection);
        // A 2.4 to 1 screen set after the scene change makes the strip prove that it fits the
        // present view, not the one it first appeared in.
        host.SetScreen(1920, 800);
        host.Step();

        var strip = host.Get<Sprite>("Banner Strip");
        var camera = host.Engine.MainCamera!;
        Assert.Equal(-camera.orthographicSize, strip.bounds.Min.Y, 3);
        Assert.Equal(camera.ViewSize.X, strip.bounds.Size.X, 3);
        Assert.Equal(TopLayer(host), strip.sortingLayerName);
        Assert.Equal("Advert", host.Get<Text>("Banner Label").text);

        adverts.HideBanner();
        Assert.False(adverts.BannerShown);
    }

    [Fact]
    public void The_interstitial_covers_the_view_across_a_scene_change_and_closes_after_two_seconds()
    {
        var (host, adverts) = Demo();
        adverts.Initialize();
        // Number 1 leads to the Selection scene; the loading scene itself asks for the
        // interstitial once its bar is full.
        LoadingScene.SceneNumber = 1;

        host.StepUntil(() => adverts.InterstitialShown);
        host.StepUntilScene(SceneCatalogue.Selection);
        host.Step();

        Assert.True(adverts.InterstitialShown);
        var backdrop = host.Get<Sprite>("Interstitial Backdrop");
        Assert.Equal(host.Engine.MainCamera!.ViewSize, backdrop.bounds.Size);
        Assert.True(backdrop.raycastTarget);
        Assert.Equal(TopLayer(host), host.Get<Text>("Interstitial Label").sortingLayerName);

        // Part of the advert's time already ran before the scene changed, so one full length from
        // here is enough to see it closed.
        host.StepSeconds(DemoInterstitial.Seconds);
        Assert.False(adverts.InterstitialShown);
    }

    [Fact]
    public void A_loaded_app_open_advert_shows_once()
    {
        var (host, adverts) = Demo();
        adverts.Initialize();
        adverts.LoadAppOpenAd();

        adverts.ShowAppOpenAdIfAvailable();
        Assert.True(adverts.InterstitialShown);
        host.StepSeconds(DemoInterstitial.Seconds + 0.1);

        // Showing used up the loaded advert, and without another LoadAppOpenAd this call has
        // nothing to show.
        adverts.ShowAppOpenAdIfAvailable();
        Assert.False(adverts.InterstitialShown);
    }
}
