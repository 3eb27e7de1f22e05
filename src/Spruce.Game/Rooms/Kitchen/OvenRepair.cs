using System.Collections;
using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Shell;

namespace Spruce.Game.Rooms.Kitchen;

/// <summary>
/// The oven repair, carried by the kitchen's main camera beside the room: the glass window and the oven in the room,
/// then the pop-up's fixed chain (<see cref="OvenStep"/>): turn the oven round, unscrew the lid anticlockwise, weld
/// three joints, plug two transmitter wires into the board, let the display count to 220, screw the lid back
/// clockwise. The welds, wires and display are in the .Wiring file.
/// </summary>
public sealed partial class OvenRepair : Behaviour
{
    public static readonly Vector3 GlassClosed = new(0.105f, 0.952f, 0);
    public static readonly Vector3 GlassOpen = new(-1.906f, 0.952f, 0);
    public const float GlassSeconds = 0.5f;
    public const float ExitWait = 2f;
    public static readonly Vector3 ScrewDriverRest = new(3.49f, -1, 0);
    public static readonly Vector3 LidAway = new(-0.0035f, -4.78f, 0);
    public static readonly Vector3 LidOn = new(-0.00358f, -0.022f, 0);
    public const float LidSeconds = 0.5f;

    public GameObject? glassWindow;
    public GameObject? oven;
    public GameObject? OvenCollider;
    public GameObject? screwDriver;
    public GameObject screwDriverFront = null!;
    public GameObject lid = null!;
    public GameObject? greenLight;
    public List<GameObject> ovenSide = [];
    public List<Sprite> screws = [];
    public List<Sprite> screwsCopy = [];
    public AudioClip? slideSound;
    public AudioClip? screwdriverSound;
    public AudioClip? ovenSound;
    public ParticleEffect? ps5;
    public ParticleEffect? psa;
    public GameObject? indicator6;
    public List<GameObject> indicators7 = [];
    public List<GameObject> indicators10 = [];
    public GameObject? indicator11;
    public GameObject? indicator14;
    public GameObject? indicator15;
    public GameObject repairOven = null!;
    public GameObject? glight;

    private RoomHand _hand = null!;
    private GameObject? _mop;
    private Action _cheer = null!;
    private Action _repaired = null!;
    private bool ovenGlassOpened;
    private bool side;

    public OvenStep Step { get; private set; }

    /// <summary>The pop-up shows the oven's back.</summary>
    public bool BackShown => side;

    /// <summary>The screw under the end-on screwdriver while a turn is under way.</summary>
    public Sprite? screwTemp { get; private set; }

    private GameObject? indicatorTemp;

    private static bool anticlockwise
    {
        get => KitchenCleaningAndRepairing.anticlockwise;
        set => KitchenCleaningAndRepairing.anticlockwise = value;
    }

    /// <summary>The room's start: the repair as at first; <paramref name="repaired"/> runs when the last screw is in.</summary>
    public void Begin(RoomHand hand, GameObject? mop, Action cheer, Action repaired)
    {
        (_hand, _mop, _cheer, _repaired) = (hand, mop, cheer, repaired);
        Step = OvenStep.Waiting;
        timer = 0;
        ovenGlassOpened = side = false;
        anticlockwise = true;
        screwsCopy.AddRange(screws);
    }

    /// <summary>The room's glass-window test.</summary>
    public void TouchWindow(Vector3 at)
    {
        if (glassWindow is not null && HitBoxes.Hit(glassWindow, at)) SlideGlassWindow(glassWindow);
    }

    /// <summary>The room's oven test: only through the open window, and only once.</summary>
    public void TouchOven(Vector3 at)
    {
        if (oven is null || !ovenGlassOpened || Step != OvenStep.Waiting || !HitBoxes.Hit(oven, at)) return;
        Visibility.Hide(indicator6);
        Step = OvenStep.Opening;
        StartRoutine(ShowPopUp());
    }

