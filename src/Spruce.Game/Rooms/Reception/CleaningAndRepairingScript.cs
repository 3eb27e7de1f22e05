using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Shell;

namespace Spruce.Game.Rooms.Reception;

/// <summary>
/// The reception: six counted tasks (mop, brush, sponge, glue gun, garbage, the elevator repair), a few uncounted toys,
/// and the way-on button once all six are done. The room tests live in the .Room file, the elevator pop-up in .PopUp.
/// </summary>
public sealed partial class CleaningAndRepairingScript : Behaviour, IRoomTouch, ITurnListener
{
    public const int TaskCount = 6;
    public const float ButtonDelay = 2f;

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
    public AudioClip? elevatorSound;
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
    private GarbageTask _garbage = null!;

    private bool glueGunUsed;
    private bool pressed;
    private bool lightStatus1, lightStatus2, lightStatus3, lightStatus4, lightStatus5;
    private bool down;
    private bool place;
    private GameObject? prevItem;
    private int count;

    // The shared fields of a room, read through the hand.
    public Vector3 location => _hand.location;
    public GameObject? selectedItem => _hand.selectedItem;
    public Vector3 previousPosition => _hand.previousPosition;
    public Vector3 lastPosition => _hand.lastPosition;
    public bool stop => _hand.stop;
    public bool popup => _hand.popup;

    private bool mopUsed => _mop.Done;
    private bool brushUsed => _brush.Done;
    private bool spongeUsed => _sponge.Done;

    /// <summary>Counted tasks done so far (reset to 0 when the way-on button is on its way).</summary>
    public int TasksDone => count;

    public override void Start()
    {
        _hand = new RoomHand(Engine);
        _mop = new RubbingTask(MopObject, arrayOfFloorDirt, indicators1, ps1, null, mopping, TaskDone);
        _brush = new RubbingTask(BrushObject, arrayOfWeb, indicators2, ps2, null, brushing, TaskDone);
        _sponge = new RubbingTask(SpongeObject, arrayOfDirt, indicators3, null, ps3, sponging, TaskDone);
        _garbage = new GarbageTask(arrayOfGarbage, TrashObject, () => indicator5, ps4, trashSound, () =>
        {
            indicator5 = null;
            TaskDone();
        });
        RoomFlow.StartUp(this, _hand, SceneCatalogue.ReceptionAspect, ResetState);
        StartRoutine(RoomFlow.Appear(DialogueBox, _hand));
    }

    private void ResetState()
    {
        h = count = counter = num = 0;
        lightStatus1 = lightStatus2 = lightStatus3 = lightStatus4 = lightStatus5 = true;
        On = wrenchUsed = isSet = nut1Removed = nut2Removed = gear1Removed = gear2Removed = false;
        anticlockwise = true;
        placed1 = placed2 = repaired = false;
        prevItem = null;
        pressed = place = done1 = done2 = down = false;
        _mop.Done = _brush.Done = _sponge.Done = glueGunUsed = false;
    }

    public override void Update() => RoomDispatch.Run(Input, this);

    public void Idle()
    {
        if (count != TaskCount) return;
        StartRoutine(RoomFlow.ShowAfter(button1, ButtonDelay));
        count = 0;
    }

    /// <summary>The task-done cheer.</summary>
    public void playSound() => RoomFlow.Cheer(Ads, psa, Random);

    private void TaskDone()
    {
        playSound();
        count++;
    }

    public void OnTouchBegin()
    {
        _hand.ReadTouchPoint();
        if (_hand.stop) return;
        if (_hand.popup) PopUpTouchBegin();
        else RoomTouchBegin();
    }

    public void OnTouchMoved()
    {
        if (!_hand.Drag()) return;
        if (HeldToolStep()) return;
        _hand.EndDragFrame();
    }

    /// <summary>The tests for the held tool; true when one ended the frame.</summary>
    private bool HeldToolStep()
    {
        var held = _hand.selectedItem!;
        if (_hand.Holds(MopObject)) return _mop.Rub(_hand.HeldBox, _hand);
        if (_hand.Holds(BrushObject)) return _brush.Rub(_hand.HeldBox, _hand);
        if (_hand.Holds(SpongeObject)) return _sponge.Rub(_hand.HeldBox, _hand);
        if (_garbage.IsGarbage(held)) return _garbage.TryDrop(_hand);
        if (_hand.Holds(glueGun) && crack is not null) return GlueCrack();
        if (PopUpDragStep()) return true;
        if (interactableItems.Contains(held)) return DecorationDragStep(held);
        return false;
    }

    public void OnTouchEnded()
    {
        var item = _hand.selectedItem;
        if (item is null) return;
        if (interactableItems.Contains(item)) DropDecoration(item);
        else
        {
            SceneParts.HideAll(indicators1);
            SceneParts.HideAll(indicators2);
            SceneParts.HideAll(indicators3);
            SceneParts.Hide(indicator4);
            SceneParts.Hide(indicator5);
            SceneParts.HideAll(indicators6);
            SceneParts.HideAll([indicator9, indicator10, indicator11, indicator12]);
            SceneParts.Animate(glueGun, true);
            _hand.PutBack(item.Name is "wrench" or "new" or "new (1)" ? SortingLayers.PopUp : SortingLayers.Default);
        }
        _hand.Release();
    }
}
