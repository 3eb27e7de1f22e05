using System.Collections;
using Spruce.Engine;

namespace Spruce.Game.Shell;

/// <summary>The main menu's controller on the main camera: aspect, background music, title blinks, privacy panel, links.</summary>
public sealed class MainScene : Behaviour
{
    public const float Aspect = SceneCatalogue.MainMenuAspect;

    /// <summary>The name of the background music object; its sounds are the music of the player's mix.</summary>
    public const string MusicObjectName = "BGMusic";

    public GameObject[] eyeblink = [];
    private int rand;
    private bool opened;

    /// <summary>The background music carried from scene to scene.</summary>
    public static GameObject? bgMusic { get => GameRun.Current.BackgroundMusic; set => GameRun.Current.BackgroundMusic = value; }

    public GameObject bgMusicInstance = null!;
    public GameObject privacyPolicy = null!;
    public GameObject exit = null!;

    /// <summary>The game's store identifier.</summary>
    public string rateUsLink = "";

    public string websiteLink = "";

    public override void Start()
    {
        MainCamera!.aspect = Aspect;
        opened = false;
        if (bgMusic is not null) Destroy(bgMusic);
        bgMusic = bgMusicInstance;
        Scenes.DontDestroyOnLoad(bgMusic);
    }

    public override void Update() => StartRoutine(blink());

    // Hides the element picked last, not necessarily its own: that is what makes the blinks flicker at random.
    private IEnumerator blink()
    {
        rand = Random.Range(0, 3);
        eyeblink[rand].SetActive(true);
        yield return new WaitForSeconds(0.5f);
        eyeblink[rand].SetActive(false);
    }

    public void OnClickRateUs() => Platform.OpenURL(StorePage.Url(rateUsLink));

    public void OnClickPP()
    {
        opened = !opened;
        privacyPolicy.SetActive(opened);
        exit.SetActive(!opened);
    }

    public void WebsiteButtonPressed() => Platform.OpenURL(websiteLink);
}
