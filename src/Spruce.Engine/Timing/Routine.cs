using System.Collections;

namespace Spruce.Engine;

/// <summary>
/// A running timed routine of a behaviour. A step may yield a <see cref="WaitForSeconds"/>, a
/// <see cref="WaitForRealSeconds"/>, a <see cref="Tween"/> (resume once it has completed or was killed), another
/// <see cref="Routine"/> (resume once it has finished) or null (the next frame); anything else is a fault.
/// </summary>
public sealed class Routine
{
    private readonly IEnumerator _steps;
    private double _resumeAt;
    private bool _realTime;
    private Tween? _tween;
    private Routine? _routine;

    internal Routine(Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        _steps = steps;
    }

    public Behaviour Owner { get; }
    public bool Finished { get; private set; }

    public void Stop() => Finished = true;

    internal bool Due(GameTime time)
    {
        if (_tween is not null) return !_tween.Active;
        if (_routine is not null) return _routine.Finished;
        return (_realTime ? time.realTime : time.time) >= _resumeAt - 1e-9;
    }

    /// <summary>Runs the next step and records the wait it yields.</summary>
    internal void Step(GameTime time)
    {
        if (Finished) return;
        if (!_steps.MoveNext())
        {
            Finished = true;
            return;
        }
        _tween = null;
        _routine = null;
        switch (_steps.Current)
        {
            case Tween t:
                // a killed tween never completes; it ends the wait as a completion would
                _tween = t;
                break;
            case Routine r:
                _routine = r;
                break;
            case WaitForSeconds w:
                _realTime = false;
                _resumeAt = time.time + w.Seconds;
                break;
            case WaitForRealSeconds w:
                _realTime = true;
                _resumeAt = time.realTime + w.Seconds;
                break;
            case null:
                _realTime = true;
                _resumeAt = double.NegativeInfinity;
                break;
            default:
                Finished = true;
                throw new InvalidOperationException(
                    $"a timed routine of '{Owner.GameObject.Name}' yielded {_steps.Current.GetType().Name}, which is no wait");
        }
    }
}
