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

    public GameObject? OvenCollider;
    public GameObject? screwDriver;
    public GameObject screwDriverFront = null!;
    public GameObject lid = null!;
    public GameObject? gun;
    public GameObject? greenLight;
    public List<GameObject> ovenSide = [];
    public List<Sprite> screws = [];
    public List<Sprite> screwsCopy = [];
    public AudioClip? screwdriverSound;
    public AudioClip? ovenSound;
    public ParticleEffect? ps5;
    public List<GameObject> indicators7 = [];
    public List<GameObject> indicators10 = [];
    public GameObject? indicator11;

    /// <summary>Direction of the screw turning: true unscrews (anticlockwise), false screws back (clockwise).</summary>
    public static bool anticlockwise { get => GameRun.Current.KitchenAnticlockwise; set => GameRun.Current.KitchenAnticlockwise = value; }

    private Sprite? screwTemp;
    private GameObject? indicatorTemp;
    private bool side;
    private bool ovenFixed;
    private bool lidOff;
    private bool screwDriverUsed;

    private void ResetOven()
    {
        timer = 0;
        lidOff = ovenGlassOpened = side = ovenFixed = startTimer = pressed = screwDriverUsed = gunUsed = false;
        anticlockwise = true;
        screwsCopy.AddRange(screws);
    }

    /// <summary>The pop-up's tests, in order; none ends the run.</summary>
    void IRoomTests.PopUpTouchBegin()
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
