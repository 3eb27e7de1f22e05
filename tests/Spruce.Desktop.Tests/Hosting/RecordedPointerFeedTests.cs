/*
 * Gives pointer events in root-window coordinates to a RecordedPointerFeed and compares what Take
 * returns, which Fed writes as short text, with the expected sequence. One call of Take is one
 * look at the recorded events. The feed remembers held and waiting presses between looks, so the
 * theory makes a new feed for each case, while the facts pass one feed through several looks whose
 * order matters.
 */
using Spruce.Desktop.Hosting;

namespace Spruce.Desktop.Tests.Hosting;

public sealed class RecordedPointerFeedTests
{
    // A 200x100 window whose top left is at (50, 20) on the root window.
    private static readonly (int x, int y) Origin = (50, 20);

    private static RecordedPointerEvent Move(int x, int y) => new(RecordedPointerKind.Move, x, y);
    private static RecordedPointerEvent Press(int x, int y) => new(RecordedPointerKind.Press, x, y);
    private static RecordedPointerEvent Release(int x, int y) => new(RecordedPointerKind.Release, x, y);

    // The window's events as text: "v" press, "^" release, ">" move, each at its framebuffer pixel (origin bottom left).
    private static string Fed(RecordedPointerFeed feed, bool takesPresses, params RecordedPointerEvent[] events) =>
        string.Join(' ', feed.Take(events, Origin, 200, 100, takesPresses)
            .Select(e => $"{(e.down switch { true => "v", false => "^", null => ">" })}{e.at.X},{e.at.Y}"));

    /// <summary>
    /// Root (60, 30) lies (10, 10) from the window's top left; counted from the bottom, y is 100 -
    /// 10 = 90, hence 10,90. Places outside are not clamped: (400, 300) gives 350 and 100 - 280 =
    /// -180.
    /// </summary>
    public static TheoryData<string, RecordedPointerEvent[], string> Sequences => new()
    {
        { "a press then a move at once presses where it happened", [Move(60, 30), Press(60, 30), Move(200, 80)], ">10,90 v10,90 >150,40" },
        { "a move then a click at once clicks at the moved point", [Move(90, 60), Press(90, 60), Release(90, 60)], ">40,60 v40,60 ^40,60" },
        { "a run of moves gives its last", [Move(60, 30), Move(70, 40), Move(80, 50)], ">30,70" },
        { "two clicks in one look are both there", [Press(60, 30), Release(60, 30), Press(60, 30), Release(60, 30)], "v10,90 ^10,90 v10,90 ^10,90" },
        { "a drag out of the window follows it to its release", [Press(60, 30), Move(400, 300), Release(400, 300)], "v10,90 >350,-180 ^350,-180" },
        { "a press beside the window and its release are not the window's", [Move(10, 10), Press(10, 10), Move(60, 30), Release(60, 30)], ">10,90" },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Recorded_events_reach_the_window_in_order_at_their_own_places(string why, RecordedPointerEvent[] events, string expected) =>
        Assert.True(expected == Fed(new RecordedPointerFeed(), true, events), why);

    [Fact]
    public void Presses_the_window_does_not_take_are_dropped_with_their_releases_and_a_held_press_ends_in_a_later_look()
    {
        var feed = new RecordedPointerFeed();
        Assert.Equal("", Fed(feed, false, Press(60, 30), Release(60, 30)));
        // The untaken press is given up within these empty looks, so the next one shows the new
        // press alone.
        for (var look = 0; look < RecordedPointerFeed.LooksToWait; look++) Assert.Equal("", Fed(feed, false));
        Assert.Equal("v10,90", Fed(feed, true, Press(60, 30)));
        // This release ends a press the window already got, so it comes through although the look
        // takes no presses.
        Assert.Equal("^20,80", Fed(feed, false, Release(70, 40)));
    }

    [Fact]
    public void A_press_recorded_before_the_window_shows_it_takes_presses_waits_and_keeps_its_place_and_order()
    {
        var feed = new RecordedPointerFeed();
        Assert.Equal(">10,90", Fed(feed, false, Move(60, 30), Press(60, 30), Move(200, 80)));
        // A move recorded after the waiting press has to wait behind it, or the press would arrive
        // out of order.
        Assert.Equal("", Fed(feed, false, Move(210, 90)));
        // Both waiting moves shrink to the last, (210, 90): 210 - 50 = 160 and 100 - 70 = 30.
        Assert.Equal("v10,90 >160,30", Fed(feed, true));
    }
}
