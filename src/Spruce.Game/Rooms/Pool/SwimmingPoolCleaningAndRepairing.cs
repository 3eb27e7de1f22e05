using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Shell;

namespace Spruce.Game.Rooms.Pool;

/// <summary>
/// The swimming pool: cobwebs, dirt, floor and pool garbage, the board repair, the drain, the two tile repairs and the
/// refill, one entry of <see cref="tasks"/> each but the drain; movable items may be set down on the placing area. The
/// room's own tests live in the .Room file, the board pop-up in .Board and the tile pop-up in .Tiles.
/// </summary>
public sealed partial class SwimmingPoolCleaningAndRepairing : Behaviour, IRoomTouch, IRoomTests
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
    public GameObject? board;
    public GameObject glueGunButton = null!;
    public GameObject? glueGun;
    public GameObject repairBoard = null!;
    public List<Sprite> cracks = [];
    public GameObject? motor;
    public GameObject fan = null!;
    public GameObject poolWater = null!;
    public List<GameObject> PoolCrack = [];
    public GameObject tilePanel = null!;
    public GameObject repairTile = null!;
    public GameObject? pasteCap;
    public List<GameObject> tileRepairingItems = [];
    public List<GameObject> tileRepairingItemsCopy = [];
    public List<Sprite> groutLayer = [];
    public List<Sprite> groutSpread = [];
    public List<GameObject> Area = [];
    public List<bool> itemActive = [];
    public AudioClip? Ads;
    public AudioClip? brushing;
    public AudioClip? sponging;
    public AudioClip? trashSound;
    public AudioClip? motorSound;
    public AudioClip? skimmerSound;
    public AudioClip? glueGunSound;
    public AudioClip? pasteSound;
    public AudioClip? trowelSound;
    public ParticleEffect? ps;
    public ParticleEffect? psa;
    public ParticleEffect? psa1;
    public ParticleEffect? psa2;
    public List<ParticleEffect> ps1 = [];
    public List<ParticleEffect> ps2 = [];
    public List<ParticleEffect> ps3 = [];
    public ParticleEffect? ps4;
    public ParticleEffect? ps5;
    public List<ParticleEffect> ps7 = [];
    public List<ParticleEffect> ps8 = [];
    public List<ParticleEffect> ps9 = [];
    public List<ParticleEffect> ps7c = [];
    public List<ParticleEffect> ps8c = [];
    public List<ParticleEffect> ps9c = [];
    public List<GameObject> indicators1 = [];
    public List<GameObject> indicators2 = [];
    public GameObject? indicator3;
    public List<GameObject> indicators4 = [];
    public List<GameObject> indicators5 = [];
    public GameObject? indicator6;
    public List<GameObject> indicators7 = [];
    public List<GameObject> indicators8 = [];
    public List<GameObject> indicators9 = [];
    public List<GameObject> indicators7c = [];
    public List<GameObject> indicators8c = [];
    public List<GameObject> indicators9c = [];
    public GameObject nextButton = null!;
    public GameObject gunButton = null!;
    public GameObject DialogueBox = null!;

    /// <summary>One entry per task still open; only the count matters.</summary>
    public List<int> tasks = [];
    public Button button1 = null!;
    public Button button2 = null!;
    public Button button3 = null!;

    private RoomHand _hand = null!;
    private RubbingTask _brush = null!;
    private RubbingTask _sponge = null!;
    private RubbingTask _glue = null!;
    private RubbingTask _paste = null!;
    private RubbingTask _trowel = null!;
    private GarbageTask _garbage = null!;
    private PlacingAreas _placing = null!;
    private PlacedOrder _placed = null!;
    private SnapSpots _places = null!;
    private DirtTraces _traces = null!;

    // The shared fields of a room, read through the hand.
    public Vector3 location => _hand.location;
    public GameObject? selectedItem => _hand.selectedItem;
    public Vector3 previousPosition => _hand.previousPosition;
    public Vector3 lastPosition => _hand.lastPosition;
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
        CreateBoardTask();
        CreateTileTasks();
        FindSigns();
        _traces = new DirtTraces(arrayOfWeb, arrayOfDirt);
        RoomFlow.StartUp(this, _hand, SceneCatalogue.SwimmingPoolAspect, ResetState, DialogueBox);
        itemActive.AddRange(tileRepairingItems.Select(_ => false));
        tileRepairingItemsCopy.AddRange(tileRepairingItems);
        indicators7c.AddRange(indicators7);
        indicators8c.AddRange(indicators8);
        indicators9c.AddRange(indicators9);
        ps7c.AddRange(ps7);
        ps8c.AddRange(ps8);
        ps9c.AddRange(ps9);
    }

    private void ResetState()
    {
        _placed.Reset();
        drained = capOff = gunActive = grouted = troweled = cloned = crackFixed = pressed = false;
        _placing.place = false;
        num = index = 0;
        garCount = PoolGarbageAtStart;
        _brush.Done = _sponge.Done = skimmerUsed = boardPressed = false;
        garbageClosed = popUpOpening = false;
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

    void IRoomTests.PopUpTouchBegin()
    {
        if (glueGun is not null && gunActive) BoardTouchBegin();
        else TileTouchBegin();
    }

    public void OnTouchMoved() => _hand.TouchMoved(this);

    /// <summary>The step of the held tool; true when it ended the frame.</summary>
    bool IRoomTests.HeldToolStep()
    {
        if (CleaningStep.Run(_hand, _garbage, _brush, _sponge) is { } ended) return ended;
        var held = _hand.selectedItem!;
        if (interactableItems.Contains(held)) return _placing.Test(_hand.HeldBox);
        if (_hand.Holds(skimmer)) return SkimmerStep();
        if (_hand.Holds(glueGun)) return _glue.Rub(_hand);
        if (tileRepairingItems.Contains(held)) return TileStep(held);
        return false;
    }

    public void OnTouchEnded()
    {
        var item = _hand.selectedItem;
        if (item is null) return;
        RoomSounds.StopLoop();
        if (tileRepairingItems.Contains(item)) Visibility.HideAll([.. indicators7, .. indicators8, .. indicators9]);
        else if (interactableItems.Contains(item))
        {
            DropMovableItem(item);
            return;
        }
        else if (!_hand.Holds(glueGun)) HideRoomHints();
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
        Visibility.Hide(indicator6);
    }
}
