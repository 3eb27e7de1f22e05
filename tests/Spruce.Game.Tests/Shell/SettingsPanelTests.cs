/*
 * Checks the settings panel from end to end: a slider or switch changes the mix or the screen, the
 * value is stored, and a second start reads it back. PanelOpen starts each host on the folder
 * _data, which carries stored values from one host to the next within a test. Drag and Tap make
 * the changes, and AssertHeard compares the volumes of the sources with what the mix makes of
 * them. xUnit builds a new instance of the class for each test case, so each case has its own
 * folder, which Dispose deletes.
 */
using System.Globalization;
using System.Numerics;
using Spruce.Engine;
using Spruce.Engine.Headless;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Shell;

public sealed class SettingsPanelTests : IDisposable
{
    /// <summary>
    /// Has to match the volume that the menu scene gives BGMusic, because AssertHeard compares it
    /// exactly.
    /// </summary>
    private const float MusicObjectVolume = 0.35f;
    private const float EffectChannelVolume = 0.9f;

    private readonly string _data = Directory.CreateTempSubdirectory("spruce-settings").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>The main menu of a run whose prompts were answered before, with the settings panel open.</summary>
    private HeadlessHost PanelOpen()
    {
        var host = GameHost.Start(SceneCatalogue.MainMenu, dataFolder: _data);
        // Both prompts are marked as answered before the first step, so that neither stands in the
        // way of the tap on the settings button.
        host.Engine.Prefs.SetInt(PreferenceKeys.Consent, 1);
        host.Engine.Prefs.SetInt(PreferenceKeys.IsWeRated, 1);
        host.Step();
        host.Tap("SettingsButton");
        Assert.True(host.Shown("SettingsPanel"));
        return host;
    }

    /// <summary>
    /// Presses the middle of the track, moves to the given percentage of its width from the left
    /// edge and lets go. On a track from x = 0 to x = 10, 40 percent moves the pointer from 5 to 4.
    /// The release belongs to the gesture, since a slider stores its value only then.
    /// </summary>
    private static void Drag(HeadlessHost host, string slider, int percent)
    {
        var bar = host.Get<ProgressBar>(slider);
        // World bounds, so the pointer positions follow the bar's placement and scale in the
        // scene.
        var track = Bounds.Around(bar.GameObject.WorldMatrix, bar.size, Vector2.Zero);
        var y = bar.GameObject.Position.Y;
        host.PointerDown(new Vector3(track.Center.X, y, 0));
        host.Step();
        host.DragTo(new Vector3(track.Center.X, y, 0), new Vector3(track.Min.X + (track.Max.X - track.Min.X) * percent / 100f, y, 0), 6);
        host.PointerUp();
        host.Step();
    }

    /// <summary>What the player changes, and what the two sound channels and the screen then are, with the stored key.</summary>
    public static TheoryData<string, float, float, bool, string, int> Changes => new()
    {
        { "music to 40", 0.4f, 1f, false, PreferenceKeys.MusicVolume, 40 },
        { "effects to 0", 1f, 0f, false, PreferenceKeys.EffectsVolume, 0 },
        { "effects to 75", 1f, 0.75f, false, PreferenceKeys.EffectsVolume, 75 },
        { "music off", 0f, 1f, false, PreferenceKeys.MusicMuted, 1 },
        { "effects off", 1f, 0f, false, PreferenceKeys.EffectsMuted, 1 },
        { "full screen on", 1f, 1f, true, PreferenceKeys.Fullscreen, 1 },
    };

