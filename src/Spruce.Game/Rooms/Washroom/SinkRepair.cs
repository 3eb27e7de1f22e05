using System.Collections;
using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Shell;

namespace Spruce.Game.Rooms.Washroom;

/// <summary>
/// The sink repair pop-up, carried by the washroom's camera next to the room: slide the front panel aside, tap the
/// pipe, knock the cracked joint off in three hammer runs, fit the new joint, drag the panel back. It then closes by
/// itself and the room counts the repair.
/// </summary>
public sealed class SinkRepair : Behaviour
{
    public static readonly Vector3 PanelAside = new(-2.25f, 0, 0);
    public static readonly Vector3 StrikeSpot = new(1.33f, 1.52f, 0);
    public const float SwingDegrees = 20f;
    public const int HammerRuns = 3;
    public const float FittingWait = 1.5f;
    public const float ExitWait = 2f;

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
    public ParticleEffect? psa, ps5, ps6, glassPS;
    public GameObject? indicator5, indicator6, indicator7, indicator8, indicator9;

    /// <summary>Points at the panel lying aside once the new joint is in: the panel goes back next.</summary>
    public GameObject? panelBackHint;

    /// <summary>The line in the inside view that says how the hammer works, until the old joint is off.</summary>
    public GameObject? hammerText;

    /// <summary>The knocks so far under the hammer line, read from the run count.</summary>
    public GameObject? knockCount;

    /// <summary>The line and the arrow from the new joint to the gap, from the old joint's fall until the fitting.</summary>
    public GameObject? jointText, jointArrow;

    /// <summary>The old joint's fresh cracks, one more shown after each hammer run.</summary>
    public List<GameObject> strikeMarks = [];

    /// <summary>The repair's steps in their order, with what moves each on.</summary>
    public enum Steps
    {
        Closed,
        Opening,     // the second after the touch on the leak; the room still reacts
        PanelShut,   // a tap on the front panel slides it aside (a tap during the slide slides it again)
        PipeShown,   // the panel is aside: a tap on the pipe shows the inside view
        OldJoint,    // the hammer dragged onto the old joint runs two blows; the third run knocks the joint off
        NewJoint,    // the new joint dragged onto the old one's spot is fitted
        Fitting,     // the joint slides in and settles; input stays locked
        PanelAside,  // the front panel, back in the outside view, is dragged onto the pipe
        Closing,     // the panel is home and the pop-up closes after the cheer; touches are ignored
        Done,
    }

    private RoomHand _hand = null!;
    private Action _cheer = null!, _opened = null!, _repaired = null!;
    private SnapSpots _jointSpot = null!;

    public Steps Step { get; private set; }

    /// <summary>The old joint has been knocked off.</summary>
    public bool isOldWaterJointDestroyed => Step >= Steps.NewJoint;

    /// <summary>Hammer runs completed, 0 to 3; back to 0 after the third.</summary>
    public int hammerHitCount { get; private set; }

    /// <summary>Times the new joint was fitted; while 0 a tap slides the front panel aside, afterwards it is dragged back.</summary>
    public int num => Step >= Steps.PanelAside ? 1 : 0;

    /// <summary>
    /// Takes the room's hand and its task-done cheer; <paramref name="opened"/> runs once the pop-up shows and
    /// <paramref name="repaired"/> is the room's side of the end (the leak gone, the mop free, the task counted).
    /// </summary>
    public void Attach(RoomHand hand, Action cheer, Action opened, Action repaired)
    {
        (_hand, _cheer, _opened, _repaired) = (hand, cheer, opened, repaired);
        _jointSpot = new SnapSpots([BottleCrack.GameObject], HitBoxes.Sprite);
        Step = Steps.Closed;
        hammerHitCount = 0;
    }

    /// <summary>The hints the pop-up shows, for the player aids.</summary>
    public IEnumerable<GameObject?> Hints => [indicator5, indicator6, indicator7, indicator8, indicator9];

