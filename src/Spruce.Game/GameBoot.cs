using Spruce.Engine;

namespace Spruce.Game;

/// <summary>What a host calls once, after creating the engine and before the first scene.</summary>
public static class GameBoot
{
    public static void Configure(GameEngine engine, bool demoAds)
    {
    }
}
