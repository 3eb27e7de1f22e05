using System.Collections;
using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Shell;

namespace Spruce.Game.Rooms.Bedroom;

/// <summary>
/// The bedroom: nine counted tasks in any order (cobwebs, stains, garbage, the frame, the small lamp, the star and
/// headrest, clothes, dresser objects, the mirror repair), a few uncounted toys, and the door once the room is clean.
/// The touch tests live in the .Room file, the things put away in .Things, the mirror's repair in <see cref="MirrorRepair"/>.
/// </summary>
public sealed partial class BedroomCleaningAndRepairing : Behaviour, IRoomTouch, IRoomFingerSteps
{
    public const int TaskCount = 9;
    public const int SceneNumber = 3;
    public const int WashroomSceneNumber = 4;
    public const float DoorWait = 1f;
    public const int FlaggedSwitches = 3;

    public GameObject? BrushObject;
    public List<Sprite> arrayOfWeb = [];
    public GameObject? SpongeObject;
    public List<Sprite> arrayOfDirt = [];
    public Sprite TrashObject = null!;
    public List<GameObject> arrayOfGarbage = [];
    public List<GameObject> lightSwitch = [];
    public List<GameObject> lights = [];
    public GameObject? Frame;
    public GameObject? smallLamp;
    public GameObject? Door;
    public GameObject DialogueBox = null!;
    public AudioClip? EndSound;
    public AudioClip? brushing;
    public AudioClip? sponging;
    public AudioClip? trashSound;
    public AudioClip? OnSound;
    public AudioClip? OffSound;
    public AudioClip? doorSound;
    public ParticleEffect? ps;
    public List<ParticleEffect> ps1 = [];
    public List<ParticleEffect> ps2 = [];
    public ParticleEffect? ps3;
    public List<GameObject> indicators1 = [];
    public List<GameObject> indicators2 = [];
    public GameObject? indicator6;
    public GameObject? indicator8;

    private RoomHand _hand = null!;
    private RubbingTask _brush = null!;
    private RubbingTask _sponge = null!;
    private GarbageTask _garbage = null!;
    private LightSwitches _lights = null!;
    private DirtTraces _traces = null!;
    private RubbingBars[] _bars = [];
    private TapCues _cues = null!;

    /// <summary>The tapping hands on the picture, the lamp, the mirror's crack and the drawers.</summary>
    public GameObject? frameTapCue, lampTapCue, mirrorTapCue, drawerTapCue;

    // The shared fields of a room, read through the hand.
    public Vector3 location => _hand.location;
    public GameObject? selectedItem => _hand.selectedItem;
    public bool stop => _hand.stop;
    public bool popup => _hand.popup;

    public bool brushUsed => _brush.Done;
    public bool spongeUsed => _sponge.Done;
    public bool lightStatus1 => _lights.IsOn(0);
    public bool lightStatus2 => _lights.IsOn(1);
    public bool lightStatus3 => _lights.IsOn(2);

    /// <summary>All nine tasks are done: the door leads on and the bed sheet changes picture.</summary>
    public bool cleaned { get; private set; }

    /// <summary>Tasks finished so far; 0 when the controller is made and again once the room noticed it is clean.</summary>
    public int counter { get; private set; }

    public override void Start()
    {
        _hand = new RoomHand(Engine);
        _brush = new RubbingTask(BrushObject, arrayOfWeb, brushing, TaskDone) { Hints = indicators1, Particles = ps1 };
        _sponge = new RubbingTask(SpongeObject, arrayOfDirt, sponging, TaskDone) { Hints = indicators2, Particles = ps2 };
        _garbage = new GarbageTask(arrayOfGarbage, TrashObject, trashSound, GarbageGone)
        {
            Hint = () => indicator6, EffectAtDrop = ps3, LayerAtDrop = SortingLayers.Default,
        };
        _lights = new LightSwitches(lightSwitch, lights, FlaggedSwitches) { OnSound = OnSound, OffSound = OffSound };
        _drawers = new PictureToggles([], drawers, open) { OpenSound = drawerOpenSound, CloseSound = drawerCloseSound };
        _traces = new DirtTraces(arrayOfWeb, arrayOfDirt);
        SetUpThings();
        SetUpPopUp();
        _bars = [new RubbingBars(arrayOfWeb, indicators1), new RubbingBars(arrayOfDirt, indicators2), new RubbingBars([_mirror.crack], [_mirror.indicator7])];
        _cues = new TapCues()
            .Add(frameTapCue, () => Frame is not null)
            .Add(lampTapCue, () => smallLamp is not null)
            .Add(mirrorTapCue, () => mirrorCrack is not null && !pressed)
            .Add(drawerTapCue, () => clothes.Count > 0 && !open.Contains(true) && drawerShutCue is not { ActiveSelf: true });
        RoomFlow.StartUp(this, _hand, SceneCatalogue.BedroomAspect, ResetState, DialogueBox);
    }

    private void ResetState()
    {
        num = 0;
        _lights.Reset();
        _brush.Done = _sponge.Done = pressed = false;
        open.AddRange(Enumerable.Repeat(false, NumberOfDrawers));
        cleaned = false;
    }

    public override void Update()
    {
        RoomDispatch.Run(Input, this);
        _cues.Refresh();
    }

    /// <summary>Noticed only in a frame without a finger, so a task finished mid-drag counts after the lift.</summary>
    public void Idle()
    {
        if (counter != TaskCount) return;
        cleaned = true;
        Visibility.Show(indicator8);
        RoomProgress.MarkFinished(Prefs, SceneNumber);
        counter = 0;
    }

    /// <summary>The task-done cheer.</summary>
    public void playSound() => RoomFlow.Cheer(EndSound, ps, Random);

    /// <summary>A task counted, with the loop stopped and the cheer.</summary>
    private void TaskDone()
    {
        counter++;
        RoomSounds.StopLoop();
        playSound();
    }

    private void GarbageGone(GameObject last)
    {
        last.SetActive(false);
        RoomSounds.Click();
        TaskDone();
    }

    public void OnTouchBegin() => _hand.TouchBegin(this);

    public void OnTouchMoved()
    {
        _hand.TouchMoved(this);
        _traces.Refresh();
        foreach (var bars in _bars) bars.Refresh();
    }

    /// <summary>The step for the held object, first match; true when it let the object go or finished a tool.</summary>
    bool IRoomFingerSteps.HeldToolStep()
    {
        if (CleaningStep.Run(_hand, _garbage, _brush, _sponge) is { } ended) return ended;
        if (_mirror.DragStep() is { } glued) return glued;
        var held = _hand.selectedItem!;
        if (items.Contains(held)) return TryPlaceItem();
        if (clothes.Contains(held)) return TryPutAwayClothing();
        if (dresserItems.Contains(held)) return TryPlaceDresserItem();
        return false;
    }

    /// <summary>The lift: the hand hides the hints of this touch and puts the object back on the layer it came from.</summary>
    public void OnTouchEnded()
    {
        _hand.Drop();
        Visibility.Hide(drawerShutCue);
    }

    private IEnumerator GoToWashroom()
    {
        yield return new WaitForSeconds(DoorWait);
        LoadingScene.LoadScene(WashroomSceneNumber);
    }
}
