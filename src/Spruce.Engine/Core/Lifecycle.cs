namespace Spruce.Engine;

/// <summary>Keeps the behaviours in a stable order and runs their creation, start-up and per-frame steps.</summary>
public sealed class Lifecycle
{
    private readonly List<Behaviour> _behaviours = [];
    private readonly List<Behaviour> _snapshot = [];

    /// <summary>A behaviour added at run time: its creation step runs at once.</summary>
    internal void Created(Behaviour behaviour)
    {
        _behaviours.Add(behaviour);
        behaviour.Awake();
    }

    /// <summary>Every object of a freshly loaded scene exists before any creation step runs.</summary>
    internal void SceneLoaded(Scene scene)
    {
        var fresh = scene.Roots.SelectMany(r => r.SelfAndDescendants()).ToList();
        var behaviours = fresh.SelectMany(o => o.Components.OfType<Behaviour>()).ToList();
        _behaviours.AddRange(behaviours);
        foreach (var b in behaviours)
            if (!b.Destroyed) b.Awake();
        foreach (var source in fresh.SelectMany(o => o.GetComponents<AudioSource>()))
            if (source.playOnAwake && source.GameObject.ActiveInHierarchy) source.Play();
        foreach (var effect in fresh.SelectMany(o => o.GetComponents<ParticleEffect>()))
            if (effect.playOnAwake && effect.GameObject.ActiveInHierarchy) effect.Play();
    }

    internal void Removed(Behaviour behaviour) => _behaviours.Remove(behaviour);

    internal void StartPending()
    {
        foreach (var b in Snapshot())
        {
            if (b.Started || !Runs(b)) continue;
            b.Started = true;
            b.Start();
        }
    }

    internal void UpdateAll()
    {
        foreach (var b in Snapshot())
            if (b.Started && Runs(b)) b.Update();
    }

    private static bool Runs(Behaviour b) => !b.Destroyed && b.enabled && b.GameObject.ActiveInHierarchy;

    private List<Behaviour> Snapshot()
    {
        _snapshot.Clear();
        _snapshot.AddRange(_behaviours);
        return _snapshot;
    }
}
