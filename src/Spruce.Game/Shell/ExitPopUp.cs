using Spruce.Engine;

namespace Spruce.Game.Shell;

/// <summary>The main menu's exit confirmation: the back key opens it, yes quits, no closes it.</summary>
public sealed class ExitPopUp : Behaviour
{
    public const string ExitLogLine = "Exit Button Pressed";

    public GameObject ExitPopBg = null!;
    public GameObject blackTexture = null!;
    public GameObject[] arrayOfButtonsToHide = [];
    public AudioSource buttonAudioSource = null!;
    public AudioClip? buttonClickSound;

    public override void Start()
    {
        ExitPopBg.SetActive(false);
        blackTexture.SetActive(false);
    }

    public override void Update()
    {
        if (Input.KeyHeld(PointerInput.BackKey) && !APromptIsOpen()) Open();
    }

    // The rate-us and consent prompts wait for their own answer; the back key must not cover them.
    private bool APromptIsOpen() =>
        Scenes.FindComponents<RateUsScript>().Any(p => p.IsOpen)
        || Scenes.FindComponents<UIEffectAndAdsScript>().Any(p => p.ConsentPromptOpen);

    /// <summary>Shows the confirmation and hides the menu buttons; nothing happens while it is open.</summary>
    public void Open()
    {
        if (ExitPopBg.ActiveSelf) return;
        ExitPopBg.SetActive(true);
        blackTexture.SetActive(true);
        foreach (var button in arrayOfButtonsToHide) button.SetActive(false);
    }

    public void YesButton()
    {
        buttonAudioSource.PlayOneShot(buttonClickSound);
        Log.Write(ExitLogLine);
        Platform.Quit();
    }

    public void NoButton()
    {
        buttonAudioSource.PlayOneShot(buttonClickSound);
        ExitPopBg.SetActive(false);
        blackTexture.SetActive(false);
        foreach (var button in arrayOfButtonsToHide) button.SetActive(true);
    }
}
