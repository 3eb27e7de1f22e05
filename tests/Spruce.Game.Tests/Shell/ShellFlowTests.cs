/*
 * Plays whole journeys through the shell, from a first start through menu, loading screen and
 * selection to a room, and back again. Tests drive the host with taps and the back key, and step
 * until a panel or scene appears, because fades and the loading screen take many frames. A
 * recording advert service counts the interstitials on the way. The last test instead reads how
 * the room cards are wired.
 */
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
        GameRun.Of(host.Engine).Adverts = adverts;

        // The rating panel is answered before the consent prompt is awaited, so this order of the
        // prompts is part of the check. The 120 bounds each wait.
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
        // Together with the count of 1 at the end, this places the one interstitial on the way to
        // the room and not on the way from the menu.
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
        // A prompt can stop time, so the journey has to end with the clock at normal speed again.
        Assert.Equal(1f, host.Engine.Time.timeScale);
    }

    [Fact]
    public void The_selection_screen_goes_back_to_the_menu_with_escape_and_the_player_quits_there()
    {
        var host = ShellScenes.QuietMenu();
        host.Tap("PlayButton");
        host.StepUntilScene(SceneCatalogue.Selection);
        // Lets the opening of the scene settle before the next press.
        host.Step(30);

        host.PressBack();
        host.StepUntilScene(SceneCatalogue.MainMenu);
        host.Step(30);
        Assert.False(host.Shown("ExitPanel"));

        host.PressBack();
        host.Tap("ExitYesButton");
        Assert.True(host.QuitRequested);
    }

    /// <summary>
    /// However long the key is held, it counts as one press: a hold that lasts into the selection
    /// screen must not send the player on to the menu.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(20)]
    public void One_press_of_back_in_a_room_goes_back_one_screen_and_the_next_press_goes_on(int heldFrames)
    {
        var host = GameHost.Start(SceneCatalogue.Reception);
        host.Step(10);

        host.SetBackKey(true);
        host.Step(heldFrames);
        host.SetBackKey(false);
        // Leaves time for an unwanted second change to show. The pending name is checked too,
        // since a waiting request does not yet alter the active scene.
        host.Step(120);
        Assert.Equal(SceneCatalogue.Selection, host.SceneName);
        Assert.Null(host.Engine.Scenes.PendingSceneName);

        host.PressBack();
        host.StepUntilScene(SceneCatalogue.MainMenu);
        host.Step(30);
        Assert.False(host.Shown("ExitPanel"));
    }

    /// <summary>
    /// Button and badge each hold their own scene number; if they differed, a card would open one
    /// room and show the badge of another.
    /// </summary>
    [Theory]
    [InlineData("ReceptionCard", 2)]
    [InlineData("BedroomCard", 3)]
    [InlineData("WashroomCard", 4)]
    [InlineData("KitchenCard", 5)]
    [InlineData("PoolCard", 6)]
    public void A_room_card_is_a_button_with_its_effects_that_opens_its_room(string card, int scene)
    {
        var host = GameHost.Start(SceneCatalogue.Selection);
        Assert.Contains(host.Object(card), host.Get<UIEffectAndAdsScript>("UI").UIButtons);
        Assert.NotNull(host.Object(card).GetComponent<Button>());
        Assert.Equal(scene, host.Get<GoToNextSceneWithLoadingScript>(card).sceneNumber);
        Assert.Equal(scene, host.Get<FinishedRoomBadge>(card).sceneNumber);
    }
}
