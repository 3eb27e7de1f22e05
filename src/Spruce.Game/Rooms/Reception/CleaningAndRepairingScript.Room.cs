using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Shell;

namespace Spruce.Game.Rooms.Reception;

/// <summary>The reception's own tests: none of the finger-down tests ends the run, so one touch may reach several.</summary>
public sealed partial class CleaningAndRepairingScript
{
    public static readonly Vector3 CurtainUp = new(0, 1.028f, 0);
    public static readonly Vector3 CurtainDown = new(0, 0.449f, 0);
    public const float CurtainSeconds = 0.3f;
    public const float TiltDegrees = -15f;

    void IRoomFingerSteps.RoomTouchBegin()
    {
        var at = _hand.location;
        if (_mop.CanPickUp && HitBoxes.Hit(MopObject, at)) PickUp(MopObject!, indicators1);
        if (_brush.CanPickUp && HitBoxes.Hit(BrushObject, at)) PickUp(BrushObject!, indicators2);
        if (_sponge.CanPickUp && HitBoxes.Hit(SpongeObject, at)) PickUp(SpongeObject!, indicators3);
        if (_glue.CanPickUp && HitBoxes.Hit(glueGun, at)) PickUp(glueGun!, [indicator4]).Pausing(glueGun);
        if (_garbage.ItemAt(at) is { } item) PickUp(item, [indicator5]);
        if (elevatorCrack is not null && !pressed && HitBoxes.Hit(elevatorCrack, at)) TapElevatorCrack();
        if (Frame is not null && HitBoxes.Hit(Frame, at)) Straighten(Frame, () => Frame = null);
        if (Form is not null && HitBoxes.Hit(Form, at)) Straighten(Form, () => Form = null);
        if (_curtain is not null && Curtain?.GetComponent<BoxCollider>() is { } curtainBox && curtainBox.Contains(at)) _curtain.Tap();
        foreach (var decoration in interactableItems.Where(d => HitBoxes.Hit(d, at)).ToArray())
        {
            _hand.PickUp(decoration, SortingLayers.Drag, SortingLayers.Decoration);
            _placed.NotePickUp(decoration);
        }
        _lights.TapAt(at);
    }

    private RoomHand PickUp(GameObject tool, params IEnumerable<GameObject?>[] hints) =>
        _hand.PickUp(tool, SortingLayers.Drag, SortingLayers.Default, hints);

    /// <summary>A crooked frame or form turns straight once, then stops reacting.</summary>
    private void Straighten(GameObject crooked, Action empty)
    {
        RoomSounds.Click();
        TapTurn.Turn(crooked, TiltDegrees, empty);
    }

    /// <summary>Public view of the five light switches' states, for tests and the debug overlay.</summary>
    public bool IsLightOn(int i) => _lights.IsOn(i);

    /// <summary>The glue gun's finish, in the reception's own order.</summary>
    private void CrackGlued()
    {
        playSound();
        RoomSounds.StopLoop();
        glueGun!.SetActive(false);
        RoomSounds.Click();
        ps5?.Play();
        _hand.stop = false;
        crack = null;
        count++;
        Visibility.Hide(indicator4);
        indicator4 = null;
    }

    private bool DecorationDragStep(GameObject held)
    {
        if (held.Name != "key")
        {
            _placing.Test(_hand.HeldBox);
            return false;
        }
        var k = _keySpots.FirstUnder(_hand.HeldBox);
        if (k < 0) return false;
        // the key keeps the drag layer and stays where it snapped; it can be picked up again
        _hand.LetGo(freeInput: true);
        held.Position = _keySpots[k].Position;
        RoomSounds.Click();
        return true;
    }

    private void DropDecoration(GameObject item)
    {
        if (!_placing.place)
        {
            _hand.PutBack(SortingLayers.Decoration);
            return;
        }
        RoomSounds.Click();
        PlacingAreas.SetDown(item, interactableItems, SortingLayers.Decoration, _placed);
    }
}
