/*
 * Runs the reception from touch to task count. Start builds the hand, the tasks, the signs and the
 * elevator pop-up, then passes ResetState to the shared start-up. Update dispatches input and
 * refreshes the signs, and HeldToolStep decides what a held object does. Mop, brush, sponge and
 * garbage finish through TaskDone, while the glue gun and the elevator raise count in their own
 * callbacks. Idle waits for count to reach TaskCount, then starts the way-on button and marks the
 * scene finished.
 */
using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Shell;

namespace Spruce.Game.Rooms.Reception;

/// <summary>
/// The reception: six counted tasks (mop, brush, sponge, glue gun, garbage, the elevator repair), a few uncounted toys,
/// and the way-on button once all six are done. The room tests live in the .Room file, the elevator's repair in <see cref="ElevatorRepair"/>.
/// </summary>
public sealed partial class CleaningAndRepairingScript : Behaviour, IRoomTouch, IRoomFingerSteps, ITurnListener
{
    public const int TaskCount = 6;
    public const float ButtonDelay = 2f;
    public const int FlaggedSwitches = 5;
    public const int SceneNumber = 2;

    public GameObject? MopObject;
    public GameObject? BrushObject;
    public GameObject? SpongeObject;
    public List<Sprite> arrayOfFloorDirt = [];
    public List<Sprite> arrayOfWeb = [];
    public List<Sprite> arrayOfDirt = [];
    public Sprite TrashObject = null!;
    public List<GameObject> arrayOfGarbage = [];
    public GameObject? glueGun;
    public Sprite? crack;
    public GameObject? Frame;
    public GameObject? Form;
    public GameObject? Curtain;
    /// <summary>
    /// Membership here picks the path on drag and release: a listed item goes through the
    /// decoration steps, other held objects are simply dropped by the hand.
    /// </summary>
    public List<GameObject> interactableItems = [];
    public List<GameObject> placingArea = [];
    public List<GameObject> keyplacingArea = [];
    public List<GameObject> lightSwitch = [];
    public List<GameObject> lights = [];
    public List<GameObject> indicators1 = [];
    public List<GameObject> indicators2 = [];
    public List<GameObject> indicators3 = [];
    public GameObject? indicator4;
    public GameObject? indicator5;
    public GameObject? button1;
    public GameObject DialogueBox = null!;
    public AudioClip? Ads;
    public AudioClip? mopping;
    public AudioClip? brushing;
    public AudioClip? sponging;
    public AudioClip? trashSound;
    public AudioClip? glueGunSound;
    public AudioClip? OnSound;
    public AudioClip? OffSound;
    public List<ParticleEffect> ps1 = [];
    public List<ParticleEffect> ps2 = [];
    public ParticleEffect? ps3;
    public ParticleEffect? ps4;
    public ParticleEffect? ps5;
    public ParticleEffect? psa;
    public ParticleEffect? ps6;

    private RoomHand _hand = null!;
    private RubbingTask _mop = null!;
    private RubbingTask _brush = null!;
    private RubbingTask _sponge = null!;
    private RubbingTask _glue = null!;
    private GarbageTask _garbage = null!;
    private LightSwitches _lights = null!;
    private PositionToggle? _curtain;
    private PlacingAreas _placing = null!;
    private PlacedOrder _placed = null!;
    private SnapSpots _keySpots = null!;

    /// <summary>
    /// Set by the first tap on the elevator crack, so later taps can't open the pop-up again and
    /// the hint towards the elevator stays off.
    /// </summary>
    private bool pressed;
    private int count;

    // The shared fields of a room, read through the hand.
    public Vector3 location => _hand.location;
    public GameObject? selectedItem => _hand.selectedItem;
    public bool stop => _hand.stop;
    public bool popup => _hand.popup;

    private bool mopUsed => _mop.Done;
    private bool brushUsed => _brush.Done;
    private bool spongeUsed => _sponge.Done;
    private bool glueGunUsed => _glue.Done;

    /// <summary>Counted tasks done so far (reset to 0 when the way-on button is on its way).</summary>
    public int TasksDone => count;

