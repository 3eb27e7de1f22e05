/*
 * Writes a preferences file, runs the game on it and checks the window's size, place and
 * full-screen state, both as stored and as opened next time. Player prepares the data folder, Menu
 * builds the arguments, Stored reads the preferences back, and OpenedSize measures a window by its
 * screenshot. Tests that need a player's hand drive the window with Xdo, and must wait for the
 * game to exit before reading what it stored. The class belongs to the DrivenWindows collection,
 * so xunit does not run it alongside other classes there.
 */
using System.Globalization;
using System.Text.Json;

namespace Spruce.Desktop.Tests;

/// <summary>The window as the player left it comes back at the next start, however the game ended.</summary>
[Collection(nameof(DrivenWindows))]
public sealed class WindowMemoryTests
{
    // The display the tests run on (xvfb-run -s "-screen 0 1280x720x24").
    private const int ScreenWidth = 1280;
    private const int ScreenHeight = 720;

    private static string Player(string prefs)
    {
        var data = DesktopApp.DataFolder();
        File.WriteAllText(Path.Combine(data, "prefs.json"), prefs);
        return data;
    }

    /// <summary>
    /// Names no scene, so the game opens as it does for a player, on the repository's own content.
    /// </summary>
    private static string[] Menu(string data, params string[] more) =>
        ["--content", Path.Combine(DesktopApp.RepoRoot, "content"), "--data-dir", data, "--mute", .. more];

    private static Dictionary<string, int> Stored(string data) =>
        JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(Path.Combine(data, "prefs.json")))!;

    /// <summary>The size of the picture a short run of the game draws, which is its window's.</summary>
    private static (int, int) OpenedSize(string data, params string[] more)
    {
        var shot = Path.Combine(data, "start.png");
        // The run ends by itself after 20 frames. It uses the same data folder as the rest of the
        // test, so it also stores preferences again.
        var run = DesktopApp.Run(Menu(data, ["--screenshot", shot, "--frames", "20", .. more]));
        // Checked before loading, because start.png may still be there from an earlier call in the
        // same test.
        Assert.True(run.ExitCode == 0, run.Errors);
        using var picture = Screenshot.Load(shot);
        return (picture.Width, picture.Height);
    }

    [SkippableFact]
    public void Size_and_place_are_kept_when_the_session_ends_the_game_and_the_next_start_opens_so()
    {
        NeedsDisplay.OrSkip();
        var data = Player("""{"Consent":1,"IsWeRated":1}""");
        using (var game = DrivenWindow.Start(Menu(data)))
        {
            // The window has to be up before it can be resized or moved.
            Thread.Sleep(1000);
            game.Xdo("windowsize", "WINDOW", "900", "600");
            game.Xdo("windowmove", "WINDOW", "100", "50");
            // Gives the game time to take in the new size and place before it is told to end.
            Thread.Sleep(500);
            game.Terminate();
            var (exitCode, errors) = game.WaitForExit();
            Assert.True(exitCode == 0, errors);
        }

        var stored = Stored(data);
        Assert.Equal((900, 600, 100, 50, 0), (stored["WindowWidth"], stored["WindowHeight"], stored["WindowX"], stored["WindowY"], stored["Fullscreen"]));
        // Storing the window must leave the player's other preferences as they were.
        Assert.Equal(1, stored["Consent"]);
        Assert.Equal((900, 600), OpenedSize(data));
    }

    [SkippableFact]
    public void Full_screen_comes_back_and_leaving_it_before_quitting_restores_the_window_behind_it()
    {
        NeedsDisplay.OrSkip();
        var data = Player("""{"Consent":1,"IsWeRated":1,"WindowWidth":800,"WindowHeight":500,"Fullscreen":1}""");
        Assert.Equal((ScreenWidth, ScreenHeight), OpenedSize(data));
        // The run above filled the whole screen, yet the stored size is still the window's
        // 800x500. Had 1280x720 been written over it, leaving full screen could not restore the
        // window.
        Assert.Equal((800, 500, 1), (Stored(data)["WindowWidth"], Stored(data)["WindowHeight"], Stored(data)["Fullscreen"]));

        // Out of full screen, then the game's own quit: Escape, then its "Yes, quit" (left of the panel's middle).
        using (var game = DrivenWindow.Start(Menu(data)))
        {
            Thread.Sleep(1000);
            game.Xdo("key", "--window", "WINDOW", "F11");
            Thread.Sleep(500);
            game.Xdo("key", "--window", "WINDOW", "Escape");
            Thread.Sleep(500);
            // Read after F11 has taken effect, since the click depends on the window's present
            // size.
            var (_, _, width, height) = game.Geometry();
            var unit = height / 10.0;
            // The button's place scales with the height, taken as 10 units. At 800x500 a unit is
            // 50 pixels, so the click lands at x = 400 - 72.5, cut to 327, and y = 250 + 50 = 300.
            game.Xdo("mousemove", "--window", "WINDOW", ((int)(width / 2 - 1.45 * unit)).ToString(CultureInfo.InvariantCulture), ((int)(height / 2 + 1.0 * unit)).ToString(CultureInfo.InvariantCulture), "click", "1");
            var (exitCode, errors) = game.WaitForExit();
            Assert.True(exitCode == 0, errors);
        }
        Assert.Equal((800, 500, 0), (Stored(data)["WindowWidth"], Stored(data)["WindowHeight"], Stored(data)["Fullscreen"]));
        Assert.Equal((800, 500), OpenedSize(data));
    }

    [SkippableFact]
    public void The_command_line_full_screen_wins_for_its_run_and_is_not_kept()
    {
        NeedsDisplay.OrSkip();
        var data = Player("""{"Consent":1,"IsWeRated":1,"WindowWidth":800,"WindowHeight":500}""");
        Assert.Equal((ScreenWidth, ScreenHeight), OpenedSize(data, "--fullscreen"));
        // The starting preferences have no Fullscreen key, so this run must have written the 0
        // itself; a missing key would throw here.
        Assert.Equal(0, Stored(data)["Fullscreen"]);
        Assert.Equal((800, 500), OpenedSize(data));
    }

    [SkippableFact]
    public void A_window_saved_off_every_screen_opens_centred()
    {
        NeedsDisplay.OrSkip();
        var data = Player("""{"Consent":1,"IsWeRated":1,"WindowWidth":900,"WindowHeight":600,"WindowX":5000,"WindowY":4000}""");
        using var game = DrivenWindow.Start(Menu(data));
        Thread.Sleep(500);
        // On the 1280x720 screen a 900x600 window is centred at (190, 60). The saved size is kept
        // and only the place, 5000 by 4000, is given up.
        Assert.Equal(((ScreenWidth - 900) / 2, (ScreenHeight - 600) / 2, 900, 600), game.Geometry());
    }
}
