using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Shell;

namespace Spruce.Game.Rooms.Pool;

/// <summary>
/// The swimming pool: cobwebs, dirt, floor and pool garbage, the board repair, the drain, the two tile repairs and the
/// refill, one entry of <see cref="tasks"/> each but the drain; movable items may be set down on the placing area. The
/// room's own tests live in the .Room file; the two repair pop-ups are behaviours beside it on the main camera
/// (<see cref="BoardRepair"/>, <see cref="TileRepair"/>), which the room hands touches and drags while one is open.
/// </summary>
public sealed partial class SwimmingPoolCleaningAndRepairing : Behaviour, IRoomTouch, IRoomFingerSteps
{
    public const int SceneNumber = 6;
    public const int PoolGarbageAtStart = 11;
    public const int StartOrder = 2;

    public GameObject? BrushObject;
    public List<Sprite> arrayOfWeb = [];
    public GameObject? SpongeObject;
    public List<Sprite> arrayOfDirt = [];
    public GameObject? skimmer;
    public Sprite TrashObject = null!;
    public GameObject garbageArea = null!;
    public List<GameObject> arrayOfGarbage = [];
    public List<GameObject> GarbageInNet = [];
    public List<bool> GarbageInPool = [];
    public List<GameObject> interactableItems = [];
    public GameObject placingArea = null!;
    public GameObject? motor;
    public GameObject fan = null!;
    public GameObject poolWater = null!;
    public AudioClip? Ads;
    public AudioClip? brushing;
    public AudioClip? sponging;
    public AudioClip? trashSound;
    public AudioClip? motorSound;
    public AudioClip? skimmerSound;
    public ParticleEffect? ps;
    public List<ParticleEffect> ps1 = [];
    public List<ParticleEffect> ps2 = [];
    public ParticleEffect? ps4;
    public ParticleEffect? ps5;
    public List<GameObject> indicators1 = [];
    public List<GameObject> indicators2 = [];
    public GameObject? indicator3;
    public List<GameObject> indicators4 = [];
    public GameObject nextButton = null!;
    public GameObject DialogueBox = null!;

    /// <summary>One entry per task still open; only the count matters.</summary>
    public List<int> tasks = [];

    private RoomHand _hand = null!;
    private RubbingTask _brush = null!;
    private RubbingTask _sponge = null!;
    private GarbageTask _garbage = null!;
    private PlacingAreas _placing = null!;
    private PlacedOrder _placed = null!;
    private BoardRepair _board = null!;
    private TileRepair _tiles = null!;
    private DirtTraces _traces = null!;

    // The shared fields of a room, read through the hand.
    public Vector3 location => _hand.location;
    public GameObject? selectedItem => _hand.selectedItem;
    public bool stop => _hand.stop;
    public bool popup => _hand.popup;
    public GameObject? prevItem => _placed.prevItem;
    public int highestOrder => _placed.highestOrder;
    public bool place => _placing.place;

    public bool brushUsed => _brush.Done;
    public bool spongeUsed => _sponge.Done;

    public override void Start()
    {
        _hand = new RoomHand(Engine);
        _brush = new RubbingTask(BrushObject, arrayOfWeb, brushing, TaskDoneWithClick) { Hints = indicators1, Particles = ps1 };
        _sponge = new RubbingTask(SpongeObject, arrayOfDirt, sponging, TaskDoneWithClick) { Hints = indicators2, Particles = ps2 };
        _garbage = new GarbageTask(arrayOfGarbage, TrashObject, trashSound, _ => CloseGarbageTask())
        {
            Hint = () => indicator3, HidesHintAtDrop = true, EffectAtDrop = ps4, LayerAtDrop = SortingLayers.Default,
            InPool = GarbageInPool, ItemHints = indicators4,
        };
        _placing = new PlacingAreas([placingArea]);
        _placed = new PlacedOrder(StackingRule.AboveHighest, StartOrder);
        _board = Beside<BoardRepair>();
        _tiles = Beside<TileRepair>();
        FindSigns();
        _traces = new DirtTraces(arrayOfWeb, arrayOfDirt);
        RoomFlow.StartUp(this, _hand, SceneCatalogue.SwimmingPoolAspect, ResetState, DialogueBox);
    }

    /// <summary>The board repair beside the room.</summary>
    public BoardRepair Board => _board;

    /// <summary>The tile repair beside the room.</summary>
    public TileRepair Tiles => _tiles;

    private T Beside<T>() where T : Component => GameObject.GetComponent<T>()
        ?? throw new InvalidOperationException($"'{GameObject.Name}' needs a {typeof(T).Name} beside the pool");

    private void ResetState()
    {
        _placed.Reset();
        drained = crackFixed = false;
        _placing.place = false;
        index = 0;
        garCount = PoolGarbageAtStart;
        _brush.Done = _sponge.Done = skimmerUsed = false;
        garbageClosed = false;
        var popUps = new PopUpGate();
        _board.Begin(_hand, popUps, playSound, () => tasks.RemoveAt(0));
        _tiles.Begin(_hand, popUps, playSound, TilesRepaired);
    }

    public override void Update()
    {
        RoomDispatch.Run(Input, this);
        ShowSigns();
        _traces.Refresh();
    }

    public void Idle()
    {
        if (tasks.Count > 0 || nextButton.ActiveSelf) return;
        nextButton.SetActive(true);
        RoomProgress.MarkFinished(Prefs, SceneNumber);
    }

    /// <summary>The task-done cheer.</summary>
    public void playSound() => RoomFlow.Cheer(Ads, ps, Random);

    private void TaskDoneWithClick()
    {
        tasks.RemoveAt(0);
        RoomSounds.Click();
        playSound();
    }

    public void OnTouchBegin() => _hand.TouchBegin(this);

    void IRoomFingerSteps.PopUpTouchBegin()
    {
        if (_board.TakesTouches) _board.PopUpTouchBegin();
        else _tiles.PopUpTouchBegin();
    }

    public void OnTouchMoved() => _hand.TouchMoved(this);

    /// <summary>The step of the held tool; true when it ended the frame.</summary>
    bool IRoomFingerSteps.HeldToolStep()
    {
        if (CleaningStep.Run(_hand, _garbage, _brush, _sponge) is { } ended) return ended;
        var held = _hand.selectedItem!;
        if (interactableItems.Contains(held)) return _placing.Test(_hand.HeldBox);
        if (_hand.Holds(skimmer)) return SkimmerStep();
        if (_board.Holds) return _board.DragStep();
        if (_tiles.Holds(held)) return _tiles.DragStep(held);
        return false;
    }

    public void OnTouchEnded()
    {
        var item = _hand.selectedItem;
        if (item is null) return;
        RoomSounds.StopLoop();
        if (_tiles.Holds(item)) _tiles.HideHints();
        else if (interactableItems.Contains(item))
        {
            DropMovableItem(item);
            return;
        }
        else if (!_board.Holds) HideRoomHints();
        var isSkimmer = _hand.Holds(skimmer);
        _hand.Drop();
        if (isSkimmer) item.LocalRotation -= SkimmerTurn;
    }

    private void HideRoomHints()
    {
        Visibility.HideAll(indicators1);
        Visibility.HideAll(indicators2);
        Visibility.Hide(indicator3);
        Visibility.HideAll(indicators4);
        Visibility.Hide(_tiles.indicator6);
    }

    /// <summary>Both cracked tiles are mended: the pump may refill the pool.</summary>
    private void TilesRepaired()
    {
        crackFixed = true;
        IdleAnimations.Switch(motor, true);
        tasks.RemoveAt(0);
    }
}
