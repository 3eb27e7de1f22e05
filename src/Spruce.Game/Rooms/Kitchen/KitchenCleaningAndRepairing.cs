using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Shell;

namespace Spruce.Game.Rooms.Kitchen;

/// <summary>
/// The kitchen: seven tasks (mop, brush, sponge, garbage, glue gun, flower pot, the oven repair), a few toys (light
/// switch, curtains, the coin jar and snack machine, items set down on shelves) and the next button once `tasks` is
/// empty. The room tests live in the .Room file, the coin cycle in .Coins, the hand-off to the oven repair
/// (<see cref="OvenRepair"/>) in .PopUp; .Aids holds what only shows the player the way.
/// </summary>
public sealed partial class KitchenCleaningAndRepairing : Behaviour, IRoomTouch, IRoomFingerSteps, ITurnListener
{
    public const int SceneNumber = 5;

    public GameObject? MopObject;
    public List<Sprite> arrayOfFloorDirt = [];
    public GameObject? BrushObject;
    public List<Sprite> arrayOfWeb = [];
    public GameObject? SpongeObject;
    public List<Sprite> arrayOfDirt = [];
    public Sprite TrashObject = null!;
    public List<GameObject> arrayOfGarbage = [];
    public GameObject? glueGun;
    public Sprite? crack;
    public GameObject? lightSwitch;
    public List<GameObject> lights = [];
    public GameObject coinBottle = null!;
    public GameObject VendingMachine = null!;
    public GameObject? coin;
    public List<GameObject> coins = [];
    public List<GameObject> VendingMachineItems = [];
    public GameObject? Curtain1;
    public GameObject? Curtain2;
    public List<GameObject> interactableItems = [];
    public ArtAsset? flowerPot;
    public List<GameObject> placingArea = [];
    public AudioClip? Ads;
    public AudioClip? mopping;
    public AudioClip? brushing;
    public AudioClip? sponging;
    public AudioClip? trashSound;
    public AudioClip? glueGunSound;
    public AudioClip? coinInsertSound;
    public ParticleEffect? ps;
    public List<ParticleEffect> ps1 = [];
    public List<ParticleEffect> ps2 = [];
    public List<ParticleEffect> ps3 = [];
    public ParticleEffect? ps4;
    public ParticleEffect? ps6;
    public List<GameObject> indicators1 = [];
    public List<GameObject> indicators2 = [];
    public List<GameObject> indicators3 = [];
    public GameObject? indicator4;
    public GameObject? indicator5;
    public GameObject? indicator12;
    public GameObject? indicator13;
    public float minX;
    public float maxX;
    public GameObject? nextButton;
    public GameObject DialogueBox = null!;
    public GameObject? whiteCrack;

    /// <summary>One entry per task still to do; only the count matters.</summary>
    public List<int> tasks = [];

    private RoomHand _hand = null!;
    private RubbingTask _mop = null!;
    private RubbingTask _brush = null!;
    private RubbingTask _sponge = null!;
    private RubbingTask _glue = null!;
    private GarbageTask _garbage = null!;
    private PositionToggle? _curtain1;
    private PositionToggle? _curtain2;
    private PlacingAreas _placing = null!;
    private PlacedOrder _placed = null!;

    private bool lightStatus;
    private bool coinUsed;
    private bool coinPutInVendingMachine;

    // Private state kept by the hand and the room pieces, in view for tests.
    public GameObject? selectedItem => _hand.selectedItem;
    public bool stop => _hand.stop;
    public bool popup => _hand.popup;
    public bool place => _placing.place;
    public GameObject? prevItem => _placed.prevItem;
    public int highestOrder => _placed.highestOrder;
    public bool down1 => _curtain1?.down ?? false;
    public bool down2 => _curtain2?.down ?? false;

    public bool TurnsAnticlockwise => anticlockwise;

