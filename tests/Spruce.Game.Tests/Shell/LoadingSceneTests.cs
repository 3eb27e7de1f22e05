/*
 * Checks the loading screen, from its filling bar to the request for the next scene. The Loading
 * helper starts the scene with a recording advert service and sets the static SceneNumber and
 * showAd before the first frame. Tests then step time and watch the bar, the labels, the recorded
 * advert calls and the scene manager's pending scene. A request and the actual change are two
 * separate moments, one frame apart.
 */
using Spruce.Engine.Headless;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Shell;

public sealed class LoadingSceneTests
{
    /// <summary>
    /// SceneNumber and showAd are static and outlive a host, so both are set on each call to keep
    /// one test's values out of the next.
    /// </summary>
    private static (HeadlessHost host, LoadingScene loading, RecordingAdvertService adverts) Loading(int sceneNumber, bool showAd = true)
    {
        var host = GameHost.Start(SceneCatalogue.Loading);
        var adverts = new RecordingAdvertService();
        GameRun.Of(host.Engine).Adverts = adverts;
        LoadingScene.SceneNumber = sceneNumber;
        LoadingScene.showAd = showAd;
        return (host, host.Get<LoadingScene>("Loading"), adverts);
    }

    [Fact]
    public void Without_an_advert_service_no_advert_is_promised()
    {
        var (host, loading, _) = Loading(1);
        // The advert switch is still on here; with a service that has no adverts, the plain number
        // text must win all the same.
        GameRun.Of(host.Engine).Adverts = new NoAdvertService();
        host.Step();
        Assert.True(loading.numText.ActiveSelf);
        Assert.False(loading.adsText.ActiveSelf);
    }

    /// <summary>
    /// True only between the request and the scene change, so it must be read before the next step.
    /// </summary>
    private static bool Requested(HeadlessHost host) => host.Engine.Scenes.PendingSceneName is not null;

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(5f)]
    public void The_bar_fills_in_about_three_and_a_third_seconds_whatever_rate_the_scene_holds(float sceneRate)
    {
        var (host, loading, _) = Loading(1);
        loading.LoadingTime = sceneRate;

        Assert.True(host.StepUntil(() => Requested(host)));

        // The scene's own rate is overwritten with 0.3 of the bar per second, and 1 / 0.3 gives
        // about 3.33 seconds. Had the held values counted, 0 would never fill the bar and 5 would
        // fill it in 0.2 seconds.
        Assert.Equal(0.3f, loading.LoadingTime);
        Assert.InRange(host.Engine.Time.time, 3.3, 3.4);
        Assert.Equal("Loading: 100%", loading.percentageText.text);
    }

    [Fact]
    public void The_label_shows_the_whole_percentage_as_the_bar_fills()
    {
        var (host, loading, _) = Loading(1);
        // Each frame adds 0.005 of the bar: 2 frames make 0.01 or 1%, and 98 more make 100 frames,
        // 0.5 or 50%.
        host.Step(2);
        Assert.Equal("Loading: 1%", loading.percentageText.text);
        host.Step(98);
        Assert.Equal("Loading: 50%", loading.percentageText.text);
        Assert.Equal(0.5f, loading.LoadingBar.fillAmount, 3);
    }

    [Theory]
    [InlineData(0, SceneCatalogue.MainMenu)]
    [InlineData(1, SceneCatalogue.Selection)]
    [InlineData(2, SceneCatalogue.Reception)]
    [InlineData(3, SceneCatalogue.Bedroom)]
    [InlineData(4, SceneCatalogue.Washroom)]
    [InlineData(5, SceneCatalogue.Kitchen)]
    [InlineData(6, SceneCatalogue.SwimmingPool)]
    public void The_full_bar_requests_the_catalogue_scene_of_the_number(int number, string scene)
    {
        var (host, _, _) = Loading(number);
        host.Step();
        // The target is known from the first frame, while the pending name is set only when the
        // bar is full. On that frame the loading scene is still the active one.
        Assert.Equal(scene, host.Engine.Scenes.UpcomingSceneName);
        Assert.True(host.StepUntil(() => Requested(host)));
        Assert.Equal(scene, host.Engine.Scenes.PendingSceneName);
        Assert.Equal(SceneCatalogue.Loading, host.SceneName);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void The_full_bar_step_runs_once_and_a_number_outside_the_catalogue_loads_nothing(int number)
    {
        var (host, loading, adverts) = Loading(number);

        // Nearly twice the fill time, so a step that ran again on later frames would show up as a
        // second log line or interstitial. With an unknown number the log, advert and fade still
        // happen; only the scene request is left out.
        host.StepSeconds(6);

        Assert.Single(host.Log, LoadingScene.LoadingLogLine);
        Assert.Equal(1, adverts.Count(nameof(IAdvertService.ShowInterstitial)));
        Assert.True(loading.barFilled);
        Assert.Equal(1, ScreenFader.instance!.FadingDirection);
        Assert.False(Requested(host));
        Assert.Equal(SceneCatalogue.Loading, host.SceneName);
        Assert.Equal("Loading: 100%", loading.percentageText.text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_advert_switch_picks_the_notice_and_the_interstitial(bool showAd)
    {
        var (host, loading, adverts) = Loading(1, showAd);
        host.Step();
        Assert.Equal(!showAd, loading.numText.ActiveSelf);
        Assert.Equal(showAd, loading.adsText.ActiveSelf);

        host.StepUntil(() => Requested(host));

        Assert.Equal(showAd ? 1 : 0, adverts.Count(nameof(IAdvertService.ShowInterstitial)));
    }

    [Fact]
    public void Passing_a_fifth_of_the_bar_marks_the_interstitial_loaded_and_nothing_else()
    {
        var (host, loading, adverts) = Loading(1);
        // At 0.3 per second the bar is at 0.18 after 0.6 seconds and 0.21 after 0.7, either side
        // of the 0.2 mark.
        host.StepSeconds(0.6);
        Assert.False(loading.interstitialLoaded);
        host.StepSeconds(0.1);
        Assert.True(loading.interstitialLoaded);
        // Crossing the mark only sets the flag; the service has not been called at all by then.
        Assert.Empty(adverts.Calls);
    }

    [Fact]
    public void A_stopped_clock_holds_the_bar_until_time_runs_again()
    {
        var (host, loading, _) = Loading(1);
        host.StepSeconds(1);
        var held = loading.LoadingBar.fillAmount;

        // The bar runs on scaled time, so ten stepped seconds must not move it. It stands at about
        // 0.3, and the rest needs some 140 frames once time runs again.
        host.Engine.Time.timeScale = 0;
        host.StepSeconds(10);
        Assert.Equal(held, loading.LoadingBar.fillAmount);
        Assert.False(Requested(host));

        host.Engine.Time.timeScale = 1;
        Assert.True(host.StepUntil(() => Requested(host), 200));
    }

    [Fact]
    public void The_target_scene_replaces_the_loading_screen_on_the_frame_after_the_request()
    {
        var (host, _, _) = Loading(1);
        host.StepUntil(() => Requested(host));
        host.Step();
        Assert.Equal(SceneCatalogue.Selection, host.SceneName);
    }
}
