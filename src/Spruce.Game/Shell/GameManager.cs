namespace Spruce.Game.Shell;

/// <summary>Game-wide settings, never stored: each member is that of the current run (<see cref="GameRun.Current"/>).</summary>
public static class GameManager
{
    public static bool rateUsActive { get => Run.RateUsActive; set => Run.RateUsActive = value; }
    public static float cameraAspect { get => Run.CameraAspect; set => Run.CameraAspect = value; }
    public static float gameSpeed { get => Run.GameSpeed; set => Run.GameSpeed = value; }
    public static float bgMusicVolume { get => Run.BgMusicVolume; set => Run.BgMusicVolume = value; }

    /// <summary>The consent prompt may still be offered in this run.</summary>
    public static bool showPopUp { get => Run.ShowPopUp; set => Run.ShowPopUp = value; }

    public static bool musicState { get => Run.MusicState; set => Run.MusicState = value; }
    public static bool soundState { get => Run.SoundState; set => Run.SoundState = value; }

    /// <summary>The advert service was asked to initialise in this run.</summary>
    public static bool mobAdsInitialized { get => Run.MobAdsInitialized; set => Run.MobAdsInitialized = value; }

    /// <summary>The game hid the banner and has not shown it since.</summary>
    public static bool isBannerHide { get => Run.IsBannerHide; set => Run.IsBannerHide = value; }

    private static GameRun Run => GameRun.Current;
}
