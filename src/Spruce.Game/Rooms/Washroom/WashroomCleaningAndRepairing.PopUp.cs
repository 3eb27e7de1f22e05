using System.Collections;
using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Shell;

namespace Spruce.Game.Rooms.Washroom;

/// <summary>
/// The sink repair pop-up: slide the front panel aside, tap the pipe, knock the cracked joint off in three hammer
/// runs, fit the new joint, drag the panel back. It then closes by itself and the mop can be used.
/// </summary>
public sealed partial class WashroomCleaningAndRepairing
{
    public static readonly Vector3 PanelAside = new(-2.25f, 0, 0);
    public static readonly Vector3 StrikeSpot = new(1.33f, 1.52f, 0);
    public const float SwingDegrees = 20f;
    public const int HammerRuns = 3;
    public const float FittingWait = 1.5f;
    public const float ExitWait = 2f;

    public GameObject? leakingWater;
    public GameObject? Crack1;
    public GameObject? Crack2;
    public GameObject repairSink = null!;
    public GameObject? sinkFrontLayer;
    public GameObject sinkLayer = null!;
    public GameObject? pipe;
    public GameObject pipeLayer = null!;
    public List<GameObject> pipecrack = [];
    public GameObject? Hammer;
    public Sprite BottleCrack = null!;
    public GameObject? newWaterJoint;
    public AudioClip? hammerSound;
    public ParticleEffect? psa;
    public ParticleEffect? ps5;
    public ParticleEffect? ps6;
    public ParticleEffect? glassPS;
    public GameObject? indicator5;
    public GameObject? indicator6;
    public GameObject? indicator7;
    public GameObject? indicator8;
    public GameObject? indicator9;

    /// <summary>Points at the panel lying aside once the new joint is in: the panel goes back next.</summary>
    public GameObject? panelBackHint;

    /// <summary>A tapping hand on the leak: it opens the repair with a tap, it takes nothing dropped on it.</summary>
    public GameObject? leakTapCue;

    /// <summary>The line in the inside view that says how the hammer works, until the old joint is off.</summary>
    public GameObject? hammerText;

    /// <summary>The knocks so far under the hammer line, read from the run count.</summary>
    public GameObject? knockCount;

    /// <summary>The line and the arrow from the new joint to the gap, from the old joint's fall until the fitting.</summary>
    public GameObject? jointText;

    public GameObject? jointArrow;

    /// <summary>The old joint's fresh cracks, one more shown after each hammer run.</summary>
    public List<GameObject> strikeMarks = [];

    /// <summary>The badge on the mop that says it waits for the sink repair.</summary>
    public GameObject? mopWaits;

    private SnapSpots _jointSpot = null!;
    private bool uncovered;

    /// <summary>The old joint has been knocked off.</summary>
    public bool isOldWaterJointDestroyed { get; private set; }

    /// <summary>Hammer runs completed, 0 to 3; back to 0 after the third.</summary>
    public int hammerHitCount { get; private set; }

    /// <summary>Times the new joint was fitted; while 0 a tap slides the front panel aside, afterwards it is dragged back.</summary>
    public int num { get; private set; }

    private void SetUpPopUp() => _jointSpot = new SnapSpots([BottleCrack.GameObject], HitBoxes.Sprite);

    private void TapLeak()
    {
        IdleAnimations.Switch(Crack1, false);
        IdleAnimations.Switch(Crack2, false);
        pressed = true;
        Visibility.Hide(leakTapCue);
        StartRoutine(ShowPopUp());
    }

    private IEnumerator ShowPopUp() => RoomFlow.OpenPopUp(() =>
    {
        Visibility.Show(indicator5);
        _hand.popup = true;
        CueShutSlots(false);
        repairSink.SetActive(true);
    }, () =>
    {
        psa?.Play();
        RoomSounds.Click();
    });

    /// <summary>Exactly one branch applies, the first whose step it is; a touch off its target does nothing.</summary>
    void IRoomFingerSteps.PopUpTouchBegin()
    {
        var at = _hand.location;
        if (sinkFrontLayer is not null && !uncovered)
        {
            if (!HitBoxes.Hit(sinkFrontLayer, at)) return;
            if (num == 0) SlidePanelAside(sinkFrontLayer);
            else
            {
                IdleAnimations.Switch(sinkFrontLayer, false);
                Visibility.Hide(panelBackHint);
                PickUpInPopUp(sinkFrontLayer, indicator9);
            }
        }
        else if (pipe is not null && uncovered)
        {
            if (HitBoxes.Hit(pipe, at)) LookInsidePipe();
        }
        else if (Hammer is not null && !isOldWaterJointDestroyed)
        {
            if (HitBoxes.Hit(Hammer, at)) PickUpInPopUp(Hammer, indicator7);
        }
        else if (newWaterJoint is not null && isOldWaterJointDestroyed)
        {
            if (HitBoxes.Hit(newWaterJoint, at)) PickUpInPopUp(newWaterJoint, indicator8).Pausing(newWaterJoint);
        }
    }

    // Pop-up tools go back onto the pop-up's own layer, never under it.
    private RoomHand PickUpInPopUp(GameObject tool, GameObject? hint) =>
        _hand.PickUp(tool, SortingLayers.PopUp, SortingLayers.PopUp, [hint]);

    private void SlidePanelAside(GameObject panel)
    {
        RoomSounds.Click();
        ps5?.Play();
        Visibility.Hide(indicator5);
        IdleAnimations.Switch(panel, false);
        Tweens.LocalMove(panel, PanelAside, 0.2f).OnComplete(() =>
        {
            uncovered = true;
            sinkFrontLayer = null;
            Visibility.Show(indicator6);
        });
    }

