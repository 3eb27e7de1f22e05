using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Shell;

namespace Spruce.Game.Rooms.Reception;

/// <summary>
/// The elevator repair pop-up: unscrew both nuts with the wrench, pull the broken gears, set the new gears on either
/// place, tighten the nuts again and press the switch.
/// </summary>
public sealed partial class CleaningAndRepairingScript
{
    public static readonly Vector3 Gear1Out = new(-7.98f, 0.78f, 0);
    public static readonly Vector3 Gear2Out = new(8.04f, 0.78f, 0);
    public static readonly Vector3 WrenchOnScrew1 = new(-3.136f, 0.797f, 0);
    public static readonly Vector3 WrenchOnScrew2 = new(3.024f, 0.765f, 0);
    public const float WrenchRestAngle = 40f;
    public const float ExitWait = 2f;

    public GameObject repairElevator = null!;
    public GameObject? elevatorCrack;
    public List<GameObject> elevatorDoor = [];
    public GameObject? wrench;
    public GameObject wrenchCol = null!;
    public GameObject? gear1;
    public GameObject? gear2;
    public GameObject? newGear1;
    public GameObject? newGear2;
    public GameObject place1 = null!;
    public GameObject place2 = null!;
    public GameObject? OnOffSwitch;
    public List<Sprite> arrayOfNuts = [];

    /// <summary>Direction of the rotation gesture: true unscrews (counter-clockwise), false tightens.</summary>
    public static bool anticlockwise { get => GameRun.Current.ReceptionAnticlockwise; set => GameRun.Current.ReceptionAnticlockwise = value; }

    public List<GameObject> indicators6 = [];
    public GameObject? indicator7;
    public GameObject? indicator8;
    public GameObject? indicator9;
    public GameObject? indicator10;
    public GameObject? indicator11;
    public GameObject? indicator12;
    public GameObject? indicator13;
    public Sprite indicator14 = null!;
    public AudioClip? gearSound;
    public AudioClip? wrenchSound;
    public AudioClip? nutSound;

    private Sprite? temp;
    private GameObject? indicatorTemp;
    private int num;
    private int h;
    private int counter;
    private bool isSet;
    private bool nut1Removed, nut2Removed;
    private bool gear1Removed, gear2Removed;
    private bool gearRemoved;
    /// <summary>A new gear sits on place1 / place2.</summary>
    private readonly List<bool> placed = [false, false];
    private SnapSpots _nutPlaces = null!;
    private bool placed1 { get => placed[0]; set => placed[0] = value; }
    private bool placed2 { get => placed[1]; set => placed[1] = value; }
    private bool done1, done2;
    private bool wrenchUsed;
    private bool repaired;
    private bool On;

    /// <summary>The elevator is switched on again (the pop-up's last step).</summary>
    public bool ElevatorRepaired => On;

    private void TapElevatorCrack()
    {
        pressed = true;
        ps6?.Play();
        RoomSounds.Click();
        IdleAnimations.Switch(elevatorCrack, false);
        StartRoutine(RoomFlow.OpenPopUp(() =>
        {
            _hand.popup = true;
            Visibility.Show(repairElevator);
        }));
    }

    void IRoomTests.PopUpTouchBegin()
    {
        var at = _hand.location;
        if (wrench is not null && num <= 2 && !wrenchUsed && HitBoxes.Hit(wrench, at) && !repaired)
        {
            var setBack = num is 1 or 2;
            PickUpInPopUp(wrench, indicators6, [setBack && placed1 && !done1 ? indicator11 : null],
                [setBack && placed2 && !done2 ? indicator12 : null]);
        }
        if (gear1 is not null || gear2 is not null) PullBrokenGears(at);
        if (newGear1 is not null || newGear2 is not null)
        {
            if (gearRemoved && gear1Removed && HitBoxes.Hit(newGear1, at)) PickUpNewGear(newGear1!);
            if (gear2Removed && HitBoxes.Hit(newGear2, at) && gearRemoved) PickUpNewGear(newGear2!);
        }
        if (OnOffSwitch is not null && repaired && HitBoxes.Hit(OnOffSwitch, at) && !On) SwitchElevatorOn();
    }

    // A pulled gear keeps answering taps while its nut is off: after a new gear has cleared its removed flag, a
    // tap slides the broken gear out again to where it already lies, with its sound.
    private void PullBrokenGears(Vector3 at)
    {
        if (TryPull(gear1, at, ref gear1Removed, nut1Removed, indicator7, Gear1Out) && gear2Removed) gearRemoved = true;
        if (TryPull(gear2, at, ref gear2Removed, nut2Removed, indicator8, Gear2Out) && gear1Removed) gearRemoved = true;
        if (gear1Removed && gear2Removed)
        {
            IdleAnimations.Switch(newGear1, true);
            IdleAnimations.Switch(newGear2, true);
            ShowNewGearsFree();
        }
    }

    /// <summary>Slides a broken gear out once its nut is off; true when it did.</summary>
    private bool TryPull(GameObject? gear, Vector3 at, ref bool removed, bool nutOff, GameObject? hint, Vector3 outside)
    {
        if (removed || !HitBoxes.Hit(gear, at) || !nutOff) return false;
        IdleAnimations.Switch(gear, false);
        Visibility.Hide(hint);
        removed = true;
        Tweens.Move(gear!, outside, 0.5f);
        RoomSounds.Effect(gearSound);
        return true;
    }

