using System.Collections;

namespace Spruce.Engine;

/// <summary>A running timed routine of a behaviour.</summary>
public sealed class Routine
{
    private readonly IEnumerator _steps;
    private double _resumeAt;
    private bool _realTime;

    internal Routine(Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        _steps = steps;
    }

    public Behaviour Owner { get; }
    public bool Finished { get; private set; }

    public void Stop() => Finished = true;

    internal bool Due(GameTime time) => (_realTime ? time.realTime : time.time) >= _resumeAt - 1e-9;

    /// <summary>Runs the next step and records the wait it yields.</summary>
    internal void Step(GameTime time)
    {
        if (Finished) return;
        if (!_steps.MoveNext())
        {
            Finished = true;
            return;
        }
        switch (_steps.Current)
        {
            case WaitForSeconds w:
                _realTime = false;
                _resumeAt = time.time + w.Seconds;
                break;
            case WaitForRealSeconds w:
                _realTime = true;
                _resumeAt = time.realTime + w.Seconds;
                break;
            default:
                // null or anything else: next frame
                _realTime = true;
                _resumeAt = double.NegativeInfinity;
                break;
        }
    }
}
