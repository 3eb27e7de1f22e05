using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Shell;

namespace Spruce.Game.Rooms.Washroom;

/// <summary>
/// The washroom: six counted tasks (mop, brush, sponge, garbage, storing the loose bottles, the sink repair), lights,
/// taps, cupboard doors and glass windows, and the next-room button once all six are done. The room's touch tests
/// live in the .Room file, the doors, windows and their slots in .Storage, what the player is shown of them in
/// <see cref="StorageAids"/>, the sink's repair in <see cref="SinkRepair"/>.
/// </summary>
public sealed partial class WashroomCleaningAndRepairing : Behaviour, IRoomTouch, IRoomFingerSteps
{
    public const int TaskCount = 6;
    public const int FlaggedSwitches = 3;
    public const int SceneNumber = 4;

    public GameObject? MopObject;
    public List<Sprite> arrayOfFloorDirt = [];
    public GameObject? BrushObject;
    public List<Sprite> arrayOfWeb = [];
    public GameObject? SpongeObject;
    public List<Sprite> arrayOfDirt = [];
    public Sprite TrashObject = null!;
    public List<GameObject> arrayOfGarbage = [];
    public List<GameObject> lightSwitch = [];
    public List<GameObject> lights = [];
    public GameObject DialogueBox = null!;
    public GameObject? nextButton;
    public AudioClip? Ads;
    public AudioClip? mopping;
    public AudioClip? brushing;
    public AudioClip? sponging;
    public AudioClip? trashSound;
    public AudioClip? switchSound;
    public ParticleEffect? ps;
    public List<ParticleEffect> ps1 = [];
    public List<ParticleEffect> ps2 = [];
    public List<ParticleEffect> ps3 = [];
    public ParticleEffect? ps4;

    /// <summary>A small burst at the bin as each piece of garbage goes in, so its going is seen.</summary>
    public ParticleEffect? trashPuff;
    public List<GameObject> indicators1 = [];
    public List<GameObject> indicators2 = [];
    public List<GameObject> indicators3 = [];
    public GameObject? indicator4;

    private RoomHand _hand = null!;
    private RubbingTask _mop = null!;
    private RubbingTask _brush = null!;
    private RubbingTask _sponge = null!;
    private GarbageTask _garbage = null!;
    private LightSwitches _lights = null!;
    private CheerSpot _cheer = null!;
    private DirtTraces _traces = null!;
    private RubbingBars[] _bars = [];

    // what the next cheer bursts at when the hand no longer holds it
    private GameObject? _cheerAt;

    private bool pressed;
    private int count;

    // The shared fields of a room, read through the hand.
    public Vector3 location => _hand.location;
    public GameObject? selectedItem => _hand.selectedItem;
    public bool stop => _hand.stop;
    public bool popup => _hand.popup;

    /// <summary>The mop may be picked up: set by the end of the sink repair, cleared when the floor is clean.</summary>
    public bool canMop { get; private set; }

    private bool brushUsed => _brush.Done;
    private bool spongeUsed => _sponge.Done;

    /// <summary>Counted tasks done so far (reset to 0 when the next-room button shows).</summary>
    public int TasksDone => count;

    public bool IsLightOn(int i) => _lights.IsOn(i);

    public override void Start()
    {
        _hand = new RoomHand(Engine);
        _mop = new RubbingTask(MopObject, arrayOfFloorDirt, mopping, FloorMopped)
        {
            Hints = indicators1, Particles = ps1, Unlocked = () => canMop,
        };
        _brush = new RubbingTask(BrushObject, arrayOfWeb, brushing, TaskDone) { Hints = indicators2, Particles = ps2 };
        _sponge = new RubbingTask(SpongeObject, arrayOfDirt, sponging, TaskDone) { Hints = indicators3, Particles = ps3 };
        _garbage = new GarbageTask(arrayOfGarbage, TrashObject, trashSound, last =>
        {
            _cheerAt = last;
            playSound();
            ps4?.Play();
            count++;
        })
        { Hint = () => indicator4, EffectPerItem = trashPuff };
        _lights = new LightSwitches(lightSwitch, lights, FlaggedSwitches) { AnySound = switchSound };
        _cheer = new CheerSpot(ps);
        _traces = new DirtTraces(arrayOfFloorDirt, arrayOfWeb, arrayOfDirt);
        _bars = [new RubbingBars(arrayOfFloorDirt, indicators1), new RubbingBars(arrayOfWeb, indicators2), new RubbingBars(arrayOfDirt, indicators3)];
        SetUpTaps();
        SetUpStorage();
        SetUpPopUp();
        RoomFlow.StartUp(this, _hand, SceneCatalogue.WashroomAspect, ResetState, DialogueBox);
    }

    private void ResetState()
    {
        _brush.Done = _sponge.Done = _mop.Done = false;
        pressed = false;
        _lights.Reset();
        canMop = false;
        count = 0;
    }

    public override void Update() => RoomDispatch.Run(Input, this);

    public void Idle()
    {
        if (count != TaskCount) return;
        Visibility.Show(nextButton);
        RoomProgress.MarkFinished(Prefs, SceneNumber);
        count = 0;
    }

    /// <summary>The task-done cheer.</summary>
    public void playSound()
    {
        _cheer.Place(_cheerAt ?? _hand.selectedItem);
        _cheerAt = null;
        RoomFlow.Cheer(Ads, ps, Random);
    }

    private void TaskDone()
    {
        playSound();
        count++;
    }

    private void FloorMopped()
    {
        canMop = false;
        TaskDone();
    }

    public void OnTouchBegin()
    {
        _hand.TouchBegin(this);
        // the leak's tap cue is no drop spot: it goes while anything is held
        if (_hand.selectedItem is not null) Visibility.Hide(leakTapCue);
    }

    public void OnTouchMoved()
    {
        _hand.TouchMoved(this);
        _traces.Refresh();
        foreach (var bars in _bars) bars.Refresh();
    }

    /// <summary>The step for the held object, first match; true when it ended the frame.</summary>
    bool IRoomFingerSteps.HeldToolStep()
    {
        if (CleaningStep.Run(_hand, _garbage, _mop, _brush, _sponge) is { } ended) return ended;
        var held = _hand.selectedItem!;
        if (_repair.DragStep()) return true;
        if (items.Contains(held)) return _aids.StoreOrExplain(held, TryStore);
        return false;
    }

    public void OnTouchEnded()
    {
        var panelDropped = _repair.PanelHeld;
        _aids.DropAndExplain(_hand.Drop);
        _aids.CueShutSlots(false);
        if (!pressed) Visibility.Show(leakTapCue);
        if (panelDropped) _repair.PanelDropped();
    }
}
