using Spruce.Engine;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Shell;

public sealed class ShellFlowTests
{
    // Ends at the request of the reception, so it holds with or without that room's scene file.
    [Fact]
    public void A_new_player_answers_the_prompts_plays_picks_the_reception_and_the_loading_screen_asks_for_it()
    {
        var host = GameHost.Start(SceneCatalogue.MainMenu, online: true);
        var adverts = new RecordingAdvertService();
        Adverts.Service = adverts;

        Assert.True(host.StepUntil(() => host.Shown("RateUsPanel"), 120));
        host.Tap("RateLaterButton");
        Assert.True(host.StepUntil(() => host.Shown("ConsentPrompt"), 120));
        host.Tap("ConsentYesButton");
        Assert.True(host.Shown("PlayButton"));

        host.Tap("PlayButton");
        host.StepUntilScene(SceneCatalogue.Loading);
        host.Step();
        Assert.True(host.Shown("TipText"));
        host.StepUntilScene(SceneCatalogue.Selection);
        Assert.Equal(0, adverts.Count(nameof(IAdvertService.ShowInterstitial)));
        Assert.True(host.Get<AudioSource>("BGMusic").isPlaying);

        host.StepSeconds(1);
        host.Tap("ReceptionCard");
        host.StepUntilScene(SceneCatalogue.Loading);
        host.Step();
        Assert.True(host.Shown("AdvertNotice"));
        Assert.True(host.StepUntil(() => host.Engine.Scenes.PendingSceneName == SceneCatalogue.Reception, 300));

        Assert.Equal(2, LoadingScene.SceneNumber);
        Assert.Equal(1, adverts.Count(nameof(IAdvertService.ShowInterstitial)));
        Assert.Equal(1, host.Engine.Prefs.GetInt(PreferenceKeys.Consent));
        Assert.Equal(1f, host.Engine.Time.timeScale);
    }

    [Fact]
    public void The_selection_screen_goes_back_to_the_menu_with_escape_and_the_player_quits_there()
    {
        var host = ShellScenes.QuietMenu();
        host.Tap("PlayButton");
        host.StepUntilScene(SceneCatalogue.Selection);
        host.Step(30);

        host.PressBack();
        host.StepUntilScene(SceneCatalogue.MainMenu);
        host.Step(30);
        Assert.False(host.Shown("ExitPanel"));

        host.PressBack();
        host.Tap("ExitYesButton");
        Assert.True(host.QuitRequested);
    }

    [Fact]
    public void Only_the_reception_card_is_a_button_until_the_other_rooms_land()
    {
        var host = GameHost.Start(SceneCatalogue.Selection);
        var buttons = host.Get<UIEffectAndAdsScript>("UI").UIButtons.Select(b => b.Name);
        Assert.Equal(["BackButton", "ReceptionCard"], buttons);
        Assert.Equal(2, host.Get<GoToNextSceneWithLoadingScript>("ReceptionCard").sceneNumber);
        Assert.Equal(5, host.Get<GoToNextSceneWithLoadingScript>("KitchenCard").sceneNumber);
        foreach (var locked in new[] { "BedroomCard", "WashroomCard", "PoolCard" })
            Assert.Null(host.Object(locked).GetComponent<Button>());
    }
}
