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
    public const float TiltDegrees = -15f;

    private void RoomTouchBegin()
    {
        var at = _hand.location;
        if (_mop.CanPickUp && SceneParts.Hit(MopObject, at)) _hand.PickUp(MopObject!, SortingLayers.Drag, indicators1);
        if (_brush.CanPickUp && SceneParts.Hit(BrushObject, at)) _hand.PickUp(BrushObject!, SortingLayers.Drag, indicators2);
        if (_sponge.CanPickUp && SceneParts.Hit(SpongeObject, at)) _hand.PickUp(SpongeObject!, SortingLayers.Drag, indicators3);
        if (glueGun is not null && !glueGunUsed && SceneParts.Hit(glueGun, at))
        {
            SceneParts.Show(indicator4);
            SceneParts.Animate(glueGun, false);
            _hand.PickUp(glueGun, SortingLayers.Drag);
        }
        if (_garbage.ItemAt(at) is { } item)
        {
            SceneParts.Show(indicator5);
            _hand.PickUp(item, SortingLayers.Drag);
        }
        if (elevatorCrack is not null && !pressed && SceneParts.Hit(elevatorCrack, at)) TapElevatorCrack();
        if (Frame is not null && SceneParts.Hit(Frame, at)) Straighten(Frame, () => Frame = null);
        if (Form is not null && SceneParts.Hit(Form, at)) Straighten(Form, () => Form = null);
        if (Curtain is not null && Curtain.GetComponent<BoxCollider>() is { } curtainBox && curtainBox.Contains(at)) MoveCurtain(Curtain);
        foreach (var decoration in interactableItems.Where(d => SceneParts.Hit(d, at)).ToArray())
        {
            _hand.PickUp(decoration, SortingLayers.Drag);
            prevItem ??= _hand.selectedItem;
        }
        if (lightSwitch.Count > 0 && lights.Count > 0) ToggleLightAt(at);
    }

    /// <summary>A crooked frame or form turns straight once, then stops reacting.</summary>
    private void Straighten(GameObject crooked, Action empty)
    {
        RoomSounds.Click();
        Tweens.RotateBy(crooked, TiltDegrees, 0.1f).OnComplete(() =>
        {
            SceneParts.Animate(crooked, false);
            empty();
        });
    }

    private void MoveCurtain(GameObject curtain)
    {
        var wasDown = down;
        Tweens.LocalMove(curtain, wasDown ? CurtainUp : CurtainDown, 0.3f).OnComplete(() => down = !wasDown);
    }

    private void ToggleLightAt(Vector3 at)
    {
        var i = lightSwitch.FindIndex(s => SceneParts.Hit(s, at));
        if (i < 0) return;
        var alpha = 0f;
        if (i < 5)
        {
            var on = LightStatus(i);
            RoomSounds.Effect(on ? OffSound : OnSound);
            SetLightStatus(i, !on);
            alpha = on ? 0 : 255;
        }
        var colour = SceneParts.Rgba(255, 255, 255, alpha);
        if (lightSwitch[i].GetComponent<Sprite>() is { } switchSprite) switchSprite.color = colour;
        if (i < lights.Count && lights[i].GetComponent<Sprite>() is { } lightSprite) lightSprite.color = colour;
    }

    private bool LightStatus(int i) => i switch
    {
        0 => lightStatus1, 1 => lightStatus2, 2 => lightStatus3, 3 => lightStatus4, _ => lightStatus5,
    };

    private void SetLightStatus(int i, bool on)
    {
        switch (i)
        {
            case 0: lightStatus1 = on; break;
            case 1: lightStatus2 = on; break;
            case 2: lightStatus3 = on; break;
            case 3: lightStatus4 = on; break;
            default: lightStatus5 = on; break;
        }
    }

    /// <summary>Public view of the five light switches' states, for tests and the debug overlay.</summary>
    public bool IsLightOn(int i) => LightStatus(i);

    private bool GlueCrack()
    {
        var layer = crack!;
        if (!layer.bounds.Intersects(_hand.HeldBox)) return false;
        RoomSounds.Loop(glueGunSound);
        if (!RubbingTask.Fade(layer)) return false;
        playSound();
        RoomSounds.StopLoop();
        glueGun!.SetActive(false);
        RoomSounds.Click();
        ps5?.Play();
        glueGunUsed = true;
        _hand.stop = false;
        crack = null;
        count++;
        SceneParts.Hide(indicator4);
        indicator4 = null;
        return true;
    }

    private bool DecorationDragStep(GameObject held)
    {
        if (held.Name != "key")
        {
            foreach (var area in placingArea)
            {
                if (area.GetComponent<PolygonCollider>() is { } shape && shape.bounds.Intersects(_hand.HeldBox))
                {
                    place = true;
                    return false;
                }
                place = false;
            }
            return false;
        }
        foreach (var spot in keyplacingArea)
        {
            if (!SceneParts.ColliderBox(spot).Intersects(_hand.HeldBox)) continue;
            _hand.selectedItem = null;
            held.Position = spot.Position;
            RoomSounds.Click();
            _hand.stop = false;
            return true;
        }
        return false;
    }

    private void DropDecoration(GameObject item)
    {
        if (!place)
        {
            _hand.PutBack(SortingLayers.Decoration);
            return;
        }
        foreach (var decoration in interactableItems) SceneParts.SetLayer(decoration, SortingLayers.Decoration);
        RoomSounds.Click();
        if (prevItem is not null && prevItem.Name != item.Name)
        {
            if (item.GetComponent<Sprite>() is { } sprite && prevItem.GetComponent<Sprite>() is { } below)
                sprite.sortingOrder = below.sortingOrder + 1;
            prevItem = item;
        }
        item.LocalRotation = 0;
    }
}
