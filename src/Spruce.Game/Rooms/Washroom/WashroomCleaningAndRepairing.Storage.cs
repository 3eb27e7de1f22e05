using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Shell;

namespace Spruce.Game.Rooms.Washroom;

/// <summary>
/// Cupboard doors and glass windows, and the loose objects stored behind them. A slot is the area of its door's or
/// window's closed picture, and takes an object only while that picture is hidden (the door or window open).
/// </summary>
public sealed partial class WashroomCleaningAndRepairing
{
    /// <summary>The big bottom door: a loose object picked up while it is shut and empty points at its slot.</summary>
    public const int BigDoor = 6;
    public const float StoredTurn = -90f;
    public const int StoredSortingOrder = 2;

    public List<GameObject> closedDoor = [];
    public List<GameObject> openedDoor = [];
    public List<bool> open = [];
    public List<GameObject> closedWindow = [];
    public List<GameObject> openedWindow = [];
    public List<bool> openWindows = [];
    public List<GameObject> items = [];
    public List<bool> occupied1 = [];
    public List<bool> occupied = [];
    public AudioClip? cubboardOpenSound;
    public AudioClip? cubboardCloseSound;
    public AudioClip? glassWindowOpenSound;
    public AudioClip? glassWindowCloseSound;
    public ParticleEffect? ps7;
    public List<GameObject> indicators10 = [];
    public List<GameObject> indicators11 = [];

    // What the player is shown on top of the storing, worked by StorageAids.

    /// <summary>A tapping hand put at the knob of a shut door or window that would take the held object.</summary>
    public GameObject? openDoorCue;

    /// <summary>The line that says so, while every slot that could take the held object is shut.</summary>
    public GameObject? openDoorText;

    /// <summary>The small sign on each loose thing: a bin on rubbish, a cupboard on what is put away. Hidden while held.</summary>
    public List<GameObject> kindSigns = [];

    /// <summary>A tick on each door and pane whose slot is taken, k for k, so a full slot reads as full.</summary>
    public List<GameObject> doorFullMarks = [];
    public List<GameObject> windowFullMarks = [];

    /// <summary>An arrow and a line at the open partner of a flap that was tapped and stays shut.</summary>
    public GameObject? blockedCue;

    /// <summary>The line that says why a dropped thing went back.</summary>
    public GameObject? notHereText;
    public AudioClip? refusedSound;

    private PictureToggles _doors = null!;
    private PictureToggles _windows = null!;
    private SnapSpots _doorSlots = null!;
    private SnapSpots _windowSlots = null!;
    private StorageAids _aids = null!;

    private void SetUpStorage()
    {
        _doors = new PictureToggles(closedDoor, openedDoor, open);
        _windows = new PictureToggles(closedWindow, openedWindow, openWindows);
        _doorSlots = new SnapSpots(closedDoor, HitBoxes.Sprite) { Taken = occupied1, Accepts = k => open[k] };
        _windowSlots = new SnapSpots(closedWindow, HitBoxes.Sprite) { Taken = occupied, Accepts = k => openWindows[k] };
        _aids = new StorageAids(this, _hand, _garbage);
    }

    private void OpenDoor(int k) => _doors.Open(k);
    private void CloseDoor(int k) => _doors.Close(k);
    private void OpenWindow(int k) => _windows.Open(k);
    private void CloseWindow(int k) => _windows.Close(k);

    /// <summary>The flap that shares door k's space: 2 and 4, 3 and 5 cannot be open together; -1 for the others.</summary>
    internal static int Partner(int k) => k switch { 2 => 4, 4 => 2, 3 => 5, 5 => 3, _ => -1 };

    /// <summary>Door k stays shut whatever taps it: its partner flap is open.</summary>
    internal bool PartnerOpen(int k) => Partner(k) is var partner and >= 0 && open[partner];

