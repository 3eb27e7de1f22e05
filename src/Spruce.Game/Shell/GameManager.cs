namespace Spruce.Game.Shell;

/// <summary>Game-wide settings: initialised once per process, never reset, never stored.</summary>
public static class GameManager
{
    public static bool rateUsActive;
    public static float cameraAspect = 1.3330078125f;
    public static float gameSpeed = 0.5f;
    public static float bgMusicVolume = 0.5f;

    /// <summary>The consent prompt may still be offered in this run.</summary>
    public static bool showPopUp = true;

    public static bool musicState = true;
    public static bool soundState = true;

    /// <summary>The advert service was asked to initialise in this run.</summary>
    public static bool mobAdsInitialized;

    /// <summary>The game hid the banner and has not shown it since.</summary>
    public static bool isBannerHide;

    /// <summary>Puts every member back to its value at program start (for tests that simulate a new run).</summary>
    public static void ResetForNewRun()
    {
        rateUsActive = false;
        cameraAspect = 1.3330078125f;
        gameSpeed = 0.5f;
        bgMusicVolume = 0.5f;
        showPopUp = true;
        musicState = true;
        soundState = true;
        mobAdsInitialized = false;
        isBannerHide = false;
    }
}
