using System.Numerics;

namespace Spruce.Desktop.Hosting;

/// <summary>
/// Turns the X server's record of the pointer into the window's pointer events, in their order and at their own places:
/// a press made on the window and everything up to its release (also outside it, as the window holds the pointer
/// then), and the motions over the window in between. Positions come as framebuffer pixels with the origin at the
/// bottom left; a run of motions gives only its last. The record can be a look ahead of the window's own events, so a
/// press on the window before the window shows that it takes presses waits, with what follows it, for a few looks.
/// </summary>
public sealed class RecordedPointerFeed
{
    /// <summary>How many looks a press waits for the window to take it before it counts as another window's.</summary>
    public const int LooksToWait = 40;

    private bool _held;

    /// <summary>A press is on its way: taken and not yet released, or waiting for the window to take it.</summary>
    public bool Busy => _held || _waiting.Count > 0;
    private List<RecordedPointerEvent> _waiting = [];
    private int _looksWaited;

    /// <param name="events">What the server recorded since the last look.</param>
    /// <param name="origin">The window's drawing area's top left on the root window.</param>
    /// <param name="width">The drawing area's width in pixels (X windows have no points apart from pixels).</param>
    /// <param name="height">The drawing area's height in pixels.</param>
    /// <param name="takesPresses">Presses there reach the window: it has the focus and the cursor, or it shows a press itself.</param>
    /// <returns>The window's events: null for a move, true for a press, false for a release.</returns>
    public List<(bool? down, Vector2 at)> Take(IReadOnlyList<RecordedPointerEvent> events, (int x, int y) origin, int width, int height, bool takesPresses)
    {
        var taken = new List<(bool? down, Vector2 at)>();
        List<RecordedPointerEvent> all = [.. _waiting, .. events];
        _waiting = [];
        for (var i = 0; i < all.Count; i++)
        {
            var e = all[i];
            var x = e.X - origin.x;
            var y = e.Y - origin.y;
            var inside = x >= 0 && y >= 0 && x < width && y < height;
            var at = new Vector2(x, height - y);
            if (e.Kind == RecordedPointerKind.Press && !_held && inside && !takesPresses)
            {
                if (_looksWaited++ < LooksToWait)
                {
                    _waiting = all[i..];
                    return taken;
                }
                _looksWaited = 0;
                continue;
            }
            if (e.Kind == RecordedPointerKind.Press) _looksWaited = 0;
            bool? down = e.Kind switch
            {
                RecordedPointerKind.Press when !_held && inside && takesPresses => true,
                RecordedPointerKind.Release when _held => false,
                _ => null,
            };
            if (down is bool pressed) _held = pressed;
            else if (e.Kind != RecordedPointerKind.Move || !(_held || inside)) continue;
            if (down is null && taken.Count > 0 && taken[^1].down is null) taken[^1] = (null, at);
            else taken.Add((down, at));
        }
        return taken;
    }
}
