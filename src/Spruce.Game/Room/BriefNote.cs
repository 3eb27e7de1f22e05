using System.Numerics;
using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>
/// A cue shown for a moment and then hidden again (a reason a drop or a tap was refused), or kept up while a reason
/// holds. Showing it again while it is up moves it and starts its moment afresh. Its timer is a tween of its own, so nothing of the room waits on it.
/// </summary>
public sealed class BriefNote
{
    public const float Seconds = 2.2f;

    private readonly GameObject? _note;
    private Tween? _timer;

    public BriefNote(GameObject? note) => _note = note;

    /// <summary>Shows the cue at the point for its moment, with the given line when the cue is a text.</summary>
    public void Show(Vector3 at, string? line = null)
    {
        if (_note is null) return;
        Keep(at, line);
        Kept = false;
        _timer = _note.Engine.Tweens.Custom(_note, Seconds, _ => { }).OnComplete(Hide);
    }

    /// <summary>Shows the cue at the point until it is hidden or shown for a moment (while a held thing hovers).</summary>
    public void Keep(Vector3 at, string? line = null)
    {
        if (_note is null) return;
        _timer?.Kill();
        _timer = null;
        _note.Position = at with { Z = 0 };
        if (line is not null && _note.GetComponent<Text>() is { } text) text.text = line;
        _note.SetActive(true);
        Kept = true;
    }

    /// <summary>Shown by <see cref="Keep"/>, with no moment running out.</summary>
    public bool Kept { get; private set; }

    public void Hide()
    {
        _timer?.Kill();
        _timer = null;
        Kept = false;
        Visibility.Hide(_note);
    }

    public bool Shown => _note?.ActiveSelf == true;
}
