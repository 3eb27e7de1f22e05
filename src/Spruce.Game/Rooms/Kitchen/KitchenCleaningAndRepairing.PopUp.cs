using System.Collections;
using System.Globalization;
using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Shell;

namespace Spruce.Game.Rooms.Kitchen;

/// <summary>
/// The oven repair pop-up, a fixed chain: turn the oven round, unscrew the lid anticlockwise, weld three wires, plug
/// two transmitter wires into the board, let the display count up to 220, screw the lid back clockwise.
/// </summary>
public sealed partial class KitchenCleaningAndRepairing
{
    public static readonly Vector3 ScrewDriverRest = new(3.49f, -1, 0);
    public static readonly Vector3 LidAway = new(-0.0035f, -4.78f, 0);
    public static readonly Vector3 LidOn = new(-0.00358f, -0.022f, 0);
    public const float LidSeconds = 0.5f;
    public const float GunX = 3.02f;
    public const float GunSeconds = 0.5f;
    public const float WeldGap = 0.018f;
    public const float ReverseWait = 1.4f;
    public static readonly Vector3 RedSocket = new(2.36f, 0.3f, 0);
    public static readonly Vector3 BlueSocket = new(1.94f, 0.3f, 0);
    public const float TimerStep = 0.5f;
    public const float TimerEnd = 220f;

    public GameObject? OvenCollider;
    public GameObject? screwDriver;
    public GameObject screwDriverFront = null!;
    public GameObject lid = null!;
    public GameObject? gun;
    public Sprite circuitBoard = null!;
    public GameObject timerNum = null!;
    public GameObject? greenLight;
    public List<GameObject> ovenSide = [];
    public List<Sprite> screws = [];
    public List<Sprite> screwsCopy = [];
    public List<Sprite> leftWire = [];
    public List<Sprite> rightWire = [];
    public List<GameObject> Area = [];
    public List<GameObject> transmeterWire = [];
    public List<GameObject> transmeterWireRemoved = [];
    public AudioClip? screwdriverSound;
    public AudioClip? weldingSound;
    public AudioClip? transmitterSound;
    public AudioClip? ovenSound;
    public ParticleEffect? ps5;
    public ParticleEffect? weldingPS1;
    public ParticleEffect? weldingPS2;
    public ParticleEffect? weldingPS3;
    public List<GameObject> indicators7 = [];
    public List<GameObject> indicators8 = [];
    public GameObject? indicator9;
    public List<GameObject> indicators10 = [];
    public GameObject? indicator11;

    /// <summary>Direction of the screw turning: true unscrews (anticlockwise), false screws back (clockwise).</summary>
    public static bool anticlockwise;

    private Sprite? screwTemp;
    private GameObject? indicatorTemp;
    private bool side;
    private bool ovenFixed;
    private bool lidOff;
    private bool startTimer;
    private float timer;
    private bool screwDriverUsed;
    private bool gunUsed;

    /// <summary>The oven display is counting.</summary>
    public bool DisplayCounting => startTimer;

    /// <summary>The oven display's value.</summary>
    public float DisplayValue => timer;

    private void ResetOven()
    {
        timer = 0;
        lidOff = ovenGlassOpened = side = ovenFixed = startTimer = pressed = screwDriverUsed = gunUsed = false;
        anticlockwise = true;
        screwsCopy.AddRange(screws);
    }

    /// <summary>The pop-up's tests, in order; none ends the run.</summary>
    private void PopUpTouchBegin()
    {
        var at = _hand.location;
        if (OvenCollider is { Destroyed: false } && !ovenFixed && ColliderHit(OvenCollider, at)) TurnOvenAround();
        if (screwDriver is not null && side && !screwDriverUsed && HitBoxes.Hit(screwDriver, at))
            PickUpInPopUp(screwDriver, anticlockwise ? indicators7 : indicators10);
        if (gun is not null && lidOff && !gunUsed && HitBoxes.Hit(gun, at)) PickUpInPopUp(gun, indicators8);
        foreach (var wire in transmeterWire.Where(w => HitBoxes.Hit(w, at)).ToArray())
            _hand.PickUp(wire, SortingLayers.PopUp, SortingLayers.PopUp, [indicator9]);
    }

    private void PickUpInPopUp(GameObject tool, IEnumerable<GameObject> hints) =>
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

