using System.Diagnostics;
using System.Globalization;
using SkiaSharp;
using Spruce.Game.Tests;
using Spruce.Game.Tests.Rooms;

namespace Spruce.Desktop.Tests;

/// <summary>Tools of a room picked up in the real window with the display's pointer, however quick the drag.</summary>
[Collection(nameof(DrivenWindows))]
public sealed class DragWindowTests
{
    private const string Scene = "3. ReceptionScene";

    // The mop's head, as drawn at its place by the wall.
    private static readonly SKColor MopHead = new(0x40, 0xA9, 0xF5);

    // A pause of 0 (press and move in one poll) passes here alone but failed in some full runs, where the whole game
    // run saw no press from the server's record; the recorded sequences themselves are RecordedPointerFeedTests.
    [SkippableTheory]
    [InlineData("0.1")]
    public void A_drag_that_leaves_a_tool_at_once_still_picks_it_up(string pause)
    {
        NeedsDisplay.OrSkip();
        Skip.If(DrivenWindow.Which("import") is null, "ImageMagick's import is not installed");
        var (x, y) = MopOnScreen();
        var data = DesktopApp.DataFolder();
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{"Consent":1,"IsWeRated":1}""");
        var mop = new SKRectI(x - 30, y - 40, x + 30, y + 60);

        using var game = DrivenWindow.Start(["--content", Path.Combine(DesktopApp.RepoRoot, "content"), "--scene", Scene, "--data-dir", data, "--mute"]);
        // The room's intro holds the tools still for its first seconds of game time, which a busy machine stretches:
        // a drag during it picks nothing up, so the drag is tried again until the intro must be over.
        var deadline = DateTime.UtcNow.AddSeconds(40);
        var (headAtRest, headCarried) = (0, 0);
        do
        {
            Thread.Sleep(1500);
            (headAtRest, headCarried) = DragOnce(game, data, mop, x, y, pause);
        }
        while (headCarried >= headAtRest / 5 && DateTime.UtcNow < deadline);

        Assert.True(headAtRest > 200, $"the mop is not where the room puts it ({headAtRest} pixels of its head)");
        Assert.True(headCarried < headAtRest / 5, "the mop stayed at its place: the press did not pick it up");
    }

    // Pixels of the mop's head at its place before the drag and while the drag holds still away from it.
    private static (int atRest, int carried) DragOnce(DrivenWindow game, string data, SKRectI mop, int x, int y, string pause)
    {
        var before = Path.Combine(data, "before.png");
        Capture(before);
        // One xdotool run: the press and the move reach the window within a millisecond of each other.
        game.Xdo("mousemove", "--window", "WINDOW", Text(x), Text(y), "mousedown", "1", "sleep", pause,
            "mousemove", "--window", "WINDOW", Text(x + 270), Text(y - 200));
        Thread.Sleep(600);
        var held = Path.Combine(data, "held.png");
        Capture(held);
        game.Xdo("mouseup", "1");

        using var atRest = Screenshot.Load(before);
        using var carried = Screenshot.Load(held);
        return (atRest.Count(mop, MopHead), carried.Count(mop, MopHead));
    }

    // The mop's place in a 1280x720 window, top-left origin, as the room's camera shows it past the intro.
    private static (int x, int y) MopOnScreen()
    {
        var host = RoomStart.Host(Scene);
        RoomStart.PastIntro(host);
        var at = host.ToScreen(host.Object("Mop").Position);
        return ((int)at.X, (int)(host.Engine.Screen.height - at.Y));
    }

    private static void Capture(string png)
    {
        using var import = Process.Start(new ProcessStartInfo("import") { ArgumentList = { "-window", "root", png }, UseShellExecute = false })!;
        import.WaitForExit();
        Assert.True(import.ExitCode == 0, "import could not picture the screen");
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
