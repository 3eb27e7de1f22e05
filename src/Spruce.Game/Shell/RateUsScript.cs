using Spruce.Engine;

namespace Spruce.Game.Shell;

/// <summary>Asks the player to rate the game: dims the screen, shows a panel and stops time until it is answered.</summary>
public sealed class RateUsScript : Behaviour
{
    private static readonly Color Dimmed = new(1, 1, 1, 0.5f);
    private static readonly Color Clear = new(1, 1, 1, 0);

    /// <summary>The dimming layer; it catches the pointer while the prompt is up.</summary>
    public Sprite blackTexture = null!;

    public GameObject rateUsPopUp = null!;

    /// <summary>The panel's later button, which the back key presses.</summary>
    public Button? laterButton;

    /// <summary>The game's store identifier.</summary>
    public string rateUsLink = "";

    /// <summary>Offer the prompt when the scene starts, as the shared counter allows.</summary>
    public bool isCounterBased;

    public int afterHowMuchIteration = 4;

    /// <summary>Counted down at every counter-based start in the run; the prompt is offered when it reads 0.</summary>
    public static int iterationCounter { get => GameRun.Current.RateUsCounter; set => GameRun.Current.RateUsCounter = value; }

    /// <summary>From the start of the dim-in until an answer: the prompt has the screen.</summary>
    public bool IsOpen => blackTexture.raycastTarget;

    private bool _wasShown;

    public override void Start()
    {
        if (!isCounterBased) return;
        if (iterationCounter == 0) ShowRateUsPopUp();
        iterationCounter--;
        if (iterationCounter <= 0) iterationCounter = afterHowMuchIteration;
    }

    // A fresh press of the back key while the panel is up answers "Later", as a desktop dialog does.
    public override void Update()
    {
        if (rateUsPopUp.ActiveSelf && _wasShown && Input.KeyWentDown(PointerInput.BackKey)) laterButton?.Click();
        _wasShown = rateUsPopUp.ActiveSelf;
    }

    public void ShowRateUsPopUp()
    {
        if (Prefs.GetInt(PreferenceKeys.IsWeRated) != 0 || !Platform.IsNetworkReachable) return;
        blackTexture.raycastTarget = true;
        Tweens.Colour(blackTexture, Dimmed, 0.5f).OnComplete(() =>
        {
            rateUsPopUp.SetActive(true);
            Time.timeScale = 0;
        });
    }

    public void rateUsButton()
    {
        Time.timeScale = 1;
        Prefs.SetInt(PreferenceKeys.IsWeRated, 1);
        Platform.OpenURL(StorePage.Url(rateUsLink));
        HideRateUs();
    }

    public void WillRateUsLaterButton()
    {
        Time.timeScale = 1;
        HideRateUs();
    }

    private void HideRateUs()
    {
        blackTexture.raycastTarget = false;
        Tweens.Colour(blackTexture, Clear, 0.5f);
        rateUsPopUp.SetActive(false);
    }
}
