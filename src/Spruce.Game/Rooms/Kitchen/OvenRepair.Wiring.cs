/*
 * Runs the middle of the oven repair, from the first weld until the display has finished and the
 * lid slides back. DragStep calls TryWeld or TryPlugWire with whatever the hand holds, and a true
 * result ends the frame. A weld passes through StartWeld, Weld and the Reverse routine, which
 * returns to Welding while areas remain and otherwise moves on to Wiring. The last plugged wire
 * starts Counting, and CountOvenDisplay then hands over to LidBack through the lid's tween. Step
 * ties these stages together, and the lists shrink as work is done, so an empty list marks a
 * finished stage.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;

namespace Spruce.Game.Rooms.Kitchen;

/// <summary>Behind the lid: three joints welded, two transmitter wires plugged into the board, the display counting.</summary>
public sealed partial class OvenRepair
{
    public const float GunX = 3.02f;
    public const float GunSeconds = 0.5f;
    public const float WeldGap = 0.018f;
    public const float ReverseWait = 1.4f;
    public static readonly Vector3 RedSocket = new(2.36f, 0.3f, 0);
    public static readonly Vector3 BlueSocket = new(1.94f, 0.3f, 0);
    public const float TimerStep = 0.5f;
    public const float TimerEnd = 220f;

    public GameObject? gun;
    public Sprite circuitBoard = null!;
    public GameObject timerNum = null!;
    /// <summary>
    /// Entry i of leftWire, rightWire, Area and indicators8 belongs to the same joint, so the four
    /// lists must keep the same order and length.
    /// </summary>
    public List<Sprite> leftWire = [];
    public List<Sprite> rightWire = [];
    public List<GameObject> Area = [];
    public List<GameObject> transmeterWire = [];
    public List<GameObject> transmeterWireRemoved = [];
    public AudioClip? weldingSound;
    public AudioClip? transmitterSound;
    public ParticleEffect? weldingPS1;
    public ParticleEffect? weldingPS2;
    public ParticleEffect? weldingPS3;
    public List<GameObject> indicators8 = [];
    public GameObject? indicator9;
    public GameObject? wiresHint;

    private float timer;

    /// <summary>The oven display is counting.</summary>
    public bool DisplayCounting => Step == OvenStep.Counting;

    /// <summary>The oven display's value.</summary>
    public float DisplayValue => timer;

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
        // The area's name picks the gun's local height and the sparks; Area2, for example, sends
        // it to (3.02, -0.286). Any other name keeps the present height and plays no sparks.
        var (y, sparks) = area.Name switch
        {
            "Area1" => (0.06f, weldingPS1),
            "Area2" => (-0.286f, weldingPS2),
            "Area3" => (-0.63f, weldingPS3),
            _ => (tool.LocalPosition.Y, null),
        };
        Step = OvenStep.WeldUnderWay;
        IdleAnimations.Switch(tool, false);
        Tweens.LocalMove(tool, new Vector3(GunX, y, 0), GunSeconds).OnComplete(() => Weld(area, sparks));
    }

    private void Weld(GameObject area, ParticleEffect? sparks)
    {
        RoomSounds.Effect(weldingSound);
        sparks?.Play();
        // the joint the weld leaves over the gap is drawn by the area's children
        Visibility.ShowAll(area.Children);
        // The index is looked up afresh for each weld because earlier removals shift it: once
        // entry 0 is welded, the former entry 1 becomes 0. Both wire ends must be nudged before
        // the removals below.
        var a = Area.IndexOf(area);
        // The two ends move 0.018 towards each other, closing the gap by 0.036 in all.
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
        IdleAnimations.Switch(gun, true);
        Step = OvenStep.Welding;
        // With joints left, the routine ends here in Welding and the gun can be picked up again.
        if (Area.Count > 0) yield break;
        Visibility.ShowAll([.. transmeterWire, wiresHint]);
        IdleAnimations.Switch(gun, false);
        gun.SetActive(false);
        Step = OvenStep.Wiring;
    }

    private bool TryPlugWire(GameObject wire)
    {
        if (!circuitBoard.bounds.Intersects(_hand.HeldSpriteBox)) return false;
        // A wire with any other name has no socket: the method returns false before letting go, so
        // it stays in the hand.
        Vector3? socket = wire.Name switch { "red_2" => RedSocket, "blue_2" => BlueSocket, _ => null };
        if (socket is not { } at) return false;
        _hand.LetGo(freeInput: true);
        wire.LocalPosition = at;
        IdleAnimations.Switch(wire, false);
        // Leaving this list stops the wire from being picked up again; the second list keeps it so
        // that it can be hidden when the count ends.
        transmeterWire.Remove(wire);
        transmeterWireRemoved.Add(wire);
        Visibility.Hide(indicator9);
        if (transmeterWire.Count > 0) return true;
        Visibility.Hide(wiresHint);
        RoomSounds.Loop(transmitterSound);
        Step = OvenStep.Counting;
        return true;
    }

    /// <summary>One idle frame of the oven display; at 220 the lid comes back for the screws to go in again.</summary>
    public void CountOvenDisplay()
    {
        // The count advances per call, not by elapsed time: from 0, steps of 0.5 reach 220 on the
        // 440th call.
        timer += TimerStep;
        if (timerNum.GetComponent<Text>() is { } display) display.text = timer.ToString("00.0", CultureInfo.CurrentCulture);
        if (timer < TimerEnd) return;
        RoomSounds.StopLoop();
        Step = OvenStep.LidReturning;
        Visibility.HideAll(transmeterWireRemoved);
        Tweens.LocalMove(lid, LidOn, LidSeconds).OnComplete(LidBack);
    }
}
