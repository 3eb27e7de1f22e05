using Spruce.Engine;
using Spruce.Game.Shell;

namespace Spruce.Game;

/// <summary>What a host calls once, after creating the engine and before the first scene.</summary>
public static class GameBoot
{
    /// <summary>The engine the game runs on; static scene requests such as <see cref="LoadingScene.LoadScene"/> go through it.</summary>
    public static GameEngine? Engine { get; private set; }

    /// <summary>The player's sound settings, read from the preferences at start.</summary>
    public static SoundSettings? Sound { get; private set; }

    /// <summary>Binds the game to its engine and picks the advert service: placeholders on screen with demoAds, none otherwise.</summary>
    public static void Configure(GameEngine engine, bool demoAds)
    {
        Engine = engine;
        // A room whose scene is not there yet sends the player back to the room list instead of stopping the game.
        engine.Scenes.FallbackScene = SceneCatalogue.Selection;
        Sound = SoundSettings.Load(engine);
        Adverts.Service = demoAds ? new DemoAdvertService(engine) : new NoAdvertService();
    }
}
