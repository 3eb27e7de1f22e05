/*
 * Checks how WindowPlacement fits a saved window to the monitors present, and how it goes to and
 * from Preferences. The fitting cases share two monitors side by side and compare the resulting
 * place and size. The other tests write preferences first and then read the placement back, each
 * with a Preferences of its own.
 */
using Spruce.Desktop.Hosting;
using Spruce.Engine;
using Spruce.Game.Shell;

namespace Spruce.Desktop.Tests.Hosting;

public sealed class WindowPlacementTests
{
    private static readonly MonitorArea Main = new(0, 0, 1920, 1080);
    /// <summary>
    /// Starts where Main ends and is smaller, so a window can fit on one monitor and be too large
    /// for the other.
    /// </summary>
    private static readonly MonitorArea Right = new(1920, 0, 1280, 720);

    /// <summary>A saved place and size (x -1: none kept), and where the window opens on the two monitors above.</summary>
    public static TheoryData<int[], (int x, int y, int w, int h)> Cases => new()
    {
        { [100, 80, 900, 600], (100, 80, 900, 600) }, // on the main monitor
        { [2000, 40, 900, 600], (2000, 40, 900, 600) }, // on the second monitor
        { [3000, 300, 900, 600], (2300, 120, 900, 600) }, // hanging off the right edge
        { [1950, 10, 1600, 1000], (1920, 0, 1280, 720) }, // larger than its monitor
        { [5000, 100, 900, 600], (510, 240, 900, 600) }, // right of every monitor
        { [200, -2000, 900, 600], (510, 240, 900, 600) }, // above every monitor
        { [-1, -1, 900, 600], (510, 240, 900, 600) }, // with no position kept
        { [10, 10, 40, 30], (10, 10, WindowPlacement.MinimumWidth, WindowPlacement.MinimumHeight) }, // tiny
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_saved_window_opens_whole_on_a_monitor_that_exists_and_off_every_screen_centred(
        int[] saved, (int x, int y, int w, int h) expected)
    {
        // A negative x alone means no position; a negative y is passed on, which the case above
        // every monitor relies on.
        var position = saved[0] < 0 ? ((int, int)?)null : (saved[0], saved[1]);
        // Hanging off the right edge, x becomes 1920 + 1280 - 900 = 2300 and y 720 - 600 = 120.
        // Off every screen, the window is centred on Main: (1920 - 900) / 2 = 510 and (1080 - 600)
        // / 2 = 240.
        var fitted = new WindowPlacement(saved[2], saved[3], position, false).FitTo([Main, Right]);
        Assert.Equal(expected, (fitted.Position!.Value.X, fitted.Position.Value.Y, fitted.Width, fitted.Height));
    }

    [Fact]
    public void The_placement_is_kept_beside_the_other_preferences_and_read_back()
    {
        var prefs = new Preferences(null, new GameLog());
        prefs.SetInt(PreferenceKeys.Consent, 1);
        new WindowPlacement(900, 600, (100, 50), true).Write(prefs);

        Assert.Equal(new WindowPlacement(900, 600, (100, 50), true), WindowPlacement.Read(prefs));
        // Writing the placement must leave the other keys as they were.
        Assert.Equal(1, prefs.GetInt(PreferenceKeys.Consent));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, -20)]
    public void Nothing_usable_kept_is_the_default_window(bool written, int width)
    {
        var prefs = new Preferences(null, new GameLog());
        if (written)
        {
            // The height stays usable, so the bad width alone has to bring back the whole default.
            prefs.SetInt(WindowPlacement.WidthKey, width);
            prefs.SetInt(WindowPlacement.HeightKey, 600);
        }
        Assert.Equal(WindowPlacement.Default, WindowPlacement.Read(prefs));
    }
}