    private void LookInsidePipe()
    {
        sinkLayer.SetActive(false);
        pipeLayer.SetActive(true);
        Visibility.Hide(indicator6);
        IdleAnimations.Switch(pipe, false);
        RoomSounds.Click();
        ps5?.Play();
        uncovered = false;
    }

    /// <summary>The pop-up's drag steps; true when one ended the frame.</summary>
    private bool PopUpDragStep()
    {
        var box = _hand.HeldSpriteBox;
        if (_hand.Holds(Hammer)) return BottleCrack.bounds.Intersects(box) && StartHammerRun(Hammer!);
        if (_hand.Holds(newWaterJoint)) return _jointSpot.FirstUnder(box) >= 0 && FitNewJoint(newWaterJoint!);
        if (_hand.Holds(sinkFrontLayer)) return pipe is not null && HitBoxes.Sprite(pipe).Intersects(box) && PanelHome(sinkFrontLayer!);
        return false;
    }

    private bool StartHammerRun(GameObject hammer)
    {
        Visibility.Hide(indicator7);
        _hand.LetGo(freeInput: true);
        // no hammer can be picked up until the run has ended
        Hammer = null;
        IdleAnimations.Switch(hammer, false);
        StartRoutine(HammerRun(hammer, _hand.previousPosition));
        return true;
    }

    /// <summary>Two blows on the old joint and back; the third run knocks it off.</summary>
    private IEnumerator HammerRun(GameObject hammer, Vector3 home)
    {
        yield return Tweens.LocalMove(hammer, StrikeSpot, 0.1f);
        yield return Tweens.RotateBy(hammer, SwingDegrees, 0.3f);
        RoomSounds.Effect(hammerSound);
        glassPS?.Play();
        yield return Tweens.RotateBy(hammer, -SwingDegrees, 0.3f);
        glassPS?.Stop();
        yield return Tweens.RotateBy(hammer, SwingDegrees, 0.3f);
        RoomSounds.Effect(hammerSound);
        glassPS?.Play();
        yield return Tweens.RotateBy(hammer, -SwingDegrees, 0.3f);
        glassPS?.Stop();
        yield return Tweens.Move(hammer, home, 0.1f);
        SpriteLayers.Set(hammer, SortingLayers.PopUp);
        Hammer = Find("hammer");
        hammerHitCount++;
        if (knockCount?.GetComponent<Text>() is { } knocks) knocks.text = $"Knocks: {hammerHitCount}/{HammerRuns}";
        IdleAnimations.Switch(hammer, true);
        for (var k = 0; k < strikeMarks.Count; k++) Visibility.Switch(strikeMarks[k], k < hammerHitCount);
        if (hammerHitCount != HammerRuns) yield break;
        Tweens.Fade(BottleCrack, 0, 0.1f).OnComplete(() =>
        {
            isOldWaterJointDestroyed = true;
            Visibility.HideAll(strikeMarks);
            Visibility.Hide(hammerText);
            Visibility.Hide(knockCount);
            Visibility.Show(jointText);
            Visibility.Show(jointArrow);
            IdleAnimations.Switch(hammer, false);
            hammer.SetActive(false);
            IdleAnimations.Switch(newWaterJoint, true);
            hammerHitCount = 0;
        });
    }

    // The room stays locked while the joint is fitted, so the placed joint cannot be picked up and fitted twice.
    private bool FitNewJoint(GameObject joint)
    {
        Visibility.Hide(indicator8);
        Visibility.Hide(jointText);
        Visibility.Hide(jointArrow);
        _jointSpot.SlideOnto(_hand, 0, 0.1f, freeInput: false).OnComplete(() =>
        {
            RoomSounds.Click();
            IdleAnimations.Switch(joint, false);
            ps6?.Play();
            StartRoutine(Repaired());
        });
        return true;
    }

    private IEnumerator Repaired()
    {
        yield return new WaitForSeconds(FittingWait);
        Visibility.HideAll(pipecrack);
        pipeLayer.SetActive(false);
        sinkLayer.SetActive(true);
        num++;
        sinkFrontLayer = Find("front_layer");
        IdleAnimations.Switch(sinkFrontLayer, true);
        Visibility.Show(panelBackHint);
        _hand.stop = false;
    }

    private bool PanelHome(GameObject panel)
    {
        IdleAnimations.Switch(panel, false);
        _hand.LetGo(freeInput: false);
        Visibility.Hide(indicator9);
        Tweens.LocalMove(panel, Vector3.Zero, 0.2f).OnComplete(() =>
        {
            SpriteLayers.Set(panel, SortingLayers.PopUp);
            StartRoutine(ExitRepairPopUp());
        });
        return true;
    }

    private IEnumerator ExitRepairPopUp() => RoomFlow.ClosePopUp(playSound, ExitWait, () =>
    {
        _hand.popup = false;
        repairSink.SetActive(false);
        DestroyIfThere(leakingWater);
        DestroyIfThere(Crack1);
        DestroyIfThere(Crack2);
        leakingWater = Crack1 = Crack2 = leakTapCue = null;
        _hand.stop = false;
        canMop = true;
        IdleAnimations.Switch(MopObject, true);
        Visibility.Hide(mopWaits);
        count++;
        CueShutSlots(false);
    });

    private static void DestroyIfThere(GameObject? obj)
    {
        if (obj is not null) Destroy(obj);
    }
}
