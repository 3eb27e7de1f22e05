using System.Numerics;
using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>
/// After a quiet spell in which no task was finished, a pulsing ring shows on one thing the player could do next,
/// until that thing is touched, a task is done or anything is taken in hand (a ring over the room while something is
/// held reads as a place to drop it). The spell waits while the finger is down or the room is busy.
/// </summary>
public sealed class IdleHint
{
    public const float MinAlpha = 0.1f;
    public const float RingMargin = 1.15f;
    public const float MinScale = 0.6f;
    public const float MaxScale = 2.2f;

    private readonly GameObject _ring;
    private readonly float _quietSeconds;
    private readonly float _ringSize;
    private float _quiet;
    private int _done = -1;

    public IdleHint(GameObject ring, float quietSeconds)
    {
        _ring = ring;
        _quietSeconds = quietSeconds;
        _ringSize = ring.GetComponent<Sprite>() is { } s ? Math.Max(s.LocalSize.X, s.LocalSize.Y) : 1f;
        ring.SetActive(false);
    }

    /// <summary>What the ring points at now; null while it is hidden.</summary>
    public GameObject? Target { get; private set; }

    public void Step(float seconds, IGuidedRoom room, PointerInput input, Vector3 touch)
    {
        if (room.Tally.Done != _done)
        {
            _done = room.Tally.Done;
            Restart();
        }
        if (Target is not null)
        {
            if (input.PointerWentDown && TouchesTarget(touch) || room.Hand.selectedItem is not null
                || !Fits(Target, room.HintTargets())) Restart();
            else _ring.Position = Centre(Target);
            return;
        }
        if (input.PointerHeld || room.Hand.stop) return;
        _quiet += seconds;
        if (_quiet < _quietSeconds) return;
        if (Pick(room.HintTargets()) is { } target) Point(target);
    }

    /// <summary>Asked for help: the ring comes on the next quiet frame instead of after the quiet spell.</summary>
    public void PointSoon()
    {
        if (Target is null) _quiet = _quietSeconds;
    }

    private void Restart()
    {
        _quiet = 0;
        Target = null;
        _ring.SetActive(false);
    }

    private bool TouchesTarget(Vector3 touch) =>
        Target!.GetComponent<Sprite>()!.bounds.Contains(touch) || RingBox(Target!, _ring.LocalScale.X).Contains(touch);

    private GameObject? Pick(IEnumerable<GameObject?> candidates)
    {
        var buttons = Buttons();
        return candidates.FirstOrDefault(c => c is not null && Fits(c, buttons));
    }

    // The target is still offered, shown, in view and clear of every button.
    private bool Fits(GameObject target, IEnumerable<GameObject?> candidates) =>
        candidates.Contains(target) && Fits(target, Buttons());

    private bool Fits(GameObject target, List<Bounds> buttons)
    {
        if (!target.ActiveInHierarchy || target.GetComponent<Button>() is not null) return false;
        if (target.GetComponent<Sprite>() is not { } sprite || sprite.color.a < MinAlpha) return false;
        if (RingScale(target) is not { } scale) return false;
        var ring = RingBox(target, scale);
        return !buttons.Any(b => b.Intersects(ring));
    }

    private void Point(GameObject target)
    {
        Target = target;
        var scale = RingScale(target) ?? MinScale;
        _ring.LocalScale = new Vector3(scale, scale, 1);
        _ring.Position = Centre(target);
        _ring.SetActive(true);
    }

    /// <summary>The ring a little wider than the target, shrunk to stay wholly in view; null when even the smallest would not.</summary>
    private float? RingScale(GameObject target)
    {
        var size = target.GetComponent<Sprite>()!.bounds.Size;
        var scale = Math.Clamp(Math.Max(size.X, size.Y) * RingMargin / _ringSize, MinScale, MaxScale);
        if (_ring.Engine.MainCamera is not { } camera) return scale;
        var c = Centre(target);
        var half = camera.ViewSize / 2;
        var eye = camera.GameObject.Position;
        var room = Math.Min(Math.Min(c.X - (eye.X - half.X), eye.X + half.X - c.X), Math.Min(c.Y - (eye.Y - half.Y), eye.Y + half.Y - c.Y));
        scale = Math.Min(scale, 2 * room / _ringSize);
        return scale >= MinScale ? scale : null;
    }

    private Bounds RingBox(GameObject target, float scale)
    {
        var half = scale * _ringSize / 2;
        var c = Centre(target);
        return new Bounds(new Vector2(c.X - half, c.Y - half), new Vector2(c.X + half, c.Y + half));
    }

    private static Vector3 Centre(GameObject target) => new(target.GetComponent<Sprite>()!.bounds.Center, 0);

    private List<Bounds> Buttons() =>
        _ring.Engine.Scenes.FindComponents<Button>().Where(b => b.GameObject.ActiveInHierarchy).Select(b => b.bounds).ToList();
}
