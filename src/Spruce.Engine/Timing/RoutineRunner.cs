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
        _snapshot.RemoveAll(r => r.Finished || !r.Due(_time));
        foreach (var routine in _snapshot)
        {
            // checked at the step: an earlier step this frame may have destroyed this routine's object
            if (OwnerGone(routine)) routine.Stop();
            else routine.Step(_time);
        }
        // a routine whose object is gone ends, so that one waiting for it goes on
        foreach (var routine in _routines)
            if (OwnerGone(routine)) routine.Stop();
        _routines.RemoveAll(r => r.Finished);
    }

    private static bool OwnerGone(Routine routine) => routine.Owner.Destroyed || routine.Owner.GameObject.Destroyed;

    internal void StopAllOf(Behaviour owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.Stop();
    }
}
