using System.Collections;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Shell;

namespace Spruce.Game.Rooms.Bedroom;

/// <summary>
/// The mirror repair pop-up, carried by the bedroom's camera next to the room: asked for, it opens a second later; the
/// glue gun fills the crack, glides home over a second, and then the pop-up goes and the repair counts. There is no
/// other way out.
/// </summary>
public sealed class MirrorRepair : Behaviour
{
    public const float GlueGlide = 1f;

    public GameObject? glueGun;
    public Sprite crack = null!;
    public GameObject repairMirror = null!;
    public AudioClip? glueGunSound;
    public ParticleEffect? MirrorpPS;
    public GameObject? indicator7;

    /// <summary>The repair's steps in their order.</summary>
    public enum Steps
    {
        /// <summary>Not asked for yet.</summary>
        Closed,
        /// <summary>The second between the touch on the mirror and the pop-up; the room still reacts.</summary>
        Opening,
        /// <summary>Only the glue gun reacts; the crack fades under it while it moves.</summary>
        Gluing,
        /// <summary>The crack is filled and the glue gun glides home; every touch is ignored.</summary>
        Finishing,
        /// <summary>The pop-up is gone and the repair counted.</summary>
        Done,
    }

    private RoomHand _hand = null!;
    private Action _cheer = null!;
    private Action _repaired = null!;
    private RubbingTask _glue = null!;

    public Steps Step { get; private set; }

    /// <summary>
    /// Takes the room's hand and its task-done cheer; <paramref name="repaired"/> is the room's side of the end (the
    /// mirror's crack gone, the task counted).
    /// </summary>
    public void Attach(RoomHand hand, Action cheer, Action repaired)
    {
        _hand = hand;
        _cheer = cheer;
        _repaired = repaired;
        _glue = new RubbingTask(glueGun, [crack], glueGunSound, CrackFilled)
        {
            ClickPerLayer = false, StopLoopPerLayer = false, Finish = RubbingFinish.GlideBack(GlueGlide, Repaired),
        };
        Step = Steps.Closed;
    }

    /// <summary>Opens the pop-up after a second.</summary>
    public void Open()
    {
        MirrorpPS?.Play();
        Step = Steps.Opening;
        StartRoutine(RoomFlow.OpenPopUp(() =>
        {
            _hand.popup = true;
            Visibility.Show(repairMirror);
            Step = Steps.Gluing;
        }, RoomSounds.Click));
    }

    /// <summary>The glue gun, if the press is on it; no other touch does anything.</summary>
    // The glue gun belongs to the pop-up, drawn above the room: it goes back onto the pop-up's layer, never under it.
    public void TouchBegin()
    {
        if (TakesAt(_hand.location)) _hand.PickUp(glueGun!, SortingLayers.PopUp, SortingLayers.PopUp, [indicator7]);
    }

    public bool TakesAt(System.Numerics.Vector3 at) => _glue.CanPickUp && HitBoxes.Hit(glueGun, at);

    /// <summary>The drag step for the glue gun: null when it is not held, else true when it ended the frame.</summary>
    public bool? DragStep() => _hand.Holds(glueGun) ? _glue.Rub(_hand) : null;

    private void CrackFilled()
    {
        Step = Steps.Finishing;
        Visibility.Hide(indicator7);
        _cheer();
    }

    private void Repaired()
    {
        _hand.popup = false;
        Visibility.Hide(repairMirror);
        Step = Steps.Done;
        _repaired();
        RoomSounds.StopLoop();
        _hand.stop = false;
    }
}
