using Spruce.Engine;

namespace Spruce.Game.Shell;

/// <summary>
/// The main menu's settings: music and effects volumes with their switches, and full screen. Each change takes
/// effect at once and is kept in the preferences; a fresh press of the back key closes the panel.
/// </summary>
public sealed class SettingsPanel : Behaviour
{
    public GameObject panel = null!;
    public GameObject veil = null!;
    public VolumeSlider musicSlider = null!;
    public VolumeSlider effectsSlider = null!;
    public SettingsToggle musicSwitch = null!;
    public SettingsToggle effectsSwitch = null!;
    public SettingsToggle fullscreenSwitch = null!;

    private bool _wasOpen;

    public bool IsOpen => panel.ActiveSelf;

    private SoundSettings Sound => GameRun.Of(Engine).Sound;

    public override void Start()
    {
        panel.SetActive(false);
        veil.SetActive(false);
        musicSlider.Moved += v => Sound.SetMusicVolume(v, keep: false);
        musicSlider.Released += v => Sound.SetMusicVolume(v);
        effectsSlider.Moved += v => Sound.SetEffectsVolume(v, keep: false);
        effectsSlider.Released += v => Sound.SetEffectsVolume(v);
    }

    public override void Update()
    {
        // F11 switches too, so the switch follows the screen rather than its own presses.
        if (IsOpen) fullscreenSwitch.Show(Platform.Fullscreen);
        if (IsOpen && _wasOpen && Input.KeyWentDown(PointerInput.BackKey)) Close();
        _wasOpen = IsOpen;
    }

    public void Open()
    {
        panel.SetActive(true);
        veil.SetActive(true);
        ShowSettings();
    }

    public void Close()
    {
        panel.SetActive(false);
        veil.SetActive(false);
    }

    public void SwitchMusic()
    {
        Sound.SetMusicMuted(!Sound.MusicMuted);
        ShowSettings();
    }

    public void SwitchEffects()
    {
        Sound.SetEffectsMuted(!Sound.EffectsMuted);
        ShowSettings();
    }

    public void SwitchFullscreen()
    {
        Platform.Fullscreen = !Platform.Fullscreen;
        Prefs.SetInt(PreferenceKeys.Fullscreen, Platform.Fullscreen ? 1 : 0);
        ShowSettings();
    }

    private void ShowSettings()
    {
        musicSlider.Show(Sound.MusicVolume);
        effectsSlider.Show(Sound.EffectsVolume);
        musicSwitch.Show(!Sound.MusicMuted);
        effectsSwitch.Show(!Sound.EffectsMuted);
        fullscreenSwitch.Show(Platform.Fullscreen);
    }
}
