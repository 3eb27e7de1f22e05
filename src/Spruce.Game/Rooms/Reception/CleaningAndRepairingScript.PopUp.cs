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
    public static bool anticlockwise;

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
    private bool placed1, placed2;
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
        SceneParts.Animate(elevatorCrack, false);
        StartRoutine(RoomFlow.OpenPopUp(() =>
        {
            _hand.popup = true;
            SceneParts.Show(repairElevator);
        }));
    }

    private void PopUpTouchBegin()
    {
        var at = _hand.location;
        if (wrench is not null && num <= 2 && !wrenchUsed && SceneParts.Hit(wrench, at) && !repaired)
        {
            SceneParts.ShowAll(indicators6);
            if (num is 1 or 2)
            {
                if (placed1 && !done1) SceneParts.Show(indicator11);
                if (placed2 && !done2) SceneParts.Show(indicator12);
            }
            _hand.PickUp(wrench, SortingLayers.UI);
        }
        if (gear1 is not null || gear2 is not null) PullBrokenGears(at);
        if (newGear1 is not null || newGear2 is not null)
        {
            if (gearRemoved && gear1Removed && SceneParts.Hit(newGear1, at)) PickUpNewGear(newGear1!);
            if (gear2Removed && SceneParts.Hit(newGear2, at) && gearRemoved) PickUpNewGear(newGear2!);
        }
        if (OnOffSwitch is not null && repaired && SceneParts.Hit(OnOffSwitch, at) && !On) SwitchElevatorOn();
    }

    private void PullBrokenGears(Vector3 at)
    {
        if (TryPull(gear1, at, ref gear1Removed, nut1Removed, indicator7, Gear1Out) && gear2Removed) gearRemoved = true;
        if (TryPull(gear2, at, ref gear2Removed, nut2Removed, indicator8, Gear2Out) && gear1Removed) gearRemoved = true;
        if (gear1Removed && gear2Removed)
        {
            SceneParts.Animate(newGear1, true);
            SceneParts.Animate(newGear2, true);
        }
    }

    /// <summary>Slides a broken gear out once its nut is off; true when it did.</summary>
    private bool TryPull(GameObject? gear, Vector3 at, ref bool removed, bool nutOff, GameObject? hint, Vector3 outside)
    {
        if (removed || !SceneParts.Hit(gear, at) || !nutOff) return false;
        SceneParts.Animate(gear, false);
        SceneParts.Hide(hint);
        removed = true;
        Tweens.Move(gear!, outside, 0.5f);
        RoomSounds.Effect(gearSound);
        return true;
    }

    private void PickUpNewGear(GameObject gear)
    {
        if (!placed1) SceneParts.Show(indicator9);
        if (!placed2) SceneParts.Show(indicator10);
        _hand.PickUp(gear, SortingLayers.UI);
    }

    private void SwitchElevatorOn()
    {
        OnOffSwitch!.LocalRotation += -60f;
        On = true;
        count++;
        SceneParts.Hide(indicator13);
        RoomSounds.Effect(OnSound);
        RoomSounds.Effect(elevatorSound);
        if (newGear1 is not null) Tweens.LocalRotateBy(newGear1, 360, 1).SetLoops(-1);
        if (newGear2 is not null) Tweens.LocalRotateBy(newGear2, 360, 1).SetLoops(-1);
        repaired = false;
        StartRoutine(RoomFlow.ClosePopUp(playSound, ExitWait, () =>
        {
            SceneParts.HideAll(elevatorDoor);
            _hand.popup = false;
            SceneParts.Hide(repairElevator);
            SceneParts.Hide(elevatorCrack);
        }));
    }

    /// <summary>The pop-up's drag steps; true when one ended the frame.</summary>
    private bool PopUpDragStep()
    {
        var held = _hand.selectedItem!;
        if (_hand.Holds(newGear1)) return TrySetGear(held, held.GetComponent<Sprite>()!);
        if (_hand.Holds(newGear2)) return TrySetGear(held, held.GetComponent<Sprite>()!);
        if (_hand.Holds(wrench) && !isSet) return TrySetWrench();
        return false;
    }

    private bool TrySetGear(GameObject gear, Sprite gearSprite)
    {
        if (SceneParts.ColliderBox(place1).Intersects(gearSprite.bounds) && !placed1)
        {
            placed1 = true;
            SetGear(gear, place1, "screw1");
            return true;
        }
        if (SceneParts.ColliderBox(place2).Intersects(gearSprite.bounds) && !placed2)
        {
            placed2 = true;
            SetGear(gear, place2, "screw2");
            return true;
        }
        return false;
    }

    private void SetGear(GameObject gear, GameObject place, string nutName)
    {
        SceneParts.HideAll([indicator9, indicator10]);
        SceneParts.Animate(gear, false);
        SceneParts.Animate(wrench, true);
        wrenchUsed = false;
        _hand.selectedItem = null;
        Tweens.LocalMove(gear, place.Position, 0.1f).OnComplete(() =>
        {
            RoomSounds.Effect(gearSound);
            var nut = Find(nutName)?.GetComponent<Sprite>();
            if (nut is null) return;
            arrayOfNuts.Add(nut);
            Tweens.Fade(nut, 1, 0).OnComplete(() =>
            {
                SceneParts.SetLayer(gear, SortingLayers.PopUp);
                if (gear == newGear1) gear1Removed = false;
                else if (gear == newGear2) gear2Removed = false;
                _hand.stop = false;
            });
        });
    }

    private bool TrySetWrench()
    {
        var jaw = SceneParts.ColliderBox(wrenchCol);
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
        SceneParts.Animate(tool, false);
        SceneParts.HideAll(indicators6);
        if (indicators6.Count > 0) indicatorTemp = indicators6.Count == 1 ? indicators6[0] : indicators6[k];
        _hand.selectedItem = null;
        var onScrew1 = nut.GameObject.Name == "screw1";
        var target = onScrew1 ? WrenchOnScrew1 : WrenchOnScrew2;
        SceneParts.HideAll([indicator11, indicator12]);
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
            if (!onScrew1) _hand.selectedItem = null;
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
            SceneParts.Show(nut.GameObject.Name == "screw1" ? indicator7 : indicator8);
            arrayOfNuts.Remove(nut);
            indicator14.GameObject.SetActive(false);
            if (indicatorTemp is not null) indicators6.Remove(indicatorTemp);
            SceneParts.Animate(wrench, true);
            ReturnWrench();
            if (num == 1)
            {
                nut1Removed = true;
                h += 1;
                SceneParts.Animate(gear1, true);
            }
            if (num == 2)
            {
                SceneParts.Animate(gear2, true);
                nut2Removed = true;
                h += 1;
            }
            if (h == 2)
            {
                wrenchUsed = true;
                SceneParts.Animate(wrench, false);
            }
        });
    }

    private void Tightened()
    {
        if (temp is not null) arrayOfNuts.Remove(temp);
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
            SceneParts.Show(indicator13);
            SceneParts.Hide(wrench);
            repaired = true;
        }
    }

    private void LockWrenchUnless(bool otherPlaceFilled)
    {
        SceneParts.Animate(wrench, otherPlaceFilled);
        if (!otherPlaceFilled) wrenchUsed = true;
    }

    /// <summary>The wrench back at rest after a turn: its jaw collider again, where it was picked up, at 40 degrees.</summary>
    private void ReturnWrench()
    {
        var tool = wrench!;
        wrenchCol.AddComponent<BoxCollider>();
        tool.Position = _hand.previousPosition;
        tool.Rotation = WrenchRestAngle;
        SceneParts.SetLayer(tool, SortingLayers.PopUp);
        isSet = false;
        _hand.stop = false;
    }
}