    /// <summary>Opens the pop-up after a second.</summary>
    public void Open()
    {
        Step = Steps.Opening;
        StartRoutine(RoomFlow.OpenPopUp(() =>
        {
            Visibility.Show(indicator5);
            _hand.popup = true;
            Step = Steps.PanelShut;
            _opened();
            repairSink.SetActive(true);
        }, () =>
        {
            psa?.Play();
            RoomSounds.Click();
        }));
    }

    /// <summary>
    /// Only the step whose turn it is answers; a touch off its target does nothing. While the joint is fitted and
    /// while the pop-up closes the room's input stays locked, so no touch comes.
    /// </summary>
    public void TouchBegin()
    {
        var at = _hand.location;
        switch (Step)
        {
            case Steps.PanelShut when HitBoxes.Hit(sinkFrontLayer, at):
                SlidePanelAside(sinkFrontLayer!);
                break;
            case Steps.PipeShown when HitBoxes.Hit(pipe, at):
                LookInsidePipe();
                break;
            // no hammer while a run is on: its reference is cleared until the run ends
            case Steps.OldJoint when Hammer is not null && HitBoxes.Hit(Hammer, at):
                PickUp(Hammer, indicator7);
                break;
            case Steps.NewJoint when HitBoxes.Hit(newWaterJoint, at):
                PickUp(newWaterJoint!, indicator8).Pausing(newWaterJoint);
                break;
            case Steps.PanelAside when HitBoxes.Hit(sinkFrontLayer, at):
                IdleAnimations.Switch(sinkFrontLayer, false);
                Visibility.Hide(panelBackHint);
                PickUp(sinkFrontLayer!, indicator9);
                break;
        }
    }

    /// <summary>What a press would pick up now, asked without changing anything.</summary>
    public bool TakesAt(Vector3 at) => Step switch
    {
        Steps.OldJoint => Hammer is not null && HitBoxes.Hit(Hammer, at),
        Steps.NewJoint => HitBoxes.Hit(newWaterJoint, at),
        Steps.PanelAside => HitBoxes.Hit(sinkFrontLayer, at),
        _ => false,
    };

    /// <summary>The front panel is in the hand.</summary>
    public bool PanelHeld => _hand.Holds(sinkFrontLayer);

    /// <summary>A panel dropped short of the pipe lies aside again, and the arrow points at it again.</summary>
    public void PanelDropped() => Visibility.Show(panelBackHint);

    // Pop-up tools go back onto the pop-up's own layer, never under it.
    private RoomHand PickUp(GameObject tool, GameObject? hint) =>
        _hand.PickUp(tool, SortingLayers.PopUp, SortingLayers.PopUp, [hint]);

    private void SlidePanelAside(GameObject panel)
    {
        RoomSounds.Click();
        ps5?.Play();
        Visibility.Hide(indicator5);
        IdleAnimations.Switch(panel, false);
        Tweens.LocalMove(panel, PanelAside, 0.2f).OnComplete(() =>
        {
            Step = Steps.PipeShown;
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
        Step = Steps.OldJoint;
    }

    /// <summary>The drag step for the pop-up's tools; true when one ended the frame.</summary>
    public bool DragStep()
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
            Step = Steps.NewJoint;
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
        Step = Steps.Fitting;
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
        Step = Steps.PanelAside;
        sinkFrontLayer = Find("front_layer");
        IdleAnimations.Switch(sinkFrontLayer, true);
        Visibility.Show(panelBackHint);
        _hand.stop = false;
    }

    private bool PanelHome(GameObject panel)
    {
        Step = Steps.Closing;
        IdleAnimations.Switch(panel, false);
        _hand.LetGo(freeInput: false);
        Visibility.Hide(indicator9);
        Tweens.LocalMove(panel, Vector3.Zero, 0.2f).OnComplete(() =>
        {
            SpriteLayers.Set(panel, SortingLayers.PopUp);
            StartRoutine(RoomFlow.ClosePopUp(_cheer, ExitWait, () =>
            {
                _hand.popup = false;
                repairSink.SetActive(false);
                Step = Steps.Done;
                _hand.stop = false;
                _repaired();
            }));
        });
        return true;
    }
}
