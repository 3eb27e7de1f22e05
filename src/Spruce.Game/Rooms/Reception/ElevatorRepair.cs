using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Shell;

namespace Spruce.Game.Rooms.Reception;

/// <summary>
/// The elevator repair pop-up, carried by the reception's camera next to the room: unscrew both nuts with the wrench,
/// pull the broken gears, set the new gears on either place, tighten the nuts again and press the switch.
/// </summary>
public sealed class ElevatorRepair : Behaviour
{
    public static readonly Vector3 Gear1Out = new(-7.98f, 0.78f, 0);
    public static readonly Vector3 Gear2Out = new(8.04f, 0.78f, 0);
    public static readonly Vector3 WrenchOnScrew1 = new(-3.136f, 0.797f, 0);
    public static readonly Vector3 WrenchOnScrew2 = new(3.024f, 0.765f, 0);
    public const float WrenchRestAngle = 40f;
    public const float ExitWait = 2f;

    public GameObject repairElevator = null!;
    public List<GameObject> elevatorDoor = [];
    public GameObject? wrench;
    public GameObject wrenchCol = null!;
    public GameObject? gear1, gear2;
    public GameObject? newGear1, newGear2;
    public GameObject place1 = null!, place2 = null!;
    public GameObject? OnOffSwitch;
    public List<Sprite> arrayOfNuts = [];
    public List<GameObject> indicators6 = [];
    public GameObject? indicator7, indicator8, indicator9, indicator10, indicator11, indicator12, indicator13;
    public Sprite indicator14 = null!;
    public AudioClip? gearSound, OnSound, elevatorSound, wrenchSound, nutSound;

    /// <summary>The repair's steps in their order; the two nuts go through <see cref="NutSteps"/> on their own.</summary>
    public enum Steps
    {
        Closed,
        Opening,       // the second after the tap on the crack; the room still reacts
        Unscrewing,    // the wrench set on a nut and circled anticlockwise takes it off; its gear may then slide out
        PullingGears,  // both nuts are off and the wrench rests: a tap slides each broken gear out
        Refitting,     // a new gear goes onto a free place, its nut back; the wrench circled clockwise tightens it
        SwitchingOn,   // both nuts tight: a tap on the switch
        Closing,       // the gears spin and the pop-up closes after the cheer
        Done,
    }

    /// <summary>
    /// One side of the gearbox: nut "screw1" with place1 (side 0), "screw2" with place2 (side 1). A nut comes off, a
    /// new gear goes onto its place, the nut goes back on tight.
    /// </summary>
    public enum NutSteps { On, Off, GearIn, Tight }

    private readonly NutSteps[] _sides = new NutSteps[2];
    private RoomHand _hand = null!;
    private Action _cheer = null!, _repaired = null!, _closed = null!;
    private SnapSpots _nutPlaces = null!;
    private Sprite? temp;
    private GameObject? indicatorTemp;
    private int _side;
    private bool isSet;
    // A broken gear is out and the new gear of the same number not set yet, wherever that one went.
    private bool gear1Removed, gear2Removed;
    // Both broken gears have been out; stays set.
    private bool gearRemoved;

    public Steps Step { get; private set; }
    public ElevatorSigns Signs { get; private set; } = null!;
    public NutSteps Side(int k) => _sides[k];

    /// <summary>The nut the wrench sits on and turns, if any.</summary>
    public Sprite? TurnedNut => isSet ? temp : null;

    public bool GearsOut => gearRemoved;

    /// <summary>The wrench may be picked up: a nut waits for it, to come off or to go back on tight.</summary>
    private bool WrenchWanted => _sides.Any(s => s is NutSteps.On or NutSteps.GearIn);

    private bool Placed(int k) => _sides[k] >= NutSteps.GearIn;

    /// <summary>
    /// Takes the room's hand and its task-done cheer; <paramref name="repaired"/> counts the repair when the switch is
    /// pressed, <paramref name="closed"/> is the room's side once the pop-up has gone.
    /// </summary>
    public void Attach(RoomHand hand, Action cheer, Action repaired, Action closed)
    {
        (_hand, _cheer, _repaired, _closed) = (hand, cheer, repaired, closed);
        _nutPlaces = new SnapSpots([place1, place2], HitBoxes.Collider) { Accepts = k => !Placed(k) };
        Signs = new ElevatorSigns(this, Scenes);
        Array.Fill(_sides, NutSteps.On);
        isSet = gear1Removed = gear2Removed = false;
        _side = -1;
        Step = Steps.Closed;
    }

    /// <summary>Opens the pop-up after a second.</summary>
    public void Open()
    {
        Step = Steps.Opening;
        StartRoutine(RoomFlow.OpenPopUp(() =>
        {
            _hand.popup = true;
            Visibility.Show(repairElevator);
            Step = Steps.Unscrewing;
        }));
    }

