using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Shell;

namespace Spruce.Game.Rooms.Kitchen;

/// <summary>The lid's screws: the screwdriver set on a screw, the turn done, the lid away once they are out and back on for them to go in.</summary>
public sealed partial class OvenRepair
{
    public static readonly Vector3 ScrewDriverRest = new(3.49f, -1, 0);
    public static readonly Vector3 LidAway = new(-0.0035f, -4.78f, 0);
    public static readonly Vector3 LidOn = new(-0.00358f, -0.022f, 0);
    public const float LidSeconds = 0.5f;

    public GameObject screwDriverFront = null!;
    public GameObject lid = null!;
    public List<Sprite> screws = [];
    public List<Sprite> screwsCopy = [];
    public AudioClip? screwdriverSound;
    public AudioClip? ovenSound;
    public ParticleEffect? ps5;
    public List<GameObject> indicators7 = [];
    public List<GameObject> indicators10 = [];
    public GameObject? indicator11;

    /// <summary>The screw under the end-on screwdriver while a turn is under way.</summary>
    public Sprite? screwTemp { get; private set; }

    private GameObject? indicatorTemp;

    // The direction switch is the kitchen's, where the rotation gesture reads it.
    private static bool anticlockwise
    {
        get => KitchenCleaningAndRepairing.anticlockwise;
        set => KitchenCleaningAndRepairing.anticlockwise = value;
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
}
