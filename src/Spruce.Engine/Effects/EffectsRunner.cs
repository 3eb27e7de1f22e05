namespace Spruce.Engine;

/// <summary>Advances particle effects and remembers which were played.</summary>
public sealed class EffectsRunner
{
    private readonly List<string> _played = [];
    private int _seed;

    internal EffectsRunner(int seed) => _seed = seed;

    /// <summary>Names of the objects whose effect was played, in order.</summary>
    public IReadOnlyList<string> PlayedNames => _played;

    public bool KeepHistory { get; set; } = true;

    internal int NextSeed() => ++_seed;

    internal void Played(ParticleEffect effect)
    {
        if (KeepHistory) _played.Add(effect.GameObject.Name);
    }

    public void ClearHistory() => _played.Clear();
}
