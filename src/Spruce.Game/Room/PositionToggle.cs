using System.Numerics;
using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>
/// A thing that a tap moves between two local positions (a curtain). The flag changes only when the move ends, so a
/// tap during the move starts the same move again.
/// </summary>
public sealed class PositionToggle
{
    private readonly GameObject _target;
    private readonly Vector3 _raised;
    private readonly Vector3 _lowered;
    private readonly float _seconds;

    public PositionToggle(GameObject target, Vector3 raised, Vector3 lowered, float seconds)
    {
        _target = target;
        _raised = raised;
        _lowered = lowered;
        _seconds = seconds;
    }

    /// <summary>It is at the lowered position (false at the start of a room).</summary>
    public bool down { get; set; }

    public void Tap()
    {
        var wasDown = down;
        _target.Engine.Tweens.LocalMove(_target, wasDown ? _raised : _lowered, _seconds).OnComplete(() => down = !wasDown);
    }
}
