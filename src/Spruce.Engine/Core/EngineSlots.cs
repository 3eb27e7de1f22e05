namespace Spruce.Engine;

/// <summary>
/// Objects a game keeps with one engine, at most one of each type; the engine itself never reads them. A game
/// hangs its per-run state here, so two engines side by side never share it.
/// </summary>
public sealed class EngineSlots
{
    private readonly Dictionary<Type, object> _byType = [];

    /// <summary>Puts <paramref name="value"/> in the slot of its type, replacing what was there.</summary>
    public void Set<T>(T value) where T : class => _byType[typeof(T)] = value;

    /// <summary>The object in the slot of this type, or null if none was set.</summary>
    public T? Get<T>() where T : class => _byType.TryGetValue(typeof(T), out var value) ? (T)value : null;
}
