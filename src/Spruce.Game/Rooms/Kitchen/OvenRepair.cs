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
/// clockwise. The lid's screws are in the .Screws file, the welds, wires and display in .Wiring.
/// </summary>
public sealed partial class OvenRepair : Behaviour
{
    public static readonly Vector3 GlassClosed = new(0.105f, 0.952f, 0);
    public static readonly Vector3 GlassOpen = new(-1.906f, 0.952f, 0);
    public const float GlassSeconds = 0.5f;
    public const float ExitWait = 2f;

    public GameObject? glassWindow;
    public GameObject? oven;
    public GameObject? OvenCollider;
    public GameObject? screwDriver;
    public GameObject? greenLight;
    public List<GameObject> ovenSide = [];
    public AudioClip? slideSound;
    public ParticleEffect? psa;
    public GameObject? indicator6;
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