    public override void Start()
    {
        _hand = new RoomHand(Engine);
        FindOven();
        _mop = Rubbing(MopObject, arrayOfFloorDirt, indicators1, ps1, mopping);
        _brush = Rubbing(BrushObject, arrayOfWeb, indicators2, ps2, brushing);
        _sponge = Rubbing(SpongeObject, arrayOfDirt, indicators3, ps3, sponging);
        _glue = RubbingTask.OneLayer(glueGun, crack, glueGunSound, CrackGlued);
        _garbage = new GarbageTask(arrayOfGarbage, TrashObject, trashSound, _ => TaskDone()) { Hint = () => indicator4 };
        if (Curtain1 is not null) _curtain1 = new PositionToggle(Curtain1, CurtainUp, CurtainDown, CurtainSeconds);
        if (Curtain2 is not null) _curtain2 = new PositionToggle(Curtain2, CurtainUp, CurtainDown, CurtainSeconds);
        _placing = new PlacingAreas(placingArea);
        _placed = new PlacedOrder(StackingRule.AboveHighestUnlessSame, startOrder: 3);
        FollowDirtTraces();
        RoomFlow.StartUp(this, _hand, SceneCatalogue.KitchenAspect, ResetState, DialogueBox, onFadeStart: () => Visibility.ShowAll([_oven.indicator14, flowerPotHint]));
    }

    /// <summary>A cleaning task of the kitchen: its dirt, hints and effects parallel, the cheer and a task off the list at the end.</summary>
    private RubbingTask Rubbing(GameObject? tool, List<Sprite> dirt, List<GameObject> hints, List<ParticleEffect> effects, AudioClip? loop) =>
        new(tool, dirt, loop, TaskDone) { Hints = hints, Particles = effects };

    private void ResetState()
    {
        _placed.Reset();
        _placing.place = false;
        lightStatus = true;
        coinUsed = coinPutInVendingMachine = false;
        if (_curtain1 is not null) _curtain1.down = false;
        if (_curtain2 is not null) _curtain2.down = false;
        _mop.Done = _brush.Done = _sponge.Done = _glue.Done = false;
        ResetOven();
    }

    public override void Update()
    {
        RoomDispatch.Run(Input, this);
        ShowAids();
    }

    public void Idle()
    {
        if (_oven.DisplayCounting)
        {
            _oven.CountOvenDisplay();
            return;
        }
        if (tasks.Count != 0) return;
        Visibility.Show(nextButton);
        RoomProgress.MarkFinished(Prefs, SceneNumber);
    }

    /// <summary>The task-done cheer.</summary>
    public void playSound() => RoomFlow.Cheer(Ads, ps, Random);

    private void TaskDone()
    {
        playSound();
        tasks.RemoveAt(0);
    }

    public void OnTouchBegin() => _hand.TouchBegin(this);

    public void OnTouchMoved() => _hand.TouchMoved(this);

    /// <summary>The first case that matches the held item; true when it ended the frame.</summary>
    bool IRoomFingerSteps.HeldToolStep()
    {
        var held = _hand.selectedItem!;
        if (CleaningStep.Run(_hand, _garbage, _mop, _brush, _sponge) is { } ended) return ended;
        if (_hand.Holds(glueGun) && crack is not null) return _glue.Rub(_hand);
        if (_hand.Holds(coin)) return TryInsertCoin();
        if (_oven.DragStep() is { } ovenEnded) return ovenEnded;
        if (interactableItems.Contains(held)) _placing.Test(_hand.HeldBox);
        return false;
    }

    public void OnTouchEnded()
    {
        if (_hand.selectedItem is not { } item) return;
        RoomSounds.StopLoop();
        if (interactableItems.Contains(item)) SetDownOrPutBack(item);
        else _hand.Drop();
    }

    /// <summary>An item let go over a placing area stays there; anywhere else it goes back to where it was taken.</summary>
    private void SetDownOrPutBack(GameObject item)
    {
        Visibility.HideAll(placingHints);
        if (_placing.place) PlacingAreas.SetDown(item, interactableItems, SortingLayers.Interactable, _placed);
        else _hand.PutBack(SortingLayers.Interactable);
        _hand.Release();
    }
}
