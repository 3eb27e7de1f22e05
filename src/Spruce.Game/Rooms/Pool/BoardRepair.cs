using System.Collections;
using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Shell;

namespace Spruce.Game.Rooms.Pool;

/// <summary>
/// The board repair, carried by the pool's main camera beside the room: a tap on the broken board opens the pop-up,
/// its button brings the glue gun out, and the gun is held over each crack until it fades (<see cref="BoardStep"/>).
/// </summary>
public sealed class BoardRepair : Behaviour
{
    public const float BoardExitWait = 1.5f;

    public GameObject? board;
    public GameObject glueGunButton = null!;
    public GameObject? glueGun;
    public GameObject repairBoard = null!;
    public GameObject gunButton = null!;
    public List<Sprite> cracks = [];
    public List<GameObject> indicators5 = [];
    public List<ParticleEffect> ps3 = [];
    public AudioClip? glueGunSound;
    public ParticleEffect? psa;

    private RoomHand _hand = null!;
    private PopUpGate _gate = null!;
    private Action _cheer = null!;
    private Action _repaired = null!;
    private RubbingTask _glue = null!;

    public BoardStep Step { get; private set; }

    /// <summary>The board has been touched.</summary>
    public bool boardPressed => Step > BoardStep.Intact;

    /// <summary>The glue gun has been brought out and the board is not yet sealed.</summary>
    public bool gunActive => Step == BoardStep.GunOut;

    /// <summary>The room's start: the board as at first; <paramref name="repaired"/> runs when the last crack is sealed.</summary>
    public void Begin(RoomHand hand, PopUpGate gate, Action cheer, Action repaired)
    {
        (_hand, _gate, _cheer, _repaired) = (hand, gate, cheer, repaired);
        Step = BoardStep.Intact;
        // The cracks go without a click and with the gun's sound running on; the last one runs the board's own steps.
        _glue = new RubbingTask(glueGun, cracks, glueGunSound, Sealed)
        {
            Hints = indicators5, Particles = ps3, ClickPerLayer = false, StopLoopPerLayer = false, Finish = RubbingFinish.RoomSteps,
        };
    }

    /// <summary>The room's board test.</summary>
    public void TouchBoard(Vector3 at)
    {
        if (board is null || Step != BoardStep.Intact || _gate.Opening || !HitBoxes.Hit(board, at)) return;
        psa?.Play();
        Step = BoardStep.Opening;
        IdleAnimations.Switch(board, false);
        StartRoutine(_gate.Open(_hand, () =>
        {
            Step = BoardStep.GunAway;
            Visibility.Show(repairBoard);
            Visibility.Show(glueGunButton);
        }));
    }

    /// <summary>Bound to the glue gun button: the gun comes out.</summary>
    public void GlueGunButtonPressed()
    {
        Visibility.Show(glueGun);
        Step = BoardStep.GunOut;
        Visibility.Hide(gunButton);
    }

    /// <summary>The pop-up's touches go to the gun only once it is out.</summary>
    public bool TakesTouches => glueGun is not null && gunActive;

    public void PopUpTouchBegin()
    {
        if (HitBoxes.Hit(glueGun, _hand.location))
            _hand.PickUp(glueGun!, SortingLayers.UI, SortingLayers.PopUp, indicators5);
    }

    public bool TakesAt(Vector3 at) => HitBoxes.Hit(glueGun, at);

    public bool Holds => _hand.Holds(glueGun);

    /// <summary>The held gun over the cracks; true when the frame ends.</summary>
    public bool DragStep() => _glue.Rub(_hand);

    private void Sealed()
    {
        var gun = glueGun!;
        _repaired();
        RoomSounds.StopLoop();
        Step = BoardStep.Closing;
        IdleAnimations.Switch(gun, false);
        _hand.PutBack(SortingLayers.PopUp);
        gun.SetActive(false);
        _hand.LetGo(freeInput: false);
        StartRoutine(ExitBoardRepairPopUp());
    }

    private IEnumerator ExitBoardRepairPopUp() => RoomFlow.ClosePopUp(_cheer, BoardExitWait, () =>
    {
        _hand.popup = false;
        Visibility.HideAll([repairBoard, glueGun, glueGunButton, board]);
        board = null;
        Step = BoardStep.Gone;
        _hand.stop = false;
    });
}
