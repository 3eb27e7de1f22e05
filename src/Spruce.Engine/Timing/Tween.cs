namespace Spruce.Engine;

/// <summary>A timed change of one value over a duration in scaled seconds.</summary>
public sealed class Tween
{
    private readonly Action _capture;
    private readonly Action<float> _apply;
    private Action? _onComplete;
    private bool _captured;
    private double _elapsed;

    internal Tween(float duration, GameObject target, Action capture, Action<float> apply)
    {
        Duration = Math.Max(0f, duration);
        Target = target;
        _capture = capture;
        _apply = apply;
    }

    public float Duration { get; }

    /// <summary>The object whose value changes; the tween dies with it.</summary>
    public GameObject Target { get; }

    /// <summary>Loops still to run after the current one; -1 restarts forever.</summary>
    public int Loops { get; private set; }

    public bool Paused { get; set; }
    public bool Killed { get; private set; }
    public bool Completed { get; private set; }
    public bool Active => !Killed && !Completed;

    /// <summary>
    /// Runs once, when the last loop completes. A tween has one completion step: a second would silently replace or
    /// reorder the first, so it is refused. A routine that must go on after a tween yields the tween instead.
    /// </summary>
    public Tween OnComplete(Action step)
    {
        if (_onComplete is not null) throw new InvalidOperationException($"the tween of '{Target.Name}' already has a completion step");
        _onComplete = step;
        return this;
    }

    /// <summary>Restarts from the start value this many more times; -1 for endless.</summary>
    public Tween SetLoops(int loops)
    {
        Loops = loops;
        return this;
    }

    public void Kill() => Killed = true;

    internal void Advance(float dt)
    {
        if (!Active || Paused) return;
        if (Target.Destroyed)
        {
            Killed = true;
            return;
        }
        if (!_captured)
        {
            _capture();
            _captured = true;
        }
        _elapsed += dt;
        // a tolerance so that a whole number of frames lands exactly on the duration
        if (_elapsed < Duration - 1e-6)
        {
            _apply((float)(_elapsed / Duration));
            return;
        }
        _apply(1f);
        if (Loops != 0)
        {
            if (Loops > 0) Loops--;
            _elapsed = 0;
            _apply(0f);
            return;
        }
        Completed = true;
        _onComplete?.Invoke();
    }
}
