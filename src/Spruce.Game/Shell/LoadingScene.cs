using System.Globalization;
using Spruce.Engine;

namespace Spruce.Game.Shell;

/// <summary>The loading screen: fills its bar in about 3.33 s, may ask for an interstitial, then loads the target scene.</summary>
public sealed class LoadingScene : Behaviour
{
    public const string LoadingLogLine = ".....................Loading The Desired Scene.....................";

    public ProgressBar LoadingBar = null!;

    /// <summary>Bar lengths per second; always 0.3 once the scene starts.</summary>
    public float LoadingTime;

    public bool barFilled;
    public Text percentageText = null!;
    public GameObject numText = null!;
    public GameObject adsText = null!;
    public bool interstitialLoaded;
    public bool banner;

    /// <summary>The scene number the next transition goes to.</summary>
    public static int SceneNumber { get => GameRun.Current.SceneNumber; set => GameRun.Current.SceneNumber = value; }

    /// <summary>Whether the loading screen asks for an interstitial when its bar is full.</summary>
    public static bool showAd { get => GameRun.Current.ShowAd; set => GameRun.Current.ShowAd = value; }

    /// <summary>Remembers the target and goes to the loading screen, without waiting.</summary>
    public static void LoadScene(int sceneNumber)
    {
        SceneNumber = sceneNumber;
        GameRun.Current.Engine.Scenes.LoadSceneAsync(SceneCatalogue.Loading);
    }

    private IAdvertService Adverts => GameRun.Of(Engine).Adverts;

    public override void Start()
    {
        // The host may prepare the target's pictures while the bar fills.
        Scenes.UpcomingSceneName = SceneCatalogue.NameOf(SceneNumber);
        LoadingBar.fillAmount = 0;
        barFilled = false;
        LoadingTime = 0.3f;
        // The notice promises an advert, so it shows only when one can follow.
        var advertFollows = showAd && Adverts.CanShowInterstitial;
        numText.SetActive(!advertFollows);
        adsText.SetActive(advertFollows);
        interstitialLoaded = false;
        if (Platform.IsNetworkReachable && GameManager.isBannerHide)
        {
            Adverts.ShowBanner();
            GameManager.isBannerHide = false;
        }
    }

    public override void Update()
    {
        var fill = LoadingBar.fillAmount;
        if (fill < 1)
        {
            LoadingBar.fillAmount = fill + LoadingTime * Time.deltaTime;
            if (LoadingBar.fillAmount * 100 >= 20 && !interstitialLoaded) interstitialLoaded = true;
        }
        else if (!barFilled)
        {
            barFilled = true;
            if (showAd) Adverts.ShowInterstitial();
            ScreenFader.instance!.FadingDirection = 1;
            goToNextScene();
        }
        percentageText.text = "Loading: " + (LoadingBar.fillAmount * 100).ToString("f0", CultureInfo.InvariantCulture) + "%";
    }

    public void goToNextScene()
    {
        Log.Write(LoadingLogLine);
        banner = false;
        if (SceneCatalogue.NameOf(SceneNumber) is { } name) Scenes.LoadSceneAsync(name);
    }
}
