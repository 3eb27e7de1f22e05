/*
 * Checks the ways a shell scene asks for another one: a button that fades out first, a direct
 * LoadingScene.LoadScene call, and the back key. Tests start a headless host, act through taps,
 * key state or a component call, step frames and read the pending or active scene name.
 * LoadingScene.SceneNumber and LoadingScene.showAd are static, reached through the type and not
 * the host, so several tests assign them before acting.
 */
using Spruce.Engine;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Shell;

public sealed class SceneButtonTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_scene_button_fades_out_and_asks_for_the_loading_screen_after_the_fading_speed_in_real_seconds(float timeScale)
    {
        var host = ShellScenes.QuietMenu();
        host.Engine.Time.timeScale = timeScale;
        // Starts from true, so that the False at the end proves the press cleared it.
        LoadingScene.showAd = true;

        host.Tap("PlayButton");
        var pressedAt = host.Engine.Time.realTime;
        Assert.Equal(1, ScreenFader.instance!.FadingDirection);

        Assert.True(host.StepUntil(() => host.Engine.Scenes.PendingSceneName is not null, 120));

        // The fade lasts 0.8 s of real time; the upper bound adds two frames because the request
        // is noticed only between whole steps. With timeScale 0, scaled time would stand still and
        // the wait above would run out.
        Assert.InRange(host.Engine.Time.realTime - pressedAt, 0.8 - 1e-6, 0.8 + 2 * host.FrameSeconds);

        Assert.Equal(SceneCatalogue.Loading, host.Engine.Scenes.PendingSceneName);
        Assert.Equal(1, LoadingScene.SceneNumber);
        Assert.False(LoadingScene.showAd);
    }

    [Fact]
    public void A_scene_button_plays_its_hit_effect_when_it_has_one()
    {
        var host = ShellScenes.QuietMenu();
        var button = host.Get<GoToNextSceneWithLoadingScript>("PlayButton");
        button.hit = host.Get<ParticleEffect>("Star Burst");
        host.Engine.Effects.ClearHistory();

        button.GoToNextScene();

        Assert.Equal(["Star Burst"], host.ParticlesPlayed);
    }

    [Fact]
    public void Going_to_the_loading_screen_directly_keeps_the_advert_switch_of_the_last_button()
    {
        var host = GameHost.Start(SceneCatalogue.Selection);
        LoadingScene.showAd = false;

        LoadingScene.LoadScene(4);
        host.Step();

        Assert.Equal(SceneCatalogue.Loading, host.SceneName);
        Assert.Equal(4, LoadingScene.SceneNumber);
        Assert.False(LoadingScene.showAd);
    }

    [Fact]
    public void The_back_key_behaviour_loads_its_scene_at_once_without_loading_screen_or_advert()
    {
        var host = GameHost.Start(SceneCatalogue.Loading);
        var adverts = new RecordingAdvertService();
        GameRun.Of(host.Engine).Adverts = adverts;
        // A marker value: finding 5 again at the end shows that the back key did not go through
        // LoadingScene.
        LoadingScene.SceneNumber = 5;
        host.Object("Mascot").AddComponent<BackButtonScript>().goToSceneName = SceneCatalogue.Selection;
        host.Step();

        host.SetBackKey(true);
        host.Step();

        Assert.Equal(SceneCatalogue.Selection, host.SceneName);
        Assert.Equal(5, LoadingScene.SceneNumber);
        Assert.Empty(adverts.Calls);
    }

    [Fact]
    public void Holding_back_on_the_selection_screen_asks_for_the_menu_each_frame_and_changes_scene_once()
    {
        var host = GameHost.Start(SceneCatalogue.Selection);
        // Differs from the 0 asserted below, so that 0 has to come from the back key.
        LoadingScene.SceneNumber = 3;
        host.Step();

        host.SetBackKey(true);
        host.Step();
        Assert.Equal(0, LoadingScene.SceneNumber);
        Assert.Equal(SceneCatalogue.Loading, host.Engine.Scenes.PendingSceneName);
        // The key is still down here, so these frames repeat the request while the change is under
        // way.
        host.Step(3);

        Assert.Equal(SceneCatalogue.Loading, host.SceneName);
        host.SetBackKey(false);
        host.StepUntilScene(SceneCatalogue.MainMenu);
    }
}
