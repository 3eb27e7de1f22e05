using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>Garbage carried to the bin: it slides in, vanishes, and the last one closes the task after its slide.</summary>
public sealed class GarbageTask
{
    public const float SlideSeconds = 0.1f;

    private readonly List<GameObject> _garbage;
    private readonly Sprite _trash;
    private readonly Func<GameObject?> _indicator;
    private readonly ParticleEffect? _effect;
    private readonly AudioClip? _trashSound;
    private readonly Action _allGone;

    /// <param name="indicator">the room's one garbage hint, read when needed (the room empties it at the end)</param>
    /// <param name="allGone">the room's steps when the last item has vanished</param>
    public GarbageTask(List<GameObject> garbage, Sprite trash, Func<GameObject?> indicator, ParticleEffect? effect,
        AudioClip? trashSound, Action allGone)
    {
        _garbage = garbage;
        _trash = trash;
        _indicator = indicator;
        _effect = effect;
        _trashSound = trashSound;
        _allGone = allGone;
    }

    public bool IsGarbage(GameObject? item) => item is not null && _garbage.Contains(item);

    /// <summary>The first item in list order whose sprite box holds the point.</summary>
    public GameObject? ItemAt(System.Numerics.Vector3 point) => _garbage.FirstOrDefault(g => SceneParts.Hit(g, point));

    /// <summary>Drops the held item into the bin when it is over it; true when it did (the drag frame ends).</summary>
    public bool TryDrop(RoomHand hand)
    {
        var item = hand.selectedItem;
        if (!IsGarbage(item) || !_trash.bounds.Intersects(hand.HeldBox)) return false;
        hand.selectedItem = null;
        hand.stop = false;
        RoomSounds.Effect(_trashSound);
        item!.Engine.Tweens.Move(item, _trash.Position, SlideSeconds).OnComplete(() => Vanish(item));
        return true;
    }

    private void Vanish(GameObject item)
    {
        if (item.GetComponent<Sprite>() is { } sprite) sprite.color = SceneParts.Rgba(255, 255, 255, 0);
        _garbage.Remove(item);
        SceneParts.Hide(_indicator());
        RoomSounds.Click();
        _effect?.Play();
        if (_garbage.Count == 0) _allGone();
    }
}
