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

    // how far the knob's hand leans in over its own door, and how high above the knob its line sits
    private const float KnobHandInset = 0.15f;
    private static readonly Vector3 OpenDoorTextLift = new(0, 0.75f, 0);
    private const float OpenDoorTextInset = 0.5f;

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

    public const string GarbageNote = "Rubbish goes in the bin";
    public const string NotRubbishNote = "Not rubbish: put it away";
    public const string ShutNote = "Open this door first";
    public const string BlockedFromAboveNote = "Close the flap above first";
    public const string BlockedFromBelowNote = "Close the flap below first";
    public const string FullNote = "That shelf is full";
    public const string PutAwayNote = "Put it behind an open door";

    // where the refused line sits over the thing's spot, and how far from the view's edges its middle keeps
    private const float NoteLift = 0.95f;
    private const float NoteMaxX = 4.8f;
    private const float NoteMaxY = 3.8f;

    /// <summary>Where a blocked flap's picture is dimmed: its partner is open, so a tap leaves it shut.</summary>
    public static readonly Color BlockedTint = new(0.55f, 0.6f, 0.65f, 1);

    private PictureToggles _doors = null!;
    private PictureToggles _windows = null!;
    private SnapSpots _doorSlots = null!;
    private SnapSpots _windowSlots = null!;
    private BriefNote _blockedNote = null!;
    private BriefNote _notHere = null!;
    private RefusedShake _shake = null!;

    private void SetUpStorage()
    {
        _doors = new PictureToggles(closedDoor, openedDoor, open);
        _windows = new PictureToggles(closedWindow, openedWindow, openWindows);
        _doorSlots = new SnapSpots(closedDoor, HitBoxes.Sprite) { Taken = occupied1, Accepts = k => open[k] };
        _windowSlots = new SnapSpots(closedWindow, HitBoxes.Sprite) { Taken = occupied, Accepts = k => openWindows[k] };
        _blockedNote = new BriefNote(blockedCue);
        _notHere = new BriefNote(notHereText);
        _shake = new RefusedShake(refusedSound);
        MarkFull(doorFullMarks, occupied1);
        MarkFull(windowFullMarks, occupied);
        CueShutSlots(false);
    }

    private void OpenDoor(int k) => _doors.Open(k);
    private void CloseDoor(int k) => _doors.Close(k);
    private void OpenWindow(int k) => _windows.Open(k);
    private void CloseWindow(int k) => _windows.Close(k);

    /// <summary>The flap that shares door k's space: 2 and 4, 3 and 5 cannot be open together; -1 for the others.</summary>
    private static int Partner(int k) => k switch { 2 => 4, 4 => 2, 3 => 5, 5 => 3, _ => -1 };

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
            var partner = Partner(k);
            if (partner < 0 || !open[partner])
            {
                OpenDoor(k);
                doorOpened = k;
            }
            else _blockedNote.Show(openedDoor[partner].Position);
        }
        k = FirstHit(openedDoor, d => d.GetComponent<BoxCollider>()?.Contains(at) == true, except: doorOpened);
        if (k >= 0)
        {
            RoomSounds.Effect(cubboardCloseSound);
            if (open[k]) CloseDoor(k);
            _blockedNote.Hide();
        }
        DimBlockedFlaps();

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
        CueShutSlots(false);
    }

    private void DimBlockedFlaps()
    {
        for (var k = 0; k < closedDoor.Count; k++)
            if (closedDoor[k].GetComponent<Sprite>() is { } sprite)
                sprite.color = Partner(k) >= 0 && open[Partner(k)] ? BlockedTint : Color.White;
    }

    private static void MarkFull(List<GameObject> marks, List<bool> taken)
    {
        for (var k = 0; k < marks.Count && k < taken.Count; k++) Visibility.Switch(marks[k], taken[k]);
    }

    private GameObject? SignOf(GameObject item) => kindSigns.Find(s => s.Parent == item);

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
            CueShutSlots(true);
        }
    }

    /// <summary>
    /// While a loose object is held, the shut doors and windows that could take it once opened pulse, so a player
    /// whose every slot is shut sees where to go; the slots' own hints show only the open ones. The big door's hint,
    /// which also shows while that door is shut, is then not drawn: no drop ring ever marks a shut slot. While loose
    /// objects remain and nothing open could take one, held or not, a hand taps the knob of one that would and a line
    /// by it says to open it first, so no object is dragged onto a shut door.
    /// </summary>
    private void CueShutSlots(bool held)
    {
        var toOpen = new List<GameObject>();
        for (var k = 0; k < closedDoor.Count; k++)
        {
            var partner = Partner(k);
            var couldOpen = !open[k] && !occupied1[k] && (partner < 0 || !open[partner]);
            IdleAnimations.Switch(closedDoor[k], held && couldOpen);
            if (couldOpen) toOpen.Add(closedDoor[k]);
        }
        for (var k = 0; k < closedWindow.Count; k++)
        {
            var couldOpen = !openWindows[k] && !occupied[k];
            IdleAnimations.Switch(closedWindow[k], held && couldOpen);
            if (couldOpen) toOpen.Add(closedWindow[k]);
        }
        if (BigDoor < indicators10.Count)
        {
            Colours.SetWhite(indicators10[BigDoor], open[BigDoor] ? 255 : 0);
            foreach (var arrow in indicators10[BigDoor].Children) Visibility.Switch(arrow, open[BigDoor]);
        }
        // a tool or rubbish in the hand has its own place to go, whatever the doors say
        var free = _hand.selectedItem is null || items.Contains(_hand.selectedItem);
        var mustOpen = items.Count > 0 && !_hand.popup && free && toOpen.Count > 0 && !AnyOpenFreeSlot();
        // the big door first: it is the plainest to hit
        if (mustOpen) PointAtKnob(open[BigDoor] || occupied1[BigDoor] ? toOpen[0] : closedDoor[BigDoor]);
        Visibility.Switch(openDoorCue, mustOpen);
        Visibility.Switch(openDoorText, mustOpen);
    }

    /// <summary>The line just above the door's knob, the tapping hand on it, leaning in over that door alone.</summary>
    private void PointAtKnob(GameObject door)
    {
        var knob = (door.Children.Count > 0 ? door.Children[0] : door).Position;
        if (openDoorCue is not null)
        {
            openDoorCue.Position = knob;
            if (openDoorCue.Children.Count > 0)
            {
                var hand = openDoorCue.Children[0];
                hand.LocalPosition = hand.LocalPosition with { X = MathF.Sign(door.Position.X - knob.X) * KnobHandInset };
            }
        }
        // the line leans toward the middle of the room, so a door by either edge keeps it wholly on screen
        if (openDoorText is not null)
            openDoorText.Position = knob + OpenDoorTextLift - new Vector3(MathF.Sign(knob.X) * OpenDoorTextInset, 0, 0);
    }

    private bool AnyOpenFreeSlot() =>
        Enumerable.Range(0, open.Count).Any(k => open[k] && !occupied1[k])
        || Enumerable.Range(0, openWindows.Count).Any(k => openWindows[k] && !occupied[k]);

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
            Store(held, _windowSlots, k, windowFullMarks);
            return true;
        }
        k = _doorSlots.FirstUnder(box);
        if (k < 0) return false;
        HideSlotHints();
        Store(held, _doorSlots, k, doorFullMarks);
        return true;
    }

    private void HideSlotHints()
    {
        Visibility.HideAll(indicators10);
        Visibility.HideAll(indicators11);
    }

    /// <summary>Puts the object in the slot for good: no longer touchable, drawn behind the door or glass.</summary>
    private void Store(GameObject item, SnapSpots slots, int k, List<GameObject> fullMarks)
    {
        _hand.LetGo(freeInput: true);
        slots.Take(k);
        if (k < fullMarks.Count) Visibility.Show(fullMarks[k]);
        var at = slots[k].Position;
        item.Position = at with { Z = 0 };
        SpriteLayers.Set(item, SortingLayers.Default);
        if (item.Name is "BlueBottle(1)" or "EmptyPerfume") item.Rotation += StoredTurn;
        if (item.GetComponent<Sprite>() is { } sprite) sprite.sortingOrder = StoredSortingOrder;
        if (item.GetComponent<BoxCollider>() is { } collider) Destroy(collider);
        items.Remove(item);
        IdleAnimations.Switch(item, false);
        CueShutSlots(false);
        if (items.Count > 0) return;
        _cheerAt = item;
        playSound();
        count++;
    }

    /// <summary>
    /// The lift. Rubbish or a loose thing that nothing took goes back as before, then shakes there with a soft sound
    /// under a line, where it was let go, that says why; its sign shows again.
    /// </summary>
    private void DropHeld()
    {
        var held = _hand.selectedItem;
        var why = held is null ? null : RefusalOf(held);
        // the line goes where the thing was let go, where the eye is
        var letGoAt = held?.Position ?? Vector3.Zero;
        _hand.Drop();
        if (held is null || why is null) return;
        Visibility.Show(SignOf(held));
        _shake.Shake(held);
        _notHere.Show(NoteSpot(letGoAt), why);
    }

    /// <summary>
    /// A held thing is stored when it is over a slot that takes it; over a bin or a slot that will not, a line says
    /// why for as long as it hovers there, so the player need not let go to learn it.
    /// </summary>
    private bool StoreOrExplain(GameObject held)
    {
        if (TryStore(held))
        {
            _notHere.Hide();
            return true;
        }
        if (SlotRefusal(_hand.HeldSpriteBox) is { } why) _notHere.Keep(NoteSpot(held.Position), why);
        else if (_notHere.Kept) _notHere.Hide();
        return false;
    }

    /// <summary>Why the held thing is not taken where it is now; null for a tool, which simply goes back.</summary>
    private string? RefusalOf(GameObject held)
    {
        if (_garbage.IsGarbage(held)) return GarbageNote;
        return items.Contains(held) ? SlotRefusal(_hand.HeldSpriteBox) ?? PutAwayNote : null;
    }

    /// <summary>Why the bin or the slot under the box does not take a loose thing; null over neither.</summary>
    private string? SlotRefusal(Bounds box)
    {
        if (TrashObject.bounds.Intersects(box)) return NotRubbishNote;
        for (var k = 0; k < closedWindow.Count; k++)
            if (HitBoxes.Sprite(closedWindow[k]).Intersects(box) && (occupied[k] || !openWindows[k]))
                return occupied[k] ? FullNote : ShutNote;
        for (var k = 0; k < closedDoor.Count; k++)
        {
            if (!HitBoxes.Sprite(closedDoor[k]).Intersects(box) || (open[k] && !occupied1[k])) continue;
            if (occupied1[k]) return FullNote;
            var partner = Partner(k);
            if (partner < 0 || !open[partner]) return ShutNote;
            return partner < k ? BlockedFromAboveNote : BlockedFromBelowNote;
        }
        return null;
    }

    private static Vector3 NoteSpot(Vector3 at) =>
        new(Math.Clamp(at.X, -NoteMaxX, NoteMaxX), Math.Clamp(at.Y + NoteLift, -NoteMaxY, NoteMaxY), 0);
}
