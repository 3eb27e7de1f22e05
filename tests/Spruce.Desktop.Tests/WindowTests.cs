/*
 * Starts the game in a real window for a few frames, then judges the run by its exit code, printed
 * text and files. Picture tests load the saved PNG as a Screenshot and use Pixel to find the spot
 * where something in the scene should be; y goes up in the world but down in the picture. That
 * mapping holds for a 1280x720 picture only, so another window size would move the checks off
 * their targets. Tests that alter a picture first copy the test content, which the other runs
 * share.
 */
using SkiaSharp;

namespace Spruce.Desktop.Tests;

/// <summary>The real window under the display the machine gives: what it draws, read back from its screenshots.</summary>
public sealed class WindowTests
{
    // The test scenes' camera shows 10 world units of height: 72 pixels a unit in a 1280x720 window.
    private static (int x, int y) Pixel(double worldX, double worldY) => ((int)(640 + 72 * worldX), (int)(360 - 72 * worldY));

    [SkippableFact]
    public void Showcase_draws_pictures_labels_bar_and_sparkles_with_sound_and_logs_to_its_data_folder()
    {
        NeedsDisplay.OrSkip();
        var data = DesktopApp.DataFolder();
        var png = Path.Combine(data, "showcase.png");

        var run = DesktopApp.Run(["--content", DesktopApp.TestContent, "--scene", "Showcase", "--data-dir", data, "--screenshot", png, "--frames", "30"]);

        Assert.True(run.ExitCode == 0, run.Errors);
        // Catches trouble that the game reports but plays on through with exit code 0.
        Assert.DoesNotContain("Could not", run.Errors);
        using var shot = Screenshot.Load(png);
        // Comes before the colour checks, which rely on this size.
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColours() > 200, "the window looks blank");
        AssertNear(shot, Pixel(0, 4.9), new SKColor(0x7E, 0xC8, 0xF0), "sky of the backdrop picture");
        // Pixel(-4.6, 0.3) is x = 640 - 331.2, cut to 308, and y = 360 - 21.6, cut to 338.
        AssertNear(shot, Pixel(-4.6, 0.3), new SKColor(0x4C, 0xAF, 0x50), "leaf picture");
        AssertNear(shot, Pixel(3.6, -0.5), new SKColor(0xFF, 0xF8, 0xEC), "rounded panel");
        var (titleX, titleY) = Pixel(3.6, 1.95);
        // Letters have no pixel that is sure to be filled, so matching pixels are counted over a
        // box of 340 by 28 around the title's middle at (899, 219).
        var title = new SKRectI(titleX - 170, titleY - 14, titleX + 170, titleY + 14);
        Assert.True(shot.Count(title, SKColors.White) > 300, "white letters of the title");
        Assert.True(shot.Count(title, new SKColor(0x3B, 0x2F, 0x4A)) > 300, "outline of the title");
        var (sparkX, sparkY) = Pixel(-3.8, 3);
        // Single sparkles have no fixed place to look at; enough yellow within 90 pixels of (366,
        // 144) will do.
        Assert.True(shot.Count(new SKRectI(sparkX - 90, sparkY - 90, sparkX + 90, sparkY + 90), new SKColor(0xFF, 0xD2, 0x3F)) > 150, "sparkles");
        Assert.Contains("Labels use the fonts", File.ReadAllText(Path.Combine(data, "spruce.log")));
    }

    [SkippableFact]
    public void A_square_view_in_a_wide_window_has_black_bars_at_its_sides()
    {
        NeedsDisplay.OrSkip();
        var data = DesktopApp.DataFolder();
        var png = Path.Combine(data, "narrow.png");

        var run = DesktopApp.Run(["--content", DesktopApp.TestContent, "--scene", "Narrow", "--data-dir", data, "--screenshot", png, "--frames", "3", "--mute"]);

        Assert.True(run.ExitCode == 0, run.Errors);
        using var shot = Screenshot.Load(png);
        // A square view in a 720-pixel-high window is 720 wide, which leaves (1280 - 720) / 2 =
        // 280 pixels on each side. The bars are measured to 278 and from 1002, two pixels clear of
        // the edges, where colours may blend. Within them each pixel must be black.
        foreach (var bar in new[] { new SKRectI(0, 0, 278, 720), new SKRectI(1002, 0, 1280, 720) })
            Assert.Equal(bar.Width * bar.Height, shot.Count(bar, SKColors.Black, tolerance: 2));
        var view = new SKRectI(282, 0, 998, 720);
        var yellow = shot.Count(view, new SKColor(0xFF, 0xD2, 0x3F), tolerance: 2);
        // One tenth is left for what the scene draws over its background: of 716 x 720 = 515,520
        // pixels, more than 463,968 must be yellow.
        Assert.True(yellow > view.Width * view.Height * 9 / 10, "the camera's background fills the view");
    }

    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_debug_overlay_shows_in_a_screenshot_only_when_asked(bool asked)
    {
        NeedsDisplay.OrSkip();
        var data = DesktopApp.DataFolder();
        var png = Path.Combine(data, "debug.png");
        string[] debug = asked ? ["--debug-overlay"] : [];

        var run = DesktopApp.Run(["--content", DesktopApp.TestContent, "--scene", "Narrow", "--data-dir", data, "--screenshot", png, "--frames", "3", "--mute", .. debug]);

        Assert.True(run.ExitCode == 0, run.Errors);
        using var shot = Screenshot.Load(png);
        var (x, y) = Pixel(0, 0);
        // A box of 120 by 120 pixels around the world's origin, where the crate stands.
        var aroundCrate = new SKRectI(x - 60, y - 60, x + 60, y + 60);
        var boxOutline = shot.Count(aroundCrate, new SKColor(80, 170, 255), tolerance: 40);
        // Tests both ways: more than 50 pixels of the outline's blue when the overlay is asked
        // for, and no more than that when it is not.
        Assert.Equal(asked, boxOutline > 50);
    }

    [SkippableFact]
    public void A_picture_changed_between_two_starts_is_drawn_changed_not_from_the_cache()
    {
        NeedsDisplay.OrSkip();
        var data = DesktopApp.DataFolder();
        var content = Path.Combine(data, "content");
        // The test rewrites one of these files, so it works on its own copy of the content.
        foreach (var file in Directory.EnumerateFiles(DesktopApp.TestContent, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(content, Path.GetRelativePath(DesktopApp.TestContent, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        var cache = Path.Combine(data, "cache");
        var leaf = Path.Combine(content, "art", "leaf.svg");

        // Both starts go through here with the same content and cache folders, so the second finds
        // what the first one cached. Only the screenshot's name differs.
        SKColor LeafAfterStart(string shot)
        {
            var png = Path.Combine(data, shot);
            var run = DesktopApp.Run(["--content", content, "--scene", "Showcase", "--data-dir", data, "--screenshot", png, "--frames", "3", "--mute"], cacheHome: cache);
            Assert.True(run.ExitCode == 0, run.Errors);
            using var picture = Screenshot.Load(png);
            var (x, y) = Pixel(-4.6, 0.3);
            return picture.At(x, y);
        }

        Assert.True(Screenshot.Near(LeafAfterStart("green.png"), new SKColor(0x4C, 0xAF, 0x50), 30), "the leaf as first drawn");
        // Without this the test could pass with no cache in use, and the second start would prove
        // nothing.
        Assert.NotEmpty(Directory.EnumerateFiles(Path.Combine(cache, "spruce", "pictures")));
        // Replace leaves the text as it is when the green is not found, for instance if the SVG
        // wrote it in lower case; the red check below would then fail.
        File.WriteAllText(leaf, File.ReadAllText(leaf).Replace("#4CAF50", "#E53935"));
        Assert.True(Screenshot.Near(LeafAfterStart("red.png"), new SKColor(0xE5, 0x39, 0x35), 30), "the leaf after its SVG changed");
    }

    [SkippableFact]
    public void Stats_report_startup_frames_times_and_memory()
    {
        NeedsDisplay.OrSkip();

        // The numbers differ from machine to machine, so the checks below look at the form of each
        // line. The frame count is exact because it is set here.
        var run = DesktopApp.Run(["--content", DesktopApp.TestContent, "--scene", "Crowd", "--data-dir", DesktopApp.DataFolder(), "--frames", "20", "--mute", "--stats"]);

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Matches(@"startup: \d+ ms", run.Output);
        Assert.Contains("frames: 20", run.Output);
        foreach (var part in new[] { "update", "draw", "frame" })
            Assert.Matches(part + @": median [\d.]+ ms, p99 [\d.]+ ms", run.Output);
        Assert.Matches(@"peak working set: \d+ MB", run.Output);
        Assert.Matches(@"managed heap: \d+ MB at the end, \d+ MB peak", run.Output);
        Assert.Matches(@"texture memory: \d+ MB at the end, \d+ MB peak", run.Output);
    }

    [SkippableFact]
    public void A_broken_picture_of_the_scene_is_refused_with_one_line_and_no_trace()
    {
        NeedsDisplay.OrSkip();
        var content = Path.Combine(DesktopApp.DataFolder(), "content");
        // A copy again, since one of its pictures is about to be emptied.
        foreach (var file in Directory.EnumerateFiles(DesktopApp.TestContent, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(content, Path.GetRelativePath(DesktopApp.TestContent, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        // Pictures are read when a scene needs them; a broken one nobody shows is never opened.
        File.WriteAllText(Path.Combine(content, "art", "crate.svg"), "");

        var run = DesktopApp.Run(["--content", content, "--scene", "Narrow", "--data-dir", DesktopApp.DataFolder(), "--frames", "3", "--mute"]);

        Assert.Equal(2, run.ExitCode);
        // The message must name the file by its path within the content, with forward slashes, so
        // that the reader can find it.
        Assert.Contains("art/crate.svg: not a readable SVG picture", run.Errors);
        Assert.DoesNotContain("Exception", run.Errors);
    }

    [SkippableFact]
    public void Without_a_sound_device_one_line_of_its_own_says_so_and_nothing_else_is_printed()
    {
        NeedsDisplay.OrSkip();
        var data = DesktopApp.DataFolder();
        // An ALSA configuration that names no device at all.
        var noDevices = Path.Combine(data, "no-devices.conf");
        File.WriteAllText(noDevices, "");

        // Runs without --mute, so that the game does try to open a sound device.
        var run = DesktopApp.Run(["--content", DesktopApp.TestContent, "--scene", "Narrow", "--data-dir", data, "--frames", "3"],
            environment: new Dictionary<string, string> { ["ALSA_CONFIG_PATH"] = noDevices });

        Assert.True(run.ExitCode == 0, run.Errors);
        // Compares the whole error output, so a message printed by the sound library itself would
        // fail the test too.
        Assert.Equal(["No sound device could be opened: the game runs silently."], run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    private static void AssertNear(Screenshot shot, (int x, int y) at, SKColor expected, string what)
    {
        var actual = shot.At(at.x, at.y);
        // Each channel may differ by up to 30, which leaves room for smoothing and blending in the
        // drawing.
        Assert.True(Screenshot.Near(actual, expected, 30), $"{what} at {at}: {actual}, expected about {expected}");
    }
}
