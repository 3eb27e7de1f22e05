using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>
/// The answer to a drop that nothing took: the thing, already back where it came from, gives a short quick wiggle
/// with a soft sound. Only its drawing moves, through its own idle animation, which gets its settings back after.
/// </summary>
public sealed class RefusedShake
{
    public const float Seconds = 0.45f;
    public const float Degrees = 14f;
    public const float Speed = 6f;

    private readonly AudioClip? _sound;
    private readonly HashSet<GameObject> _shaking = [];

    public RefusedShake(AudioClip? sound) => _sound = sound;

    public bool IsShaking(GameObject item) => _shaking.Contains(item);

    public void Shake(GameObject item)
    {
        RoomSounds.Effect(_sound);
        if (item.GetComponent<IdleAnimation>() is not { } wiggle || !_shaking.Add(item)) return;
        var (look, amount, speed, enabled) = (wiggle.look, wiggle.amount, wiggle.speed, wiggle.enabled);
        (wiggle.look, wiggle.amount, wiggle.speed, wiggle.enabled) = (IdleLook.Wiggle, Degrees, Speed, true);
        item.Engine.Tweens.Custom(item, Seconds, _ => { }).OnComplete(() =>
        {
            _shaking.Remove(item);
            (wiggle.look, wiggle.amount, wiggle.speed) = (look, amount, speed);
            // a room step that switched it off meanwhile (the thing was put away) keeps it off
            if (wiggle.enabled) wiggle.enabled = enabled;
        });
    }
}