    /// <summary>The hints the pop-up shows, for the player aids.</summary>
    public IEnumerable<GameObject?> Hints =>
        [.. indicators6, indicator7, indicator8, indicator9, indicator10, indicator11, indicator12, indicator13];

    /// <summary>Every test runs on every press, in this order: wrench, broken gears, new gears, switch.</summary>
    public void TouchBegin()
    {
        var at = _hand.location;
        if (TakesWrenchAt(at))
            PickUp(wrench!, indicators6, [TightenHint(0, indicator11)], [TightenHint(1, indicator12)]);
        if (gear1 is not null || gear2 is not null) PullBrokenGears(at);
        if (gearRemoved && gear1Removed && HitBoxes.Hit(newGear1, at)) PickUpNewGear(newGear1!);
        if (gearRemoved && gear2Removed && HitBoxes.Hit(newGear2, at)) PickUpNewGear(newGear2!);
        if (Step == Steps.SwitchingOn && HitBoxes.Hit(OnOffSwitch, at)) SwitchOn();
    }

    /// <summary>What a press would pick up now, asked without changing anything.</summary>
    public bool TakesAt(Vector3 at) => TakesWrenchAt(at)
        || (gearRemoved && gear1Removed && HitBoxes.Hit(newGear1, at))
        || (gearRemoved && gear2Removed && HitBoxes.Hit(newGear2, at));

    private bool TakesWrenchAt(Vector3 at) => WrenchWanted && HitBoxes.Hit(wrench, at);

    // once the wrench has turned a nut, the nut over a filled place shows where it goes back on
    private GameObject? TightenHint(int k, GameObject? hint) => _side >= 0 && _sides[k] == NutSteps.GearIn ? hint : null;

    // A pulled gear keeps answering taps while its nut is off: after a new gear has cleared its removed flag, a
    // tap slides the broken gear out again to where it already lies, with its sound.
    private void PullBrokenGears(Vector3 at)
    {
        if (TryPull(gear1, at, ref gear1Removed, 0, indicator7, Gear1Out) && gear2Removed) gearRemoved = true;
        if (TryPull(gear2, at, ref gear2Removed, 1, indicator8, Gear2Out) && gear1Removed) gearRemoved = true;
        if (!gear1Removed || !gear2Removed) return;
        if (Step == Steps.PullingGears) Step = Steps.Refitting;
        IdleAnimations.Switch(newGear1, true);
        IdleAnimations.Switch(newGear2, true);
        Signs.NewGearsFree();
    }

    /// <summary>Slides a broken gear out once its nut is off; true when it did.</summary>
    private bool TryPull(GameObject? gear, Vector3 at, ref bool removed, int side, GameObject? hint, Vector3 outside)
    {
        if (removed || !HitBoxes.Hit(gear, at) || _sides[side] is not (NutSteps.Off or NutSteps.GearIn)) return false;
        IdleAnimations.Switch(gear, false);
        Visibility.Hide(hint);
        removed = true;
        Tweens.Move(gear!, outside, 0.5f);
        RoomSounds.Effect(gearSound);
        return true;
    }

    private void PickUpNewGear(GameObject gear) =>
        PickUp(gear, [Placed(0) ? null : indicator9], [Placed(1) ? null : indicator10]);

    private void PickUp(GameObject tool, params IEnumerable<GameObject?>[] hints) =>
        _hand.PickUp(tool, SortingLayers.UI, SortingLayers.PopUp, hints);

    private void SwitchOn()
    {
        OnOffSwitch!.LocalRotation += -60f;
        Step = Steps.Closing;
        _repaired();
        Visibility.Hide(indicator13);
        RoomSounds.Effect(OnSound);
        RoomSounds.Effect(elevatorSound);
        if (newGear1 is not null) Tweens.RotateBy(newGear1, 360, 1).SetLoops(-1);
        if (newGear2 is not null) Tweens.RotateBy(newGear2, 360, 1).SetLoops(-1);
        Signs.Fixed();
        StartRoutine(RoomFlow.ClosePopUp(_cheer, ExitWait, () =>
        {
            Visibility.HideAll(elevatorDoor);
            _hand.popup = false;
            Visibility.Hide(repairElevator);
            Step = Steps.Done;
            _closed();
        }));
    }

    /// <summary>The drag step for the pop-up's tools; true when one ended the frame.</summary>
    public bool DragStep()
    {
        if (_hand.Holds(newGear1) || _hand.Holds(newGear2)) return TrySetGear(_hand.selectedItem!);
        if (_hand.Holds(wrench) && !isSet) return TrySetWrench();
        return false;
    }