    private void SlideGlassWindow(GameObject window)
    {
        RoomSounds.Loop(slideSound);
        if (ovenGlassOpened)
        {
            ovenGlassOpened = false;
            Visibility.Hide(indicator6);
            Tweens.Move(window, GlassClosed, GlassSeconds).OnComplete(() =>
            {
                RoomSounds.StopLoop();
                Visibility.Show(indicator14);
            });
            return;
        }
        Visibility.Hide(indicator14);
        Tweens.Move(window, GlassOpen, GlassSeconds).OnComplete(() =>
        {
            Visibility.Show(indicator6);
            RoomSounds.StopLoop();
            ovenGlassOpened = true;
        });
    }

    private IEnumerator ShowPopUp() => RoomFlow.OpenPopUp(atOnce: () =>
    {
        psa?.Play();
        RoomSounds.Click();
    }, open: () =>
    {
        _hand.popup = true;
        Step = OvenStep.Unscrewing;
        IdleAnimations.Switch(_mop, false);
        Visibility.ShowAll([repairOven, timerNum, indicator15]);
    });

    private bool Turns => Step is OvenStep.Unscrewing or OvenStep.LidDropping or OvenStep.Welding or OvenStep.WeldUnderWay
        or OvenStep.ScrewingBack;

    private bool ScrewDriverOut => Step is OvenStep.Unscrewing or OvenStep.LidDropping or OvenStep.ScrewingBack;

    private bool TurnsAt(Vector3 at) =>
        Turns && OvenCollider is { Destroyed: false } && OvenCollider.GetComponent<BoxCollider>() is { } box && box.Contains(at);

    /// <summary>The pop-up's tests, in order; none ends the run.</summary>
    public void PopUpTouchBegin()
    {
        var at = _hand.location;
        if (TurnsAt(at)) TurnOvenAround();
        if (screwDriver is not null && side && ScrewDriverOut && HitBoxes.Hit(screwDriver, at))
            PickUp(screwDriver, anticlockwise ? indicators7 : indicators10);
        if (gun is not null && Step == OvenStep.Welding && HitBoxes.Hit(gun, at)) PickUp(gun, indicators8);
        foreach (var wire in transmeterWire.Where(w => HitBoxes.Hit(w, at)).ToArray())
            _hand.PickUp(wire, SortingLayers.PopUp, SortingLayers.PopUp, [indicator9]);
    }

    /// <summary>What a press at <paramref name="at"/> would take; a press on the oven turns it first.</summary>
    public bool TakesAt(Vector3 at)
    {
        var sideFound = TurnsAt(at) ? !side : side;
        return (screwDriver is not null && sideFound && ScrewDriverOut && HitBoxes.Hit(screwDriver, at))
            || (gun is not null && Step == OvenStep.Welding && HitBoxes.Hit(gun, at))
            || TakeProbes.AnyHit(transmeterWire, at);
    }

    private void PickUp(GameObject tool, IEnumerable<GameObject> hints) =>
        _hand.PickUp(tool, SortingLayers.UI, SortingLayers.PopUp, hints);

    private void TurnOvenAround()
    {
        RoomSounds.Click();
        Visibility.Hide(ovenSide[side ? 1 : 0]);
        Visibility.Show(ovenSide[side ? 0 : 1]);
        if (side)
        {
            Visibility.Show(indicator15);
            IdleAnimations.Switch(screwDriver, false);
            Visibility.HideAll(indicators7);
            Visibility.HideAll(indicators8);
            Visibility.Hide(indicator9);
        }
        else
        {
            Visibility.Hide(indicator15);
            IdleAnimations.Switch(screwDriver, true);
        }
        side = !side;
    }

    /// <summary>The held tool's step, or null when the held item is none of the repair's; true when it ended the frame.</summary>
    public bool? DragStep()
    {
        var held = _hand.selectedItem!;
        if (_hand.Holds(screwDriver)) return TrySetScrewDriver();
        if (_hand.Holds(gun)) return TryWeld();
        if (transmeterWire.Contains(held)) return TryPlugWire(held);
        return null;
    }

    private bool TrySetScrewDriver()
    {
        var tip = _hand.HeldBox;
        for (var i = 0; i < screws.Count; i++)
        {
            if (!screws[i].bounds.Intersects(tip)) continue;
            SetScrewDriverOn(i);
            return true;
        }
        return false;
    }

