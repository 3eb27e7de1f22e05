using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>
/// Spots or slots a held object snaps onto (a key's hooks, gear places, storage slots, tile places): the first one in
/// list order whose box meets the held box, that is free and that the room lets take it. The occupancy flags are the
/// room's own list when it has one.
/// </summary>
public sealed class SnapSpots
{
    private readonly IReadOnlyList<GameObject> _spots;
    private readonly Func<GameObject, Bounds> _box;

    /// <param name="box">which box of a spot is tested, e.g. <see cref="HitBoxes.Collider"/></param>
    public SnapSpots(IReadOnlyList<GameObject> spots, Func<GameObject, Bounds> box)
    {
        _spots = spots;
        _box = box;
    }

    /// <summary>Spot k is taken; a taken spot is passed over.</summary>
    public List<bool>? Taken { get; init; }

    /// <summary>Spot k may take an object now (its door is open ...).</summary>
    public Func<int, bool>? Accepts { get; init; }

    public GameObject this[int k] => _spots[k];

    /// <summary>The first spot under the held box that may take it, or -1.</summary>
    public int FirstUnder(Bounds held)
    {
        for (var k = 0; k < _spots.Count; k++)
        {
            if (Taken is not null && Taken[k]) continue;
            if (Accepts is not null && !Accepts(k)) continue;
            if (_box(_spots[k]).Intersects(held)) return k;
        }
        return -1;
    }

    public void Take(int k)
    {
        if (Taken is not null) Taken[k] = true;
    }

    /// <summary>
    /// Lets the held object go onto spot k, marks the spot taken and slides the object to the spot's world position.
    /// <paramref name="inLocalFrame"/> moves its local position there instead, for a pop-up whose frame agrees with the world.
    /// </summary>
    public Tween SlideOnto(RoomHand hand, int k, float seconds, bool freeInput, bool inLocalFrame = false)
    {
        Take(k);
        var item = hand.LetGo(freeInput);
        var at = _spots[k].Position;
        return inLocalFrame ? item.Engine.Tweens.LocalMove(item, at, seconds) : item.Engine.Tweens.Move(item, at, seconds);
    }
}
