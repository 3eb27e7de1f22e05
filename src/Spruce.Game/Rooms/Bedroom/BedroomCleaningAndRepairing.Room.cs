using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Shell;

namespace Spruce.Game.Rooms.Bedroom;

/// <summary>
/// The bedroom's finger-down tests, all of them on every touch: a hit does not end the run, so one touch may reach
/// several and the last pick-up is held.
/// </summary>
public sealed partial class BedroomCleaningAndRepairing
{
    public const float FrameTurn = 15f;
    public const float LampTurn = -15f;
    public const int SheetPictures = 4;

    public List<GameObject> drawers = [];
    public List<GameObject> drawerCollider = [];
    public int NumberOfDrawers;
    public List<bool> open = [];
    public List<ArtAsset> Sheet = [];
    public AudioClip? drawerOpenSound;
    public AudioClip? drawerCloseSound;

    /// <summary>The curved arrow by the tilted lamp, until the lamp is turned upright.</summary>
    public GameObject? lampTurnHint;

    private PictureToggles _drawers = null!;

    /// <summary>The bed sheet's next picture, 0 to 3.</summary>
    public int num { get; private set; }

    void IRoomFingerSteps.RoomTouchBegin()
    {
        var at = _hand.location;
        if (_brush.CanPickUp && HitBoxes.Hit(BrushObject, at)) PickUp(BrushObject!, indicators1);
        if (_sponge.CanPickUp && HitBoxes.Hit(SpongeObject, at)) PickUp(SpongeObject!, indicators2);
        if (mirrorCrack is not null && !pressed && HitBoxes.Hit(mirrorCrack, at))
        {
            pressed = true;
            ShowPopUp();
        }
        if (Frame is not null && HitBoxes.Hit(Frame, at)) TurnFrame();
        if (smallLamp is not null && HitBoxes.Hit(smallLamp, at)) TurnLamp();
        if (_garbage.ItemAt(at) is { } garbage) PickUp(garbage, [indicator6]);
        _lights.TapAt(at);
        ToggleDrawersAt(at);
        if (cleaned && Door?.GetComponent<BoxCollider>() is { } door && door.Contains(at)) OpenDoor();
        TapItemsAt(at);
        PickUpClothingAt(at);
        TapDresserItemAt(at);
    }

    private RoomHand PickUp(GameObject obj, params IEnumerable<GameObject?>[] hints) =>
        _hand.PickUp(obj, SortingLayers.Drag, SortingLayers.Default, hints);

    // A second tap during the turn turns the frame again; its finish then finds the frame gone and counts nothing.
    private void TurnFrame() => TapTurn.Turn(Frame!, FrameTurn, () =>
    {
        if (Frame is null) return;
        RoomSounds.Click();
        Frame = null;
        counter++;
    });

    private void TurnLamp() => TapTurn.Turn(smallLamp!, LampTurn, () =>
    {
        if (smallLamp is null) return;
        smallLamp = null;
        Visibility.Hide(lampTurnHint);
        RoomSounds.Click();
        counter++;
    });

    /// <summary>Every drawer whose area holds the point opens or closes, overlapping ones included.</summary>
    private void ToggleDrawersAt(Vector3 at)
    {
        for (var i = 0; i < drawers.Count; i++)
            if (drawerCollider[i].GetComponent<BoxCollider>() is { } area && area.Contains(at)) _drawers.Toggle(i);
    }

    private void OpenDoor()
    {
        RoomSounds.Effect(doorSound);
        Visibility.Show(indicator8);
        StartRoutine(GoToWashroom());
    }

    /// <summary>The bed sheet shows its next picture, only once the room is clean.</summary>
    private void NextSheet(GameObject sheet)
    {
        if (!cleaned) return;
        if (sheet.GetComponent<Sprite>() is { } picture) picture.image = Sheet[num];
        num = num == SheetPictures - 1 ? 0 : num + 1;
    }
}
