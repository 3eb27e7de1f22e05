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
        // Which routines are due is settled before any steps, so a wait for another routine always ends in the
        // frame after that routine finished, whatever their order in the list.
        _snapshot.RemoveAll(r => !Due(r));
        foreach (var routine in _snapshot) routine.Step(_time);
        _routines.RemoveAll(r => r.Finished);
    }

    private bool Due(Routine routine)
    {
        if (routine.Finished) return false;
        if (!routine.Owner.Destroyed && !routine.Owner.GameObject.Destroyed) return routine.Due(_time);
        routine.Stop();
        return false;
    }

    internal void StopAllOf(Behaviour owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.Stop();
    }
}
