using Spruce.Engine;
using Spruce.Engine.Headless;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Shell;

/// <summary>Starting points in the shell's scenes for tests.</summary>
public static class ShellScenes
{
    /// <summary>The main menu of a fresh run; stored preferences are set before the scene starts.</summary>
    public static HeadlessHost Menu(bool online = true, int consent = 0, bool rated = false, IAdvertService? adverts = null)
    {
        var host = GameHost.Start(SceneCatalogue.MainMenu, online: online);
        if (adverts is not null) GameRun.Of(host.Engine).Adverts = adverts;
        if (consent != 0) host.Engine.Prefs.SetInt(PreferenceKeys.Consent, consent);
        if (rated) host.Engine.Prefs.SetInt(PreferenceKeys.IsWeRated, 1);
        return host;
    }

    /// <summary>The main menu with both prompts already answered in an earlier run, after its first frame.</summary>
    public static HeadlessHost QuietMenu(IAdvertService? adverts = null)
    {
        var host = Menu(consent: 1, rated: true, adverts: adverts);
        host.Step();
        return host;
    }

    /// <summary>Steps until the named scene is the active one.</summary>
    public static void StepUntilScene(this HeadlessHost host, string scene, int maxFrames = 1200) =>
        Assert.True(host.StepUntil(() => host.SceneName == scene, maxFrames), $"still in '{host.SceneName}', expected '{scene}'");

    public static bool Shown(this HeadlessHost host, string objectName) => host.Object(objectName).ActiveInHierarchy;

    public static void SetBackKey(this HeadlessHost host, bool down) => host.Engine.Input.QueueKey(PointerInput.BackKey, down);
}
