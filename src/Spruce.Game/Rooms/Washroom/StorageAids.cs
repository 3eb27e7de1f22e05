using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using static Spruce.Game.Rooms.Washroom.WashroomCleaningAndRepairing;

namespace Spruce.Game.Rooms.Washroom;

/// <summary>
/// What the player is shown on top of the washroom's storing: a kind sign on each loose thing, a tick on each full
/// slot, a dimmed flap and a cue where a tap leaves a flap shut, the shut doors pulsing while a loose thing is held, a
/// hand and a line at a knob when nothing open could take one, and a line and a shake where a drop is refused. It
/// reads the room's doors, windows and slots and changes none of them.
/// </summary>
public sealed class StorageAids
{
    public const string GarbageNote = "Rubbish goes in the bin";
    public const string NotRubbishNote = "Not rubbish: put it away";
    public const string ShutNote = "Open this door first";
    public const string BlockedFromAboveNote = "Close the flap above first";
    public const string BlockedFromBelowNote = "Close the flap below first";
    public const string FullNote = "That shelf is full";
    public const string PutAwayNote = "Put it behind an open door";

    /// <summary>Where a blocked flap's picture is dimmed: its partner is open, so a tap leaves it shut.</summary>
    public static readonly Color BlockedTint = new(0.55f, 0.6f, 0.65f, 1);

    // how far the knob's hand leans in over its own door, and how high above the knob its line sits
    private const float KnobHandInset = 0.15f;
    private static readonly Vector3 OpenDoorTextLift = new(0, 0.75f, 0);
    private const float OpenDoorTextInset = 0.5f;

    // where the refused line sits over the thing's spot, and how far from the view's edges its middle keeps
    private const float NoteLift = 0.95f;
    private const float NoteMaxX = 4.8f;
    private const float NoteMaxY = 3.8f;

    private readonly WashroomCleaningAndRepairing _room;
    private readonly RoomHand _hand;
    private readonly GarbageTask _garbage;
    private readonly BriefNote _blockedNote;
    private readonly BriefNote _notHere;
    private readonly RefusedShake _shake;

    /// <summary>Takes the room, its hand and its garbage, and sets the ticks and cues for the room as it opens.</summary>
    public StorageAids(WashroomCleaningAndRepairing room, RoomHand hand, GarbageTask garbage)
    {
        (_room, _hand, _garbage) = (room, hand, garbage);
        _blockedNote = new BriefNote(room.blockedCue);
        _notHere = new BriefNote(room.notHereText);
        _shake = new RefusedShake(room.refusedSound);
        MarkFullSlots();
        CueShutSlots(false);
    }

    /// <summary>Only the thing that stays held leaves its sign behind.</summary>
    public void HideHeldSign()
    {
        if (_hand.selectedItem is { } held) Visibility.Hide(SignOf(held));
    }

    private GameObject? SignOf(GameObject item) => _room.kindSigns.Find(s => s.Parent == item);

    /// <summary>A tick on each door and pane whose slot is taken.</summary>
    public void MarkFullSlots()
    {
        MarkFull(_room.doorFullMarks, _room.occupied1);
        MarkFull(_room.windowFullMarks, _room.occupied);
    }

    private static void MarkFull(List<GameObject> marks, List<bool> taken)
    {
        for (var k = 0; k < marks.Count && k < taken.Count; k++) Visibility.Switch(marks[k], taken[k]);
    }

    /// <summary>A tap left a flap shut: the arrow and its line go to the open partner that holds it.</summary>
    public void FlapBlocked(int partner) => _blockedNote.Show(_room.openedDoor[partner].Position);

    /// <summary>A tap on an open door's picture takes the blocked cue away, whatever it was for.</summary>
    public void DoorCloseTapped() => _blockedNote.Hide();

    public void DimBlockedFlaps()
    {
        for (var k = 0; k < _room.closedDoor.Count; k++)
            if (_room.closedDoor[k].GetComponent<Sprite>() is { } sprite)
                sprite.color = _room.PartnerOpen(k) ? BlockedTint : Color.White;
    }

    /// <summary>
    /// While a loose object is held, the shut doors and windows that could take it once opened pulse, so a player
    /// whose every slot is shut sees where to go; the slots' own hints show only the open ones. The big door's hint,
    /// which also shows while that door is shut, is then not drawn: no drop ring ever marks a shut slot. While loose
    /// objects remain and nothing open could take one, held or not, a hand taps the knob of one that would and a line
    /// by it says to open it first, so no object is dragged onto a shut door.
    /// </summary>
    public void CueShutSlots(bool held)
    {
        var (open, occupied1, openWindows, occupied) = (_room.open, _room.occupied1, _room.openWindows, _room.occupied);
        var toOpen = new List<GameObject>();
        for (var k = 0; k < _room.closedDoor.Count; k++)
        {
            var couldOpen = !open[k] && !occupied1[k] && !_room.PartnerOpen(k);
            IdleAnimations.Switch(_room.closedDoor[k], held && couldOpen);
            if (couldOpen) toOpen.Add(_room.closedDoor[k]);
        }
        for (var k = 0; k < _room.closedWindow.Count; k++)
        {
            var couldOpen = !openWindows[k] && !occupied[k];
            IdleAnimations.Switch(_room.closedWindow[k], held && couldOpen);
            if (couldOpen) toOpen.Add(_room.closedWindow[k]);
        }
        if (BigDoor < _room.indicators10.Count)
        {
            Colours.SetWhite(_room.indicators10[BigDoor], open[BigDoor] ? 255 : 0);
            foreach (var arrow in _room.indicators10[BigDoor].Children) Visibility.Switch(arrow, open[BigDoor]);
        }
        // a tool or rubbish in the hand has its own place to go, whatever the doors say
        var free = _hand.selectedItem is null || _room.items.Contains(_hand.selectedItem);
        var mustOpen = _room.items.Count > 0 && !_hand.popup && free && toOpen.Count > 0 && !AnyOpenFreeSlot();
        // the big door first: it is the plainest to hit
        if (mustOpen) PointAtKnob(open[BigDoor] || occupied1[BigDoor] ? toOpen[0] : _room.closedDoor[BigDoor]);
        Visibility.Switch(_room.openDoorCue, mustOpen);
        Visibility.Switch(_room.openDoorText, mustOpen);
    }