    /// <summary>Called by the rotation gesture when the screw under the screwdriver has been turned far enough.</summary>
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
        IdleAnimations.Switch(screwDriver, false);
        IdleAnimations.Switch(gun, true);
        Tweens.LocalMove(lid, LidAway, LidSeconds).OnComplete(() =>
        {
            side = false;
            lidOff = true;
            screwDriverUsed = true;
        });
    }

    private void ScrewedIn(Sprite screw)
    {
        if (indicatorTemp is not null) indicators10.Remove(indicatorTemp);
        screws.Remove(screw);
        Visibility.Show(screwDriver);
        _hand.stop = false;
        if (screws.Count > 0) return;
        Visibility.Hide(screwDriver);
        screwDriverUsed = true;
        Visibility.Show(ovenSide[0]);
        Visibility.Hide(ovenSide[1]);
        ovenFixed = true;
        tasks.RemoveAt(0);
        Visibility.Show(greenLight);
        if (OvenCollider is not null) Destroy(OvenCollider);
        StartRoutine(ExitPopUp());
    }

    private bool TryWeld()
    {
        var nozzle = _hand.HeldBox;
        foreach (var area in Area)
        {
            if (!HitBoxes.Collider(area).Intersects(nozzle)) continue;
            StartWeld(area);
            return true;
        }
        return false;
    }

    /// <summary>The gun glides onto the weld area; the weld itself happens when it arrives.</summary>
    private void StartWeld(GameObject area)
    {
        var tool = _hand.LetGo(freeInput: false);
        Visibility.HideAll(indicators8);
        var (y, sparks) = area.Name switch
        {
            "Area1" => (0.06f, weldingPS1),
            "Area2" => (-0.286f, weldingPS2),
            "Area3" => (-0.63f, weldingPS3),
            _ => (tool.LocalPosition.Y, null),
        };
        gunUsed = true;
        IdleAnimations.Switch(tool, false);
        Tweens.LocalMove(tool, new Vector3(GunX, y, 0), GunSeconds).OnComplete(() => Weld(area, sparks));
    }

    private void Weld(GameObject area, ParticleEffect? sparks)
    {
        RoomSounds.Effect(weldingSound);
        sparks?.Play();
        var a = Area.IndexOf(area);
        Nudge(leftWire[a], WeldGap);
        Nudge(rightWire[a], -WeldGap);
        Area.RemoveAt(a);
        indicators8.RemoveAt(a);
        leftWire.RemoveAt(a);
        rightWire.RemoveAt(a);
        _hand.stop = false;
        StartRoutine(Reverse());
    }

    private static void Nudge(Sprite wireEnd, float dx)
    {
        var at = wireEnd.GameObject.Position;
        wireEnd.GameObject.Position = new Vector3(at.X + dx, at.Y, 0);
    }

    /// <summary>The gun back home after a weld; after the last one the transmitter wires come out instead.</summary>
    private IEnumerator Reverse()
    {
        yield return new WaitForSeconds(ReverseWait);
        gun!.Position = _hand.previousPosition;
        gunUsed = false;
        IdleAnimations.Switch(gun, true);
        if (Area.Count > 0) yield break;
        Visibility.ShowAll(transmeterWire);
        IdleAnimations.Switch(gun, false);
        gun.SetActive(false);
        ovenFixed = true;
        gunUsed = true;
    }

    private bool TryPlugWire(GameObject wire)
    {
        if (!circuitBoard.bounds.Intersects(_hand.HeldSpriteBox)) return false;
        Vector3? socket = wire.Name switch { "red_2" => RedSocket, "blue_2" => BlueSocket, _ => null };
        if (socket is not { } at) return false;
        _hand.LetGo(freeInput: true);
        wire.LocalPosition = at;
        IdleAnimations.Switch(wire, false);
        transmeterWire.Remove(wire);
        transmeterWireRemoved.Add(wire);
        Visibility.Hide(indicator9);
        if (transmeterWire.Count > 0) return true;
        RoomSounds.Loop(transmitterSound);
        startTimer = true;
        return true;
    }

    /// <summary>One idle frame of the oven display; at 220 the lid comes back for the screws to go in again.</summary>
    private void CountOvenDisplay()
    {
        timer += TimerStep;
        if (timerNum.GetComponent<Text>() is { } display) display.text = timer.ToString("00.0", CultureInfo.CurrentCulture);
        if (timer < TimerEnd) return;
        RoomSounds.StopLoop();
        startTimer = false;
        Visibility.HideAll(transmeterWireRemoved);
        Tweens.LocalMove(lid, LidOn, LidSeconds).OnComplete(LidBack);
    }

    private void LidBack()
    {
        RoomSounds.Effect(ovenSound);
        anticlockwise = false;
        lidOff = false;
        IdleAnimations.Switch(screwDriver, true);
        screwDriverUsed = false;
        foreach (var screw in screwsCopy)
        {
            screws.Add(screw);
            screw.color = Colours.White(255);
        }
        side = true;
        ovenFixed = false;
        _hand.stop = false;
    }
}
