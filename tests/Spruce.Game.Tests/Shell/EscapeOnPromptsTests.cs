using Spruce.Engine;
using Spruce.Engine.Headless;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Shell;

/// <summary>A fresh press of the back key answers a prompt as a desktop dialog's Escape does; the press that opened it does not.</summary>
public sealed class EscapeOnPromptsTests
{
    /// <summary>The prompt, how it opened (with the back key still held, or not), the press that follows, and the prompt afterwards.</summary>
    public static TheoryData<string, bool, bool, string> Cases => new()
    {
        { "exit", true, false, "open" },
        { "exit", true, true, "no" },
        { "exit", false, true, "no" },
        { "rate-us", true, false, "open" },
        { "rate-us", true, true, "later" },
        { "rate-us", false, true, "later" },
        { "consent", true, true, "open" },
        { "consent", false, true, "open" },
        { "settings", false, true, "closed" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_fresh_press_answers_and_the_held_key_does_not(string prompt, bool keyHeldAtOpening, bool freshPress, string after)
    {
        var (host, panel) = Open(prompt, keyHeldAtOpening);
        host.Step(10);
        Assert.True(host.Shown(panel));

        if (keyHeldAtOpening)
        {
            host.SetBackKey(false);
            host.Step();
        }
        if (freshPress) host.SetBackKey(true);
        host.Step(10);

        Assert.Equal(after == "open", host.Shown(panel));
        // The press that answered is spent: holding it on does not open the quit prompt in its place.
        if (prompt != "exit") Assert.False(host.Shown("ExitPanel"));
        Assert.False(host.QuitRequested);
        if (after == "later")
        {
            Assert.Equal(1f, host.Engine.Time.timeScale);
            Assert.Equal(0, host.Engine.Prefs.GetInt(PreferenceKeys.IsWeRated));
            Assert.Contains(host.Sounds, s => s is { Clip: "click", Source: "SoundManager" });
        }
        if (after == "no") Assert.All(["PlayButton", "ExitButton", "SettingsButton"], b => Assert.True(host.Shown(b)));
    }

    [Fact]
    public void After_escape_said_no_the_next_fresh_press_asks_again()
    {
        var host = ShellScenes.QuietMenu();
        host.PressBack();
        host.PressBack();
        Assert.False(host.Shown("ExitPanel"));

        host.PressBack();
        Assert.True(host.Shown("ExitPanel"));
    }

    private static (HeadlessHost host, string panel) Open(string prompt, bool keyHeld)
    {
        switch (prompt)
        {
            case "exit":
                {
                    var host = ShellScenes.QuietMenu();
                    if (keyHeld) host.SetBackKey(true);
                    else host.Tap("ExitButton");
                    host.Step();
                    return (host, "ExitPanel");
                }
            case "rate-us":
                {
                    var host = ShellScenes.Menu(consent: 1);
                    if (keyHeld) host.SetBackKey(true);
                    Assert.True(host.StepUntil(() => host.Shown("RateUsPanel"), 120));
                    return (host, "RateUsPanel");
                }
            case "consent":
                {
                    var host = ShellScenes.Menu(rated: true);
                    if (keyHeld) host.SetBackKey(true);
                    Assert.True(host.StepUntil(() => host.Shown("ConsentPrompt"), 120));
                    return (host, "ConsentPrompt");
                }
            default:
                {
                    // Opened by its gear only: no key is down when it opens.
                    var host = ShellScenes.QuietMenu();
                    host.Tap("SettingsButton");
                    return (host, "SettingsPanel");
                }
        }
    }
}
