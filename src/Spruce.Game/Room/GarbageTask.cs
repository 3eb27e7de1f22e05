using System.Numerics;
using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>
/// Garbage carried to the bin: dropped over the bin it is let go, slides in over 0.1 s and turns transparent; the last
/// one closes the task after its slide. The settings are where the rooms differ: per-item click and effect, the hint
/// and layer at the drop, and pool garbage that only a tool can catch.
/// </summary>
public sealed class GarbageTask
{
    public const float SlideSeconds = 0.1f;

    private readonly List<GameObject> _garbage;
    private readonly Sprite _trash;
    private readonly AudioClip? _trashSound;
    private readonly Action<GameObject> _allGone;

    /// <param name="allGone">the room's steps when the last item has vanished; it gets that last item</param>
    public GarbageTask(List<GameObject> garbage, Sprite trash, AudioClip? trashSound, Action<GameObject> allGone)
    {
        _garbage = garbage;
        _trash = trash;
        _trashSound = trashSound;
        _allGone = allGone;
    }

    /// <summary>The room's one garbage hint, read when needed (some rooms empty the reference at the end).</summary>
    public Func<GameObject?> Hint { get; init; } = () => null;

    /// <summary>The hint goes when an item is dropped into the bin, not when it has vanished.</summary>
    public bool HidesHintAtDrop { get; init; }

    /// <summary>The layer the item's sprites take when it is dropped into the bin; null keeps the drag layer.</summary>
    public string? LayerAtDrop { get; init; }

    public ParticleEffect? EffectAtDrop { get; init; }

    /// <summary>Played as each item vanishes, with the click when <see cref="ClickPerItem"/>.</summary>
    public ParticleEffect? EffectPerItem { get; init; }
    public bool ClickPerItem { get; init; }

    /// <summary>Parallel to the garbage: true for an item in the pool, which the hand cannot pick up.</summary>
    public List<bool>? InPool { get; init; }

    /// <summary>Hints parallel to the garbage, one per item.</summary>
    public List<GameObject>? ItemHints { get; init; }

    public bool IsGarbage(GameObject? item) => item is not null && _garbage.Contains(item);

    /// <summary>The first item in list order whose sprite box holds the point and that a hand may take.</summary>
    public GameObject? ItemAt(Vector3 point)
    {
        for (var i = 0; i < _garbage.Count; i++)
            if (HitBoxes.Hit(_garbage[i], point) && !IsInPool(i)) return _garbage[i];
        return null;
    }

    public bool IsInPool(int i) => InPool is not null && InPool[i];

    /// <summary>The first pool item whose sprite box meets the box, or -1: what a net may catch.</summary>
    public int PoolItemUnder(Bounds box)
    {
        for (var i = 0; i < _garbage.Count; i++)
            if (IsInPool(i) && HitBoxes.Sprite(_garbage[i]).Intersects(box)) return i;
        return -1;
    }

    /// <summary>Takes item i out of the task by a tool: its hint destroyed, every parallel list kept aligned.</summary>
    public GameObject Catch(int i)
    {
        var item = _garbage[i];
        if (ItemHints is not null) ItemHints[i].Engine.Destroy(ItemHints[i]);
        RemoveAt(i);
        return item;
    }

    /// <summary>Drops the held item into the bin when it is over it; true when it did (the drag frame ends).</summary>
    public bool TryDrop(RoomHand hand)
    {
        if (!IsGarbage(hand.selectedItem) || !_trash.bounds.Intersects(hand.HeldBox)) return false;
        var item = hand.LetGo(freeInput: true);
        if (LayerAtDrop is not null) SpriteLayers.Set(item, LayerAtDrop);
        if (HidesHintAtDrop) Visibility.Hide(Hint());
        RoomSounds.Effect(_trashSound);
        EffectAtDrop?.Play();
        item.Engine.Tweens.Move(item, _trash.Position, SlideSeconds).OnComplete(() => Vanish(item));
        return true;
    }

    private void Vanish(GameObject item)
    {
        Colours.SetWhite(item, 0);
        var i = _garbage.IndexOf(item);
        if (i >= 0) RemoveAt(i);
        if (!HidesHintAtDrop) Visibility.Hide(Hint());
        if (ClickPerItem) RoomSounds.Click();
        EffectPerItem?.Play();
        if (_garbage.Count == 0) _allGone(item);
    }

    private void RemoveAt(int i)
    {
        _garbage.RemoveAt(i);
        InPool?.RemoveAt(i);
        ItemHints?.RemoveAt(i);
    }
}