    /// <summary>
    /// Opening, then closing, doors and then windows. A door or window that this touch opened is passed over by the
    /// closing test, whose picture now covers the point: one touch toggles it once.
    /// </summary>
    private void DoorsAndWindowsTouch(Vector3 at)
    {
        var doorOpened = -1;
        var k = FirstHit(closedDoor, d => HitBoxes.Hit(d, at), except: -1);
        if (k >= 0)
        {
            RoomSounds.Effect(cubboardOpenSound);
            if (!PartnerOpen(k))
            {
                OpenDoor(k);
                doorOpened = k;
            }
            else _aids.FlapBlocked(Partner(k));
        }
        k = FirstHit(openedDoor, d => d.GetComponent<BoxCollider>()?.Contains(at) == true, except: doorOpened);
        if (k >= 0)
        {
            RoomSounds.Effect(cubboardCloseSound);
            if (open[k]) CloseDoor(k);
            _aids.DoorCloseTapped();
        }
        _aids.DimBlockedFlaps();

        var windowOpened = -1;
        k = FirstHit(closedWindow, w => HitBoxes.Hit(w, at), except: -1);
        if (k >= 0)
        {
            RoomSounds.Effect(glassWindowOpenSound);
            if (!openWindows[k])
            {
                OpenWindow(k);
                windowOpened = k;
            }
        }
        k = FirstHit(openedWindow, w => HitBoxes.Hit(w, at), except: windowOpened);
        if (k >= 0)
        {
            RoomSounds.Effect(glassWindowCloseSound);
            if (openWindows[k]) CloseWindow(k);
        }
        _aids.CueShutSlots(false);
    }

    private static int FirstHit(List<GameObject> pictures, Func<GameObject, bool> hit, int except)
    {
        for (var k = 0; k < pictures.Count; k++)
            if (k != except && hit(pictures[k])) return k;
        return -1;
    }

    /// <summary>Every loose object under the finger is picked up in turn; the last one stays held.</summary>
    private void PickUpLooseObjects(Vector3 at)
    {
        foreach (var item in items.Where(i => i.GetComponent<BoxCollider>()?.Contains(at) == true).ToArray())
        {
            PickUp(item, FreeSlotHints());
            _aids.CueShutSlots(true);
        }
    }

    /// <summary>The hints of the slots that can take an object now, and the big door's while it is shut and empty.</summary>
    private List<GameObject> FreeSlotHints()
    {
        var hints = new List<GameObject>();
        if (!open[BigDoor] && !occupied1[BigDoor]) hints.Add(indicators10[BigDoor]);
        for (var k = 0; k < indicators10.Count; k++)
            if (open[k] && !occupied1[k]) hints.Add(indicators10[k]);
        for (var k = 0; k < indicators11.Count; k++)
            if (openWindows[k] && !occupied[k]) hints.Add(indicators11[k]);
        return hints;
    }

    /// <summary>A held object over a free slot behind an open window, else behind an open door, is stored there.</summary>
    private bool TryStore(GameObject held)
    {
        var box = _hand.HeldSpriteBox;
        var k = _windowSlots.FirstUnder(box);
        if (k >= 0)
        {
            HideSlotHints();
            if (ps7 is not null)
            {
                ps7.GameObject.Position = closedWindow[k].Position;
                ps7.Play();
            }
            Store(held, _windowSlots, k);
            return true;
        }
        k = _doorSlots.FirstUnder(box);
        if (k < 0) return false;
        HideSlotHints();
        Store(held, _doorSlots, k);
        return true;
    }

    private void HideSlotHints()
    {
        Visibility.HideAll(indicators10);
        Visibility.HideAll(indicators11);
    }

    /// <summary>Puts the object in the slot for good: no longer touchable, drawn behind the door or glass.</summary>
    private void Store(GameObject item, SnapSpots slots, int k)
    {
        _hand.LetGo(freeInput: true);
        slots.Take(k);
        _aids.MarkFullSlots();
        var at = slots[k].Position;
        item.Position = at with { Z = 0 };
        SpriteLayers.Set(item, SortingLayers.Default);
        if (item.Name is "BlueBottle(1)" or "EmptyPerfume") item.Rotation += StoredTurn;
        if (item.GetComponent<Sprite>() is { } sprite) sprite.sortingOrder = StoredSortingOrder;
        if (item.GetComponent<BoxCollider>() is { } collider) Destroy(collider);
        items.Remove(item);
        IdleAnimations.Switch(item, false);
        _aids.CueShutSlots(false);
        if (items.Count > 0) return;
        _cheerAt = item;
        playSound();
        count++;
    }
}
