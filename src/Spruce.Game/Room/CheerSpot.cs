using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>Where the task-done burst goes: where the finished thing vanished, so its going is seen; else its own place.</summary>
public sealed class CheerSpot
{
    private readonly ParticleEffect? _effect;
    private readonly System.Numerics.Vector3 _home;

    public CheerSpot(ParticleEffect? effect)
    {
        _effect = effect;
        _home = effect?.GameObject.Position ?? default;
    }

    public void Place(GameObject? at)
    {
        if (_effect is not null) _effect.GameObject.Position = at?.Position ?? _home;
    }
}
