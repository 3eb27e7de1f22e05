using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>
/// The player aids every room shows on its UI layer: the help button that shows the welcome box again and points at
/// something to do, a row of ticks for the tasks done and to do, and a ring on something to do next after a quiet
/// spell. They read the room (<see cref="IGuidedRoom"/>) and change none of its state; only the help button takes
/// touches, and those are its own.
/// </summary>
public sealed class RoomGuide : Behaviour
{
    public GameObject DialogueBox = null!;
    public Button? helpButton;
    public float helpSeconds = 4f;

    /// <summary>The first tick of the row; the others are copies of it.</summary>
    public GameObject? tick;
    public ArtAsset? tickDone;
    public ArtAsset? tickOpen;
    public float tickSpacing = 0.42f;

    public GameObject? idleRing;
    public float quietSeconds = 10f;

    private IGuidedRoom? _room;
    private HelpBox _help = null!;

    public HelpBox Help => _help;
    public ProgressTicks? Ticks { get; private set; }
    public IdleHint? Hint { get; private set; }

    public override void Start()
    {
        _help = new HelpBox(DialogueBox, helpSeconds);
        helpButton?.AddListener(ShowHelp);
        if (idleRing is not null) Hint = new IdleHint(idleRing, quietSeconds);
    }

    /// <summary>The help button's press: the welcome box once more, and the ring on something to do next.</summary>
    public void ShowHelp()
    {
        _help.Show();
        Hint?.PointSoon();
    }

    public override void Update()
    {
        if ((_room ?? Link()) is not { } room) return;
        var input = Input;
        var onButton = helpButton is { IsPressed: true };
        _help.Step(Time.deltaTime, input.PointerWentDown && !onButton);
        room.Tally.Read();
        Ticks?.Show(room.Tally.Done);
        Ticks?.Step(Time.deltaTime);
        Ticks?.SetVisible(!room.Hand.popup);
        if (Engine.MainCamera is { } camera && !onButton)
            Hint?.Step(Time.deltaTime, room, input, camera.ScreenToWorldPoint(input.PointerPosition) with { Z = 0 });
    }

    // The room makes its hand when it starts, which may come after this start.
    private IGuidedRoom? Link()
    {
        if (Engine.Scenes.FindComponent<IGuidedRoom>() is not { } room || room.Hand is null) return null;
        _room = room;
        room.Hand.Catch.Button = helpButton;
        if (tick is not null) Ticks = new ProgressTicks(tick, room.Tally.Total, tickSpacing, tickDone, tickOpen, helpButton?.GameObject.GetComponent<Sprite>()?.bounds);
        return room;
    }
}