    private void PickUpNewGear(GameObject gear) =>
        PickUpInPopUp(gear, [placed1 ? null : indicator9], [placed2 ? null : indicator10]);

    private void PickUpInPopUp(GameObject tool, params IEnumerable<GameObject?>[] hints) =>
        _hand.PickUp(tool, SortingLayers.UI, SortingLayers.PopUp, hints);

    private void SwitchElevatorOn()
    {
        OnOffSwitch!.LocalRotation += -60f;
        On = true;
        count++;
        Visibility.Hide(indicator13);
        RoomSounds.Effect(OnSound);
        RoomSounds.Effect(elevatorSound);
        if (newGear1 is not null) Tweens.LocalRotateBy(newGear1, 360, 1).SetLoops(-1);
        if (newGear2 is not null) Tweens.LocalRotateBy(newGear2, 360, 1).SetLoops(-1);
        repaired = false;
        Visibility.Show(_fixedLabel);
        StartRoutine(RoomFlow.ClosePopUp(playSound, ExitWait, () =>
        {
            Visibility.HideAll(elevatorDoor);
            _hand.popup = false;
            Visibility.Hide(repairElevator);
            Visibility.Hide(elevatorCrack);
        }));
    }

    /// <summary>The pop-up's drag steps; true when one ended the frame.</summary>
    private bool PopUpDragStep()
    {
        var held = _hand.selectedItem!;
        if (_hand.Holds(newGear1) || _hand.Holds(newGear2)) return TrySetGear(held);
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
        wrenchUsed = false;
        var nutName = k == 0 ? "screw1" : "screw2";
        _nutPlaces.SlideOnto(_hand, k, 0.1f, freeInput: false, inLocalFrame: true).OnComplete(() =>
        {
            RoomSounds.Effect(gearSound);
            var nut = Find(nutName)?.GetComponent<Sprite>();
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

    private bool TrySetWrench()
    {
        var jaw = HitBoxes.Collider(wrenchCol);
        for (var k = 0; k < arrayOfNuts.Count; k++)
        {
            var nut = arrayOfNuts[k];
            if (!nut.bounds.Intersects(jaw)) continue;
            SetWrenchOn(nut, k);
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
        var onScrew1 = nut.GameObject.Name == "screw1";
        var target = onScrew1 ? WrenchOnScrew1 : WrenchOnScrew2;
        Visibility.HideAll([indicator11, indicator12]);
        indicator14.GameObject.Position = nut.GameObject.Position;
        indicator14.GameObject.SetActive(true);
        if (wrenchCol.GetComponent<BoxCollider>() is { } jaw) Engine.Destroy(jaw);
        isSet = true;
        Tweens.LocalMove(tool, target, 0.1f).OnComplete(() =>
        {
            var gesture = tool.AddComponent<handleRotation>();
            gesture.bolt = nut;
            gesture.wrenchSound = wrenchSound;
            gesture.NutSound = nutSound;
            anticlockwise = onScrew1 ? !placed1 : !placed2;
            if (!anticlockwise) indicator14.flipX = false;
            temp = nut;
            num = onScrew1 ? 1 : 2;
            _hand.stop = true;
        });
    }

    /// <summary>Called by the rotation gesture when a turn of the wrench is complete.</summary>
    public void Next()
    {
        if (anticlockwise) Unscrewed();
        else Tightened();
    }

    private void Unscrewed()
    {
        var nut = temp!;
        Tweens.Fade(nut, 0, 0.1f).OnComplete(() =>
        {
            Visibility.Show(nut.GameObject.Name == "screw1" ? indicator7 : indicator8);
            arrayOfNuts.Remove(nut);
            nut.GameObject.LocalScale = Vector3.One * LooseNutScale;
            indicator14.GameObject.SetActive(false);
            if (indicatorTemp is not null) indicators6.Remove(indicatorTemp);
            IdleAnimations.Switch(wrench, true);
            ReturnWrench();
            if (num == 1)
            {
                nut1Removed = true;
                h += 1;
                IdleAnimations.Switch(gear1, true);
            }
            if (num == 2)
            {
                IdleAnimations.Switch(gear2, true);
                nut2Removed = true;
                h += 1;
            }
            if (h == 2)
            {
                wrenchUsed = true;
                IdleAnimations.Switch(wrench, false);
            }
        });
    }

    private void Tightened()
    {
        if (temp is not null) arrayOfNuts.Remove(temp);
        ShowTight(temp, num - 1);
        indicator14.GameObject.SetActive(false);
        ReturnWrench();
        counter += 1;
        if (num == 2)
        {
            nut2Removed = false;
            LockWrenchUnless(placed1);
            done2 = true;
        }
        if (num == 1)
        {
            nut1Removed = false;
            LockWrenchUnless(placed2);
            done1 = true;
        }
        if (counter == 2)
        {
            Visibility.Show(indicator13);
            Visibility.Hide(wrench);
            repaired = true;
        }
    }

    private void LockWrenchUnless(bool otherPlaceFilled)
    {
        IdleAnimations.Switch(wrench, otherPlaceFilled);
        if (!otherPlaceFilled) wrenchUsed = true;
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
