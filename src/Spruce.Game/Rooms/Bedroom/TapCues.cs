using Spruce.Engine;

namespace Spruce.Game.Rooms.Bedroom;

/// <summary>
/// The small tapping hands on the things a tap sets right (the tilted picture, the lamp, the mirror's crack, the
/// drawers): each shows steadily while its tap still has work to do, so they never read as a tool's target ring.
/// </summary>
public sealed class TapCues
{
    private readonly List<(GameObject? cue, Func<bool> wanted)> _cues = [];

    public TapCues Add(GameObject? cue, Func<bool> wanted)
    {
        _cues.Add((cue, wanted));
        return this;
    }

    public void Refresh()
    {
        foreach (var (cue, wanted) in _cues)
            if (cue is not null && cue.ActiveSelf != wanted()) cue.SetActive(!cue.ActiveSelf);
    }
}
