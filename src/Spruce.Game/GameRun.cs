using Spruce.Engine;
using Spruce.Game.Shell;

namespace Spruce.Game;

/// <summary>
/// Everything one run of the game changes, kept with its engine: a new engine is a new run. The game's shared
/// statics (<see cref="GameManager"/>'s settings, <see cref="LoadingScene.SceneNumber"/>, <see cref="SoundManager.instance"/>
/// and the others) are views of <see cref="Current"/>.
/// </summary>
public sealed class GameRun
{
    internal GameRun(GameEngine engine, SoundSettings sound, IAdvertService adverts)
    {
        Engine = engine;
        Sound = sound;
        Adverts = adverts;
    }

    /// <summary>The run of the engine on this thread (<see cref="GameEngine.Current"/>: the one stepping or loading now, else the last that did).</summary>
    public static GameRun Current =>
        Of(GameEngine.Current ?? throw new InvalidOperationException("no game engine has run on this thread"));

    /// <summary>The run that <see cref="GameBoot.Configure"/> gave this engine.</summary>
    public static GameRun Of(GameEngine engine) =>
        engine.Slots.Get<GameRun>() ?? throw new InvalidOperationException("GameBoot.Configure has not been called for this engine");

    /// <summary>The engine the run plays on; static scene requests such as <see cref="LoadingScene.LoadScene"/> go through it.</summary>
    public GameEngine Engine { get; }

    /// <summary>The player's sound settings, read from the preferences at start.</summary>
    public SoundSettings Sound { get; }

    /// <summary>The advert service: one for the run, from the first scene on.</summary>
    public IAdvertService Adverts { get; set; }

    // The game-wide settings, as at program start.
    public bool RateUsActive { get; set; }
    public float CameraAspect { get; set; } = 1.3330078125f;
    public float GameSpeed { get; set; } = 0.5f;
    public float BgMusicVolume { get; set; } = 0.5f;
    public bool ShowPopUp { get; set; } = true;
    public bool MusicState { get; set; } = true;
    public bool SoundState { get; set; } = true;
    public bool MobAdsInitialized { get; set; }
    public bool IsBannerHide { get; set; }

    // The loading screen's target and advert switch.
    public int SceneNumber { get; set; }
    public bool ShowAd { get; set; } = true;

    /// <summary>The rate-us prompt's start-up counter.</summary>
    public int RateUsCounter { get; set; }

    // The newest scene's sound service and fader, and the music carried from scene to scene.
    public SoundManager? SoundService { get; set; }
    public ScreenFader? Fader { get; set; }
    public GameObject? BackgroundMusic { get; set; }

    // The rotation gesture's shared count and flag, and the two rooms' direction switches.
    public int TurnCount { get; set; }
    public bool Rotated { get; set; }
    public bool ReceptionAnticlockwise { get; set; }
    public bool KitchenAnticlockwise { get; set; }
}
