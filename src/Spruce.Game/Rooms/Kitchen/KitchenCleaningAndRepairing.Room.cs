using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Shell;

namespace Spruce.Game.Rooms.Kitchen;

/// <summary>The kitchen's own tests: none of the finger-down tests ends the run, so one touch may reach several.</summary>
public sealed partial class KitchenCleaningAndRepairing
{
    public static readonly Vector3 CurtainUp = new(0, 1.028f, 0);
    public static readonly Vector3 CurtainDown = new(0, 0.41f, 0);
    public const float CurtainSeconds = 0.3f;
    public static readonly Vector3 FlowerPotStanding = new(5.18f, -1.45f, 0);
    public const string FlowerPotName = "FlowerPot2";

    void IRoomFingerSteps.RoomTouchBegin()
    {
        var at = _hand.location;
        if (_mop.CanPickUp && HitBoxes.Hit(MopObject, at)) PickUp(MopObject!, indicators1);
        if (_brush.CanPickUp && HitBoxes.Hit(BrushObject, at)) PickUp(BrushObject!, indicators2);
        if (_sponge.CanPickUp && HitBoxes.Hit(SpongeObject, at)) PickUp(SpongeObject!, indicators3);
        if (_garbage.ItemAt(at) is { } piece) PickUp(piece, [indicator4]);
        if (_glue.CanPickUp && HitBoxes.Hit(glueGun, at)) PickUp(glueGun!, [indicator5]).Pausing(glueGun);
        if (lightSwitch is not null && HitBoxes.Hit(lightSwitch, at)) SwitchLights();
        _oven.TouchWindow(at);
        if (ColliderHit(Curtain1, at)) _curtain1!.Tap();
        if (ColliderHit(Curtain2, at)) _curtain2!.Tap();
        _oven.TouchOven(at);
        if (coins.Count > 0 && !coinUsed && HitBoxes.Hit(coinBottle, at)) TakeCoinOut();
        if (coin is not null && HitBoxes.Hit(coin, at)) PickUp(coin, [indicator12]);
        if (VendingMachineItems.Count > 0 && coinPutInVendingMachine) BuyAt(at);
        TouchItems(at);
    }

    private RoomHand PickUp(GameObject tool, params IEnumerable<GameObject?>[] hints) =>
        _hand.PickUp(tool, SortingLayers.Drag, SortingLayers.Default, hints);

    private static bool ColliderHit(GameObject? obj, Vector3 at) => obj?.GetComponent<BoxCollider>() is { } box && box.Contains(at);

    // The switch hides itself with the lights, and a hidden object takes no taps: once off, the lights stay off.
    private void SwitchLights()
    {
        foreach (var light in lights)
        {
            light.SetActive(!lightStatus);
            lightSwitch!.SetActive(!lightStatus);
        }
        if (lights.Count > 0) lightStatus = !lightStatus;
    }

    /// <summary>Every interactable item under the finger in list order: the flower pot stands up, the others are taken.</summary>
    private void TouchItems(Vector3 at)
    {
        // A copy of the list: the flower pot leaves it in the middle of the scan, and no item may be skipped for that.
        foreach (var item in interactableItems.ToArray())
        {
            if (!HitBoxes.Hit(item, at)) continue;
            RoomSounds.Click();
            if (item.Name == FlowerPotName)
            {
                StandFlowerPotUp(item);
                continue;
            }
            _hand.Hold(item, SortingLayers.PopUp, SortingLayers.Interactable);
            _placed.NotePickUp(item);
            IdleAnimations.Switch(item, false);
            Visibility.ShowAll(placingHints);
        }
    }

    /// <summary>The flower pot's task: done at the first tap, without the cheer.</summary>
    private void StandFlowerPotUp(GameObject pot)
    {
        if (pot.GetComponent<Sprite>() is { } sprite) sprite.image = flowerPot;
        pot.Position = FlowerPotStanding;
        IdleAnimations.Switch(pot, false);
        Visibility.Hide(flowerPotHint);
        tasks.RemoveAt(0);
        interactableItems.Remove(pot);
    }

    /// <summary>The glue gun's finish, in the kitchen's own order.</summary>
    private void CrackGlued()
    {
        Visibility.Hide(indicator5);
        ps4?.Play();
        Visibility.Hide(whiteCrack);
        RoomSounds.Click();
        IdleAnimations.Switch(glueGun, false);
        RoomSounds.StopLoop();
        indicator5 = null;
        glueGun!.SetActive(false);
        crack = null;
        TaskDone();
    }
}
