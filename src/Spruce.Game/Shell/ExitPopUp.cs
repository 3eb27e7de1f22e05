using Spruce.Engine;

namespace Spruce.Game.Shell;

/// <summary>
/// The main menu's exit confirmation: the back key opens it, yes quits, no closes it; a fresh press of the back key
/// while it is open answers no, as a desktop dialog does.
/// </summary>
public sealed class ExitPopUp : Behaviour
{
    public const string ExitLogLine = "Exit Button Pressed";

    public GameObject ExitPopBg = null!;
    public GameObject blackTexture = null!;
    public GameObject[] arrayOfButtonsToHide = [];
    public AudioSource buttonAudioSource = null!;
    public AudioClip? buttonClickSound;

    private bool _wasOpen;
    private bool _somethingWasUp;
    private bool _pressAnswered;

    public override void Start()
    {
        ExitPopBg.SetActive(false);
        blackTexture.SetActive(false);
    }

    public override void Update()
    {
        var held = Input.KeyHeld(PointerInput.BackKey);
        var fresh = Input.KeyWentDown(PointerInput.BackKey);
        var promptOpen = APromptIsOpen();
        // A press that came while a prompt or this confirmation was up answers that, not opens this.
        if (!held) _pressAnswered = false;
        else if (fresh && _somethingWasUp) _pressAnswered = true;
        if (ExitPopBg.ActiveSelf && _wasOpen && fresh) NoButton();
        else if (held && !_pressAnswered && !promptOpen) Open();
        _wasOpen = ExitPopBg.ActiveSelf;
        _somethingWasUp = _wasOpen || promptOpen;
    }

    // The rate-us, consent and settings prompts wait for their own answer; the back key must not cover them.
    private bool APromptIsOpen() =>
        Scenes.FindComponents<RateUsScript>().Any(p => p.IsOpen)
        || Scenes.FindComponents<UIEffectAndAdsScript>().Any(p => p.ConsentPromptOpen)
        || Scenes.FindComponents<SettingsPanel>().Any(p => p.IsOpen);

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
