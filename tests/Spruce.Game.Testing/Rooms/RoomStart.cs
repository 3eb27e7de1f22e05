using Spruce.Engine.Headless;

namespace Spruce.Game.Tests.Rooms;

/// <summary>Starting points in any room's scene for tests.</summary>
public static class RoomStart
{
    /// <summary>The room after its first frame, the intro still running.</summary>
    public static HeadlessHost Host(string scene, int seed = 7)
    {
        var host = GameHost.Start(scene, seed);
        host.Step();
        return host;
    }

    /// <summary>Waits out the intro's speech box and gives a player.</summary>
    public static ScriptedPlayer PastIntro(HeadlessHost host)
    {
        host.StepSeconds(3.1);
        return new ScriptedPlayer(host);
    }

    /// <summary>The room past its intro, with a player and the room controller.</summary>
    public static (ScriptedPlayer player, TRoom room) Playing<TRoom>(string scene, int seed = 7) where TRoom : class
    {
        var host = Host(scene, seed);
        return (PastIntro(host), host.Get<TRoom>());
    }
}