    /// <summary>The line just above the door's knob, the tapping hand on it, leaning in over that door alone.</summary>
    private void PointAtKnob(GameObject door)
    {
        var knob = (door.Children.Count > 0 ? door.Children[0] : door).Position;
        if (_room.openDoorCue is { } cue)
        {
            cue.Position = knob;
            if (cue.Children.Count > 0)
            {
                var hand = cue.Children[0];
                hand.LocalPosition = hand.LocalPosition with { X = MathF.Sign(door.Position.X - knob.X) * KnobHandInset };
            }
        }
        // the line leans toward the middle of the room, so a door by either edge keeps it wholly on screen
        if (_room.openDoorText is { } text)
            text.Position = InView(knob + OpenDoorTextLift - new Vector3(MathF.Sign(knob.X) * OpenDoorTextInset, 0, 0));
    }

    private bool AnyOpenFreeSlot() =>
        Enumerable.Range(0, _room.open.Count).Any(k => _room.open[k] && !_room.occupied1[k])
        || Enumerable.Range(0, _room.openWindows.Count).Any(k => _room.openWindows[k] && !_room.occupied[k]);

    /// <summary>
    /// A held thing is stored when it is over a slot that takes it; over a bin or a slot that will not, a line says
    /// why for as long as it hovers there, so the player need not let go to learn it.
    /// </summary>
    public bool StoreOrExplain(GameObject held, Func<GameObject, bool> store)
    {
        if (store(held))
        {
            _notHere.Hide();
            return true;
        }
        if (SlotRefusal(_hand.HeldSpriteBox) is { } why) _notHere.Keep(NoteSpot(held.Position), why);
        else if (_notHere.Kept) _notHere.Hide();
        return false;
    }

    /// <summary>
    /// The lift. Rubbish or a loose thing that nothing took goes back as before, then shakes there with a soft sound
    /// under a line, where it was let go, that says why; its sign shows again.
    /// </summary>
    public void DropAndExplain(Action drop)
    {
        var held = _hand.selectedItem;
        var why = held is null ? null : RefusalOf(held);
        // the line goes where the thing was let go, where the eye is
        var letGoAt = held?.Position ?? Vector3.Zero;
        drop();
        if (held is null || why is null) return;
        Visibility.Show(SignOf(held));
        _shake.Shake(held);
        _notHere.Show(NoteSpot(letGoAt), why);
    }

    /// <summary>Why the held thing is not taken where it is now; null for a tool, which simply goes back.</summary>
    private string? RefusalOf(GameObject held)
    {
        if (_garbage.IsGarbage(held)) return GarbageNote;
        return _room.items.Contains(held) ? SlotRefusal(_hand.HeldSpriteBox) ?? PutAwayNote : null;
    }

    /// <summary>Why the bin or the slot under the box does not take a loose thing; null over neither.</summary>
    private string? SlotRefusal(Bounds box)
    {
        var (open, occupied1, openWindows, occupied) = (_room.open, _room.occupied1, _room.openWindows, _room.occupied);
        if (_room.TrashObject.bounds.Intersects(box)) return NotRubbishNote;
        for (var k = 0; k < _room.closedWindow.Count; k++)
            if (HitBoxes.Sprite(_room.closedWindow[k]).Intersects(box) && (occupied[k] || !openWindows[k]))
                return occupied[k] ? FullNote : ShutNote;
        for (var k = 0; k < _room.closedDoor.Count; k++)
        {
            if (!HitBoxes.Sprite(_room.closedDoor[k]).Intersects(box) || (open[k] && !occupied1[k])) continue;
            if (occupied1[k]) return FullNote;
            if (!_room.PartnerOpen(k)) return ShutNote;
            return Partner(k) < k ? BlockedFromAboveNote : BlockedFromBelowNote;
        }
        return null;
    }

    private static Vector3 NoteSpot(Vector3 at) => InView(at + new Vector3(0, NoteLift, 0));

    // a line's middle kept this far in from the view's edges, so the whole line stays on screen
    private static Vector3 InView(Vector3 at) => new(Math.Clamp(at.X, -NoteMaxX, NoteMaxX), Math.Clamp(at.Y, -NoteMaxY, NoteMaxY), 0);
}
