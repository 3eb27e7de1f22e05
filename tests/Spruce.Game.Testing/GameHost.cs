using Spruce.Engine;
using Spruce.Engine.Headless;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests;

/// <summary>A headless host on the real content folder: a new engine, so a new run of the game.</summary>
public static class GameHost
{
    public static string ContentRoot { get; } =
        ContentStore.Locate(AppContext.BaseDirectory) ?? throw new InvalidOperationException("content folder not found");

    public static HeadlessHost Start(string scene, int seed = 7, bool online = true, string? dataFolder = null)
    {
        var host = new HeadlessHost(ContentRoot, [typeof(GameBoot).Assembly], seed, dataFolder) { NetworkReachable = online };
        GameBoot.Configure(host.Engine, demoAds: false);
        host.Engine.Scenes.FallbackScene = null;  // tests want a content fault to surface
        host.Load(scene);
        return host;
    }
}