    /// <summary>The screwdriver seen end-on takes the hand's place on screw i; the room stays locked until the turn is done.</summary>
    private void SetScrewDriverOn(int i)
    {
        var hints = anticlockwise ? indicators7 : indicators10;
        if (!anticlockwise && indicator11?.GetComponent<Sprite>() is { } turnHint) turnHint.flipX = false;
        Visibility.HideAll(hints);
        indicatorTemp = hints[i];
        var tool = _hand.LetGo(freeInput: false);
        tool.SetActive(false);
        var screw = screws[i];
        screwDriverFront.Position = screw.GameObject.Position;
        if (indicator11 is not null) indicator11.Position = screw.GameObject.Position;
        Visibility.ShowAll([screwDriverFront, indicator11]);
        tool.LocalPosition = ScrewDriverRest;
        SpriteLayers.Set(tool, SortingLayers.PopUp);
        if (screwDriverFront.GetComponent<BoxCollider>() is { } grip) grip.enabled = true;
        if (screwDriverFront.GetComponent<handleRotation>() is { } gesture)
        {
            gesture.bolt = screw;
            gesture.wrenchSound = screwdriverSound;
        }
        screwTemp = screw;
    }

    /// <summary>The rotation gesture's call: the screw under the screwdriver has been turned far enough.</summary>
    public void Next()
    {
        // The gesture keeps counting a drag that goes on after its turn; with no screw under the driver that is no turn.
        if (screwTemp is not { } screw) return;
        screwTemp = null;
        Visibility.HideAll([screwDriverFront, indicator11]);
        if (ps5 is not null)
        {
            ps5.GameObject.Position = screw.GameObject.Position;
            ps5.Play();
        }
        if (screwDriverFront.GetComponent<BoxCollider>() is { } grip) grip.enabled = false;
        if (anticlockwise) Unscrewed(screw);
        else ScrewedIn(screw);
    }

    private void Unscrewed(Sprite screw)
    {
        screw.color = Colours.White(0);
        screws.Remove(screw);
        if (indicatorTemp is not null) indicators7.Remove(indicatorTemp);
        Visibility.Show(screwDriver);
        _hand.stop = false;
        if (screws.Count > 0) return;
        anticlockwise = false;
        Step = OvenStep.LidDropping;
        IdleAnimations.Switch(screwDriver, false);
        IdleAnimations.Switch(gun, true);
        Tweens.LocalMove(lid, LidAway, LidSeconds).OnComplete(() =>
        {
            side = false;
            Step = OvenStep.Welding;
        });
    }

    private void LidBack()
    {
        RoomSounds.Effect(ovenSound);
        anticlockwise = false;
        IdleAnimations.Switch(screwDriver, true);
        foreach (var screw in screwsCopy)
        {
            screws.Add(screw);
            screw.color = Colours.White(255);
        }
        side = true;
        Step = OvenStep.ScrewingBack;
        _hand.stop = false;
    }

    private void ScrewedIn(Sprite screw)
    {
        if (indicatorTemp is not null) indicators10.Remove(indicatorTemp);
        screws.Remove(screw);
        Visibility.Show(screwDriver);
        _hand.stop = false;
        if (screws.Count > 0) return;
        Visibility.Hide(screwDriver);
        Step = OvenStep.Closing;
        Visibility.Show(ovenSide[0]);
        Visibility.Hide(ovenSide[1]);
        _repaired();
        Visibility.Show(greenLight);
        if (OvenCollider is not null) Destroy(OvenCollider);
        StartRoutine(ExitPopUp());
    }

    /// <summary>The cheer at once, and two seconds later the pop-up closes on a repaired oven that takes no more taps.</summary>
    private IEnumerator ExitPopUp() => RoomFlow.ClosePopUp(_cheer, ExitWait, () =>
    {
        _hand.popup = false;
        Step = OvenStep.Done;
        Visibility.HideAll([repairOven, timerNum, indicator15]);
        IdleAnimations.Switch(_mop, true);
        if (glassWindow is not null) glassWindow.Position = GlassClosed;
        glassWindow = null;
        oven = null;
        Visibility.Show(glight);
    });

    /// <summary>The hints the help button may ring: the room's way to the oven, or the pop-up's own.</summary>
    public IEnumerable<GameObject?> HintTargets(bool inPopUp) => inPopUp
        ? [indicator15, .. indicators7, .. indicators10, indicator11, .. indicators8, indicator9]
        : [indicator14, indicator6];
}