    /// <summary>Either new gear goes on the first free place under it; the place, not the gear, decides the nut.</summary>
    private bool TrySetGear(GameObject gear)
    {
        var k = _nutPlaces.FirstUnder(HitBoxes.Sprite(gear));
        if (k < 0) return false;
        Visibility.HideAll([indicator9, indicator10]);
        IdleAnimations.Switch(gear, false);
        IdleAnimations.Switch(wrench, true);
        _sides[k] = NutSteps.GearIn;
        _nutPlaces.SlideOnto(_hand, k, 0.1f, freeInput: false, inLocalFrame: true).OnComplete(() =>
        {
            RoomSounds.Effect(gearSound);
            var nut = Find(NutName(k))?.GetComponent<Sprite>();
            if (nut is null) return;
            arrayOfNuts.Add(nut);
            Tweens.Fade(nut, 1, 0).OnComplete(() =>
            {
                SpriteLayers.Set(gear, SortingLayers.PopUp);
                if (gear == newGear1) gear1Removed = false;
                else if (gear == newGear2) gear2Removed = false;
                _hand.stop = false;
            });
        });
        return true;
    }

    private static string NutName(int k) => k == 0 ? "screw1" : "screw2";

    private bool TrySetWrench()
    {
        var jaw = HitBoxes.Collider(wrenchCol);
        for (var k = 0; k < arrayOfNuts.Count; k++)
        {
            if (!arrayOfNuts[k].bounds.Intersects(jaw)) continue;
            SetWrenchOn(arrayOfNuts[k], k);
            return true;
        }
        return false;
    }

    private void SetWrenchOn(Sprite nut, int k)
    {
        var tool = wrench!;
        IdleAnimations.Switch(tool, false);
        Visibility.HideAll(indicators6);
        // Once a nut is off its hint leaves the list while a nut set back goes to the end of arrayOfNuts, so the
        // indices part ways; a single hint left is the turned nut's whatever its index.
        if (indicators6.Count > 0) indicatorTemp = indicators6.Count == 1 ? indicators6[0] : indicators6[k];
        _hand.LetGo(freeInput: false);
        var side = nut.GameObject.Name == "screw1" ? 0 : 1;
        Visibility.HideAll([indicator11, indicator12]);
        indicator14.GameObject.Position = nut.GameObject.Position;
        indicator14.GameObject.SetActive(true);
        if (wrenchCol.GetComponent<BoxCollider>() is { } jawBox) Engine.Destroy(jawBox);
        isSet = true;
        Tweens.LocalMove(tool, side == 0 ? WrenchOnScrew1 : WrenchOnScrew2, 0.1f).OnComplete(() =>
        {
            var gesture = tool.AddComponent<handleRotation>();
            gesture.bolt = nut;
            gesture.wrenchSound = wrenchSound;
            gesture.NutSound = nutSound;
            CleaningAndRepairingScript.anticlockwise = !Placed(side);
            if (!CleaningAndRepairingScript.anticlockwise) indicator14.flipX = false;
            temp = nut;
            _side = side;
            _hand.stop = true;
        });
    }

    /// <summary>A turn of the wrench is complete: the nut comes off, or it is tight.</summary>
    public void Next()
    {
        if (CleaningAndRepairingScript.anticlockwise) Unscrewed();
        else Tightened();
    }

    private void Unscrewed()
    {
        var nut = temp!;
        Tweens.Fade(nut, 0, 0.1f).OnComplete(() =>
        {
            Visibility.Show(nut.GameObject.Name == "screw1" ? indicator7 : indicator8);
            arrayOfNuts.Remove(nut);
            Signs.Loosened(nut);
            indicator14.GameObject.SetActive(false);
            if (indicatorTemp is not null) indicators6.Remove(indicatorTemp);
            IdleAnimations.Switch(wrench, true);
            ReturnWrench();
            _sides[_side] = NutSteps.Off;
            IdleAnimations.Switch(_side == 0 ? gear1 : gear2, true);
            if (WrenchWanted) return;
            // both nuts are off: the wrench rests until a new gear is set
            Step = Steps.PullingGears;
            IdleAnimations.Switch(wrench, false);
        });
    }

    private void Tightened()
    {
        if (temp is not null) arrayOfNuts.Remove(temp);
        Signs.Tight(temp, _side);
        indicator14.GameObject.SetActive(false);
        ReturnWrench();
        _sides[_side] = NutSteps.Tight;
        // the wrench rests until the other place is filled, unless it is already
        IdleAnimations.Switch(wrench, Placed(1 - _side));
        if (_sides.Any(s => s != NutSteps.Tight)) return;
        Visibility.Show(indicator13);
        Visibility.Hide(wrench);
        Step = Steps.SwitchingOn;
    }

    /// <summary>The wrench back at rest after a turn: its jaw collider again, where it was picked up, at 40 degrees.</summary>
    private void ReturnWrench()
    {
        var tool = wrench!;
        wrenchCol.AddComponent<BoxCollider>();
        tool.Position = _hand.previousPosition;
        tool.Rotation = WrenchRestAngle;
        SpriteLayers.Set(tool, SortingLayers.PopUp);
        isSet = false;
        _hand.stop = false;
    }
}
