using System.Numerics;

namespace Spruce.Engine;

/// <summary>Creates tweens and advances them once a frame in scaled time.</summary>
public sealed class TweenRunner
{
    private readonly GameTime _time;
    private readonly List<Tween> _tweens = [];
    private readonly List<Tween> _snapshot = [];

    internal TweenRunner(GameTime time) => _time = time;

    public int Count => _tweens.Count;

    /// <summary>Moves the object's world position.</summary>
    public Tween Move(GameObject target, Vector3 to, float duration)
    {
        var from = Vector3.Zero;
        return Add(duration, target, () => from = target.Position, t => target.Position = Vector3.Lerp(from, to, t));
    }

    public Tween LocalMove(GameObject target, Vector3 to, float duration)
    {
        var from = Vector3.Zero;
        return Add(duration, target, () => from = target.LocalPosition, t => target.LocalPosition = Vector3.Lerp(from, to, t));
    }

    /// <summary>
    /// Turns the object by this many degrees about z, added to its current local rotation. Each frame adds only its
    /// own share of the turn, so turns that overlap on one object add up; a loop's restart takes its whole turn back.
    /// </summary>
    public Tween RotateBy(GameObject target, float degrees, float duration)
    {
        var done = 0f;
        return Add(duration, target, () => done = 0, t =>
        {
            target.LocalRotation += degrees * (t - done);
            done = t;
        });
    }

    public Tween Fade(Sprite sprite, float alpha, float duration)
    {
        var from = 0f;
        return Add(duration, sprite.GameObject, () => from = sprite.color.a,
            t => sprite.color = sprite.color.WithAlpha(from + (alpha - from) * t));
    }

    public Tween Colour(Sprite sprite, Color to, float duration)
    {
        var from = Color.White;
        return Add(duration, sprite.GameObject, () => from = sprite.color, t => sprite.color = Color.Lerp(from, to, t));
    }

    /// <summary>A tween of any value: apply receives 0..1.</summary>
    public Tween Custom(GameObject owner, float duration, Action<float> apply) =>
        Add(duration, owner, () => { }, apply);

    public void KillAll(GameObject target)
    {
        foreach (var t in _tweens)
            if (t.Target == target) t.Kill();
    }

    private Tween Add(float duration, GameObject target, Action capture, Action<float> apply)
    {
        var tween = new Tween(duration, target, capture, apply);
        _tweens.Add(tween);
        return tween;
    }

    internal void Advance()
    {
        _snapshot.Clear();
        _snapshot.AddRange(_tweens);
        foreach (var tween in _snapshot) tween.Advance(_time.deltaTime);
        _tweens.RemoveAll(t => !t.Active);
    }
}
