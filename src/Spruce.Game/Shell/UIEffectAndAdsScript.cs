using System.Collections;
using System.Numerics;
using Spruce.Engine;

namespace Spruce.Game.Shell;

/// <summary>
/// A scene's button effects and banner; in the main menu it also starts the advert service and offers the
/// one-time consent prompt.
/// </summary>
public sealed class UIEffectAndAdsScript : Behaviour
{
    /// <summary>Audio sources the consent prompt never silences, by object name.</summary>
    public static readonly string[] KeepsVolume = [MainScene.MusicObjectName, "SoundManager"];

    public GameObject personalizeObjectPopUp = null!;

    /// <summary>The scene's buttons; a button's index here is what its press passes to <see cref="PlaySound"/>.</summary>
    public List<GameObject> UIButtons = [];

    /// <summary>Where the press effect of each button plays, parallel to <see cref="UIButtons"/>; empty uses the buttons.</summary>
    public List<GameObject> UIImage = [];

    public bool showBannerAd;
    public List<AudioClip> audioClipList = [];
    public List<AudioClip> cheerUpSounds = [];
    public List<ParticleEffect> effectPS = [];
    public GameObject exitPopUp = null!;
    public string privacyPolicyLink = "";
    private AudioSource[] audios = [];

    // A button's normal size is the one its scene gives it.
    private readonly Dictionary<GameObject, Vector3> _authoredScales = [];

    private IAdvertService Adverts => GameRun.Of(Engine).Adverts;

    public bool ConsentPromptOpen => personalizeObjectPopUp is { ActiveInHierarchy: true };

    public override void Start()
    {
        Input.multiTouchEnabled = false;
        foreach (var button in UIButtons) _authoredScales[button] = button.LocalScale;
        if (Scenes.ActiveSceneName == SceneCatalogue.MainMenu) StartMainMenu();
        if (!GameManager.mobAdsInitialized) return;
        if (!showBannerAd)
        {
            Adverts.HideBanner();
            GameManager.isBannerHide = true;
        }
        else if (GameManager.isBannerHide)
        {
            Adverts.ShowBanner();
            GameManager.isBannerHide = false;
        }
    }

    private void StartMainMenu()
    {
        if (Platform.IsNetworkReachable)
        {
            Prefs.SetInt(PreferenceKeys.ConsentSet, 1);
            Adverts.Initialize();
            GameManager.mobAdsInitialized = true;
        }
        ShowButtons(false);
        switch (Prefs.GetInt(PreferenceKeys.Consent))
        {
            case 0 when !GameManager.showPopUp:
                ShowButtons(true);
                break;
            case 0:
                GameManager.showPopUp = false;
                if (Platform.IsNetworkReachable) StartRoutine(StopAnimations());
                else ShowButtons(true);
                break;
            case 1:
                ShowButtons(true);
                break;
        }
    }

    // The buttons stay hidden until the prompt is answered.
    private IEnumerator StopAnimations()
    {
        yield return new WaitForSeconds(1);
        SetOtherVolumes(0);
        personalizeObjectPopUp.SetActive(true);
        MainCamera!.GameObject.GetComponent<MainScene>()!.exit.SetActive(false);
        Time.timeScale = 0;
    }

    /// <summary>Either answer closes the prompt for good; the advert service was started before it was shown.</summary>
    public void PersonalizePopUpButtonPressed(bool check)
    {
        personalizeObjectPopUp.SetActive(false);
        ShowButtons(true);
        exitPopUp.SetActive(true);
        Prefs.SetInt(PreferenceKeys.Consent, 1);
        Time.timeScale = 1;
        SetOtherVolumes(1);
    }

    public void LearnButtonPressed() => Platform.OpenURL(privacyPolicyLink);

    public void PlaySound(int buttonIndex)
    {
        SoundManager.instance!.PlayEffect(Random.Pick(audioClipList));
        var effect = Random.Pick(effectPS);
        effect.Position = (UIImage.Count > 0 ? UIImage : UIButtons)[buttonIndex].Position;
        effect.Play();
        var tag = UIButtons[buttonIndex].Tag;
        if (tag is ButtonTags.MainMenu or ButtonTags.Selection) FreezeButtons(resetRotation: tag == ButtonTags.Selection);
        if (tag != ButtonTags.Ignore) StartRoutine(PlayCheerSound());
        SoundManager.instance.StopLoop();
    }

    private IEnumerator PlayCheerSound()
    {
        yield return new WaitForSeconds(0.5f);
        CheerSound();
    }

    public void CheerSound()
    {
        if (cheerUpSounds.Count > 0) SoundManager.instance!.PlayEffect(Random.Pick(cheerUpSounds));
    }

    // The press leads to another scene: no second press, no animation, normal size.
    private void FreezeButtons(bool resetRotation)
    {
        foreach (var button in UIButtons)
        {
            button.LocalScale = _authoredScales.GetValueOrDefault(button, Vector3.One);
            if (resetRotation) button.Rotation = 0;
            button.GetComponent<IdleAnimation>()!.enabled = false;
            button.GetComponent<Button>()!.interactable = false;
        }
    }

    private void ShowButtons(bool shown)
    {
        foreach (var button in UIButtons) button.SetActive(shown);
    }

    private void SetOtherVolumes(float volume)
    {
        audios = Scenes.FindComponents<AudioSource>().ToArray();
        foreach (var source in audios)
            if (!KeepsVolume.Contains(source.GameObject.Name)) source.volume = volume;
    }
}
