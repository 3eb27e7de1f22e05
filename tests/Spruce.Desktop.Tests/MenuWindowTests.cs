using System.Globalization;
using SkiaSharp;

namespace Spruce.Desktop.Tests;

/// <summary>The main menu in the real window, played with the mouse and keys through the display.</summary>
[Collection(nameof(DrivenWindows))]
public sealed class MenuWindowTests
{
    // The menu's camera shows 10 world units of height: 72 pixels a unit in a 1280x720 window.
    private static (int x, int y) Pixel(double worldX, double worldY) => ((int)(640 + 72 * worldX), (int)(360 - 72 * worldY));

    private static readonly (double x, double y) WebsiteButton = (-4.5, -2.85);

    /// <summary>A data folder whose player has answered both prompts in an earlier run, so the menu is quiet.</summary>
    private static string QuietPlayer()
    {
        var data = DesktopApp.DataFolder();
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{"Consent":1,"IsWeRated":1}""");
        return data;
    }

    private static string[] Menu(string data, params string[] more) =>
        ["--content", Path.Combine(DesktopApp.RepoRoot, "content"), "--data-dir", data, "--mute", .. more];

    [SkippableTheory]
    [InlineData("0.005")]
    [InlineData("0.02")]
    [InlineData("click")]
    public void Every_click_counts_however_short(string hold)
    {
        NeedsDisplay.OrSkip();
        var data = QuietPlayer();
        // The website button opens its link with the system's opener: this one writes the links down.
        var opened = Path.Combine(data, "opened.txt");
        var opener = Path.Combine(data, "xdg-open");
        File.WriteAllText(opener, $"#!/bin/sh\necho \"$1\" >> '{opened}'\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        const int clicks = 10;

        using var game = DrivenWindow.Start(Menu(data), path: data);
        Thread.Sleep(1500);
        var (x, y) = Pixel(WebsiteButton.x, WebsiteButton.y);
        game.Xdo("mousemove", "--window", "WINDOW", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
        for (var i = 0; i < clicks; i++)
        {
            if (hold == "click") game.Xdo("click", "1");
            else game.Xdo("mousedown", "1", "sleep", hold, "mouseup", "1");
            Thread.Sleep(150);
        }
        Thread.Sleep(500);

        Assert.Equal(clicks, File.Exists(opened) ? File.ReadAllLines(opened).Length : 0);
    }

    [SkippableFact]
    public void The_exit_prompt_dims_the_menu_behind_it()
    {
        NeedsDisplay.OrSkip();
        var plainShot = Path.Combine(DesktopApp.DataFolder(), "plain.png");
        var plain = DesktopApp.Run(Menu(QuietPlayer(), "--screenshot", plainShot, "--frames", "90"));
        Assert.True(plain.ExitCode == 0, plain.Errors);

        var promptShot = Path.Combine(DesktopApp.DataFolder(), "prompt.png");
        using (var game = DrivenWindow.Start(Menu(QuietPlayer(), "--screenshot", promptShot, "--frames", "180")))
        {
            Thread.Sleep(1000);
            game.Xdo("key", "--window", "WINDOW", "Escape");
            var (exitCode, errors) = game.WaitForExit();
            Assert.True(exitCode == 0, errors);
        }

        // A corner of the menu, away from the prompt's panel.
        var corner = new SKRectI(110, 20, 330, 140);
        using var before = Screenshot.Load(plainShot);
        using var after = Screenshot.Load(promptShot);
        var ratio = after.Brightness(corner) / before.Brightness(corner);
        Assert.InRange(ratio, 0.25, 0.7);
    }
}