    public override void Start()
    {
        _hand = new RoomHand(Engine);
        _mop = new RubbingTask(MopObject, arrayOfFloorDirt, mopping, TaskDone) { Hints = indicators1, Particles = ps1 };
        _brush = new RubbingTask(BrushObject, arrayOfWeb, brushing, TaskDone) { Hints = indicators2, Particles = ps2 };
        _sponge = new RubbingTask(SpongeObject, arrayOfDirt, sponging, TaskDone) { Hints = indicators3, Effect = ps3 };
        // CrackGlued takes the place of TaskDone here: it cheers and raises count itself, so
        // calling both would count the crack twice.
        _glue = RubbingTask.OneLayer(glueGun, crack, glueGunSound, CrackGlued);
        _garbage = new GarbageTask(arrayOfGarbage, TrashObject, trashSound, _ =>
        {
            // The hint delegate and the garbage pick-up both read this field afresh, so clearing
            // it keeps the finished task's hint from being offered again.
            indicator5 = null;
            TaskDone();
        })
        { Hint = () => indicator5, ClickPerItem = true, EffectPerItem = ps4 };
        _lights = new LightSwitches(lightSwitch, lights, FlaggedSwitches) { OnSound = OnSound, OffSound = OffSound };
        if (Curtain is not null) _curtain = new PositionToggle(Curtain, CurtainUp, CurtainDown, CurtainSeconds);
        _placing = new PlacingAreas(placingArea) { KeepsPlaceWithoutAreas = true };
        _placed = new PlacedOrder(StackingRule.AbovePrevious);
        _keySpots = new SnapSpots(keyplacingArea, HitBoxes.Collider);
        FindSigns();
        SetUpPopUp();
        // Comes last because ResetState uses the lights, placing areas, placed order and tasks
        // built above, and would meet null fields if it ran earlier.
        RoomFlow.StartUp(this, _hand, SceneCatalogue.ReceptionAspect, ResetState, DialogueBox);
    }

    private void ResetState()
    {
        count = 0;
        _lights.Reset();
        // The value lives in the current GameRun, not in this object, so a false left by
        // tightening a nut could otherwise carry over.
        anticlockwise = true;
        _placed.Reset();
        pressed = false;
        _placing.place = false;
        if (_curtain is not null) _curtain.down = false;
        _mop.Done = _brush.Done = _sponge.Done = _glue.Done = false;
    }

    public override void Update()
    {
        RoomDispatch.Run(Input, this);
        // Runs after the dispatch so the signs already reflect what this frame's touch changed.
        ShowProgress();
    }

    public void Idle()
    {
        if (count != TaskCount) return;
        StartRoutine(RoomFlow.ShowAfter(button1, ButtonDelay));
        RoomProgress.MarkFinished(Prefs, SceneNumber);
        // Keeps the finish from repeating: the sixth task makes count 6, this pass sets it to 0,
        // and the next call returns at the check above.
        count = 0;
    }

    /// <summary>The task-done cheer.</summary>
    public void playSound()
    {
        PlaceCheer();
        RoomFlow.Cheer(Ads, psa, Random);
    }

    private void TaskDone()
    {
        playSound();
        count++;
    }

    public void OnTouchBegin() => _hand.TouchBegin(this);

    public void OnTouchMoved() => _hand.TouchMoved(this);

    /// <summary>The tests for the held tool; true when one ended the frame.</summary>
    bool IRoomFingerSteps.HeldToolStep()
    {
        // A null result means the cleaning tools and garbage did not settle the step, so the tests
        // below go on; true or false is returned as it is.
        if (CleaningStep.Run(_hand, _garbage, _mop, _brush, _sponge) is { } ended) return ended;
        var held = _hand.selectedItem!;
        if (_hand.Holds(glueGun) && crack is not null) return _glue.Rub(_hand);
        if (_elevator.DragStep()) return true;
        if (interactableItems.Contains(held)) return DecorationDragStep(held);
        return false;
    }

    public void OnTouchEnded()
    {
        var item = _hand.selectedItem;
        if (item is null) return;
        if (!interactableItems.Contains(item))
        {
            _hand.Drop();
            return;
        }
        // Relies on the place flag from the drag tests: the item is set down if it is true, else
        // put back, and the hand is released either way.
        DropDecoration(item);
        _hand.Release();
    }
}
