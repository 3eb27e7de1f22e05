using System.Collections;

namespace Spruce.Engine;

/// <summary>Resumes timed routines once a frame, after the per-frame steps.</summary>
public sealed class RoutineRunner
{
    private readonly GameTime _time;
    private readonly List<Routine> _routines = [];

    internal RoutineRunner(GameTime time) => _time = time;

    public int Count => _routines.Count;

    internal Routine Start(Behaviour owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        _routines.Add(routine);
        routine.Step(_time);
        return routine;
    }

    private readonly List<Routine> _snapshot = [];

    internal void ResumeDue()
    {
        _snapshot.Clear();
        _snapshot.AddRange(_routines);
        foreach (var routine in _snapshot)
        {
            if (routine.Finished) continue;
            if (routine.Owner.Destroyed || routine.Owner.GameObject.Destroyed) routine.Stop();
            else if (routine.Due(_time)) routine.Step(_time);
        }
        _routines.RemoveAll(r => r.Finished);
    }

    internal void StopAllOf(Behaviour owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.Stop();
    }
}
