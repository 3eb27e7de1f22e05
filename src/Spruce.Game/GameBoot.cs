using Spruce.Engine;
using Spruce.Game.Shell;

namespace Spruce.Game;

/// <summary>What a host calls once, after creating the engine and before the first scene.</summary>
public static class GameBoot
{
    /// <summary>
    /// Starts a run on this engine and picks its advert service: placeholders on screen with demoAds, none otherwise.
    /// </summary>
    public static GameRun Configure(GameEngine engine, bool demoAds)
    {
        // A room whose scene is not there yet sends the player back to the room list instead of stopping the game.
        engine.Scenes.FallbackScene = SceneCatalogue.Selection;
        IAdvertService adverts = demoAds ? new DemoAdvertService(engine) : new NoAdvertService();
        var run = new GameRun(engine, SoundSettings.Load(engine), adverts);
        engine.Slots.Set(run);
        return run;
    }
}