    /// <summary>
    /// Each row changes one setting and leaves the others at their defaults, so a change that leaks
    /// into another channel or control fails as well.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_is_heard_at_once_stored_and_read_back_at_the_next_start(
        string change, float music, float effects, bool fullscreen, string key, int stored)
    {
        var host = PanelOpen();
        // The phrase is split into words and matched as a list: "music to 40" binds v to "40" and
        // drags, while "music off" taps a switch. A phrase that matches no case changes nothing,
        // and the asserts below then see the defaults.
        switch (change.Split(' '))
        {
            case ["music", "to", var v]: Drag(host, "MusicSlider", int.Parse(v, CultureInfo.InvariantCulture)); break;
            case ["effects", "to", var v]: Drag(host, "EffectsSlider", int.Parse(v, CultureInfo.InvariantCulture)); break;
            case ["music", "off"]: host.Tap("MusicSwitch On"); break;
            case ["effects", "off"]: host.Tap("EffectsSwitch On"); break;
            case ["full", "screen", "on"]: host.Tap("FullscreenSwitch Off"); break;
        }

        AssertHeard(host, music, effects);
        Assert.Equal(fullscreen, host.Engine.Platform.Fullscreen);
        Assert.Equal(stored, host.Engine.Prefs.GetInt(key));
        Assert.True(host.Shown("SettingsPanel"));

        // A second host on the same folder plays the part of the next start.
        var next = PanelOpen();
        AssertHeard(next, music, effects);
        Assert.Equal(stored, next.Engine.Prefs.GetInt(key));
        // Muting leaves both sliders at 100 although the channel is heard at 0, because the mute
        // has a key of its own beside the volume.
        Assert.Equal(key == PreferenceKeys.MusicVolume ? stored : 100, next.Get<VolumeSlider>("MusicSlider").Value);
        Assert.Equal(key == PreferenceKeys.EffectsVolume ? stored : 100, next.Get<VolumeSlider>("EffectsSlider").Value);
        Assert.Equal(key != PreferenceKeys.MusicMuted, next.Shown("MusicSwitch On"));
        Assert.Equal(key != PreferenceKeys.EffectsMuted, next.Shown("EffectsSwitch On"));
    }

    // The channels keep the volumes the scene gives them; the player's settings scale what is heard.
    private static void AssertHeard(HeadlessHost host, float music, float effects)
    {
        var mix = host.Engine.Audio.Mix;
        var bgMusic = host.Get<AudioSource>("BGMusic");
        Assert.Equal(MusicObjectVolume, bgMusic.volume);
        // With music at 40 this expects 0.35 * 0.4 = 0.14, and with music off 0. Three decimals
        // absorb the float rounding.
        Assert.Equal(MusicObjectVolume * music, mix.VolumeOf(bgMusic), 3);
        foreach (var channel in new[] { SoundManager.instance!.effectSource, SoundManager.instance.loopSource })
            Assert.Equal(channel.volume * effects, mix.VolumeOf(channel), 3);
        // Pins the source's own volume; the loop above reads that volume from the source and would
        // accept any value.
        Assert.Equal(EffectChannelVolume, SoundManager.instance.effectSource.volume);
    }

    /// <summary>
    /// 250 lies above the volume range, -5 below it, and 2 is no switch state. The fallback is 100
    /// for a volume and 0, not muted, for a mute.
    /// </summary>
    [Theory]
    [InlineData(PreferenceKeys.MusicVolume, 250, "a volume from 0 to 100", 100)]
    [InlineData(PreferenceKeys.EffectsVolume, -5, "a volume from 0 to 100", 100)]
    [InlineData(PreferenceKeys.MusicMuted, 2, "0 or 1", 0)]
    public void A_bad_stored_value_gives_the_default_and_a_notice(string key, int bad, string expected, int fallback)
    {
        // Written before the host starts, so that the bad value is met as a stored one. The
        // doubled braces are literal JSON braces inside the interpolated string.
        File.WriteAllText(Path.Combine(_data, Preferences.FileName), $"{{\"Consent\": 1, \"IsWeRated\": 1, \"{key}\": {bad}}}");

        var host = PanelOpen();

        AssertHeard(host, 1f, 1f);
        Assert.Contains($"Preference {key} holds {bad}, not {expected}: using {fallback}.", host.Log);
        Assert.Equal(100, host.Get<VolumeSlider>("MusicSlider").Value);
        Assert.True(host.Shown("MusicSwitch On"));
    }

    [Fact]
    public void A_first_start_plays_everything_at_full_volume_and_the_panel_shows_it()
    {
        var host = PanelOpen();
        AssertHeard(host, 1f, 1f);
        Assert.Equal("100%", host.Get<Text>("EffectsSlider Value").text);
        Assert.True(host.Shown("EffectsSwitch On"));
        Assert.True(host.Shown("FullscreenSwitch Off"));
    }

    [Fact]
    public void A_slider_is_heard_while_it_moves_and_stored_when_it_is_let_go()
    {
        var host = PanelOpen();
        var bar = host.Get<ProgressBar>("MusicSlider");
        var track = Bounds.Around(bar.GameObject.WorldMatrix, bar.size, Vector2.Zero);
        var y = bar.GameObject.Position.Y;
        // Just inside the left edge, so the press still lands on the bar but its value comes out
        // as 0.
        host.PointerDown(new Vector3(track.Min.X + 0.01f, y, 0));
        host.Step();

        Assert.Equal(0f, host.Engine.Audio.Mix.Music);
        // The folder is new for this test, so no earlier run can have left the key there.
        Assert.False(host.Engine.Prefs.HasKey(PreferenceKeys.MusicVolume));
        host.PointerUp();
        host.Step();
        Assert.Equal(0, host.Engine.Prefs.GetInt(PreferenceKeys.MusicVolume));
        Assert.Equal(0f, bar.fillAmount);
    }

    [Fact]
    public void The_close_button_and_a_second_switch_press_undo_the_panel_and_the_mute()
    {
        var host = PanelOpen();
        // A switch is a pair of objects, and the visible one names the present state: tapping "On"
        // mutes and brings up "Off", which the next line taps.
        host.Tap("MusicSwitch On");
        host.Tap("MusicSwitch Off");
        AssertHeard(host, 1f, 1f);
        Assert.Equal(0, host.Engine.Prefs.GetInt(PreferenceKeys.MusicMuted));

        host.Tap("SettingsCloseButton");
        Assert.False(host.Shown("SettingsPanel"));
        Assert.False(host.Shown("SettingsVeil"));
    }
}
