using System.Numerics;
using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>
/// The finger and the held tool, the state every room shares: the touch point, the held tool and where it came from,
/// and the input lock. A pick-up records the hints it showed, the idle animations it paused and the layer the tool
/// goes back to, so the lift (<see cref="Drop"/>) undoes exactly what the pick-ups of this touch did.
/// </summary>
public sealed class RoomHand
{
    private readonly GameEngine _engine;
    private readonly List<IEnumerable<GameObject?>> _shownHints = [];
    private readonly List<GameObject> _paused = [];
    private string _backTo = "";

    public RoomHand(GameEngine engine) => _engine = engine;

    /// <summary>The touch point in world coordinates, z = 0.</summary>
    public Vector3 location;
    public GameObject? selectedItem;
    public Vector3 previousPosition;

    /// <summary>The held tool's position at the end of the previous drag frame; never reset.</summary>
    public Vector3 lastPosition;

    /// <summary>While true a finger going down only updates the touch point.</summary>
    public bool stop = true;

    /// <summary>The room's repair pop-up is open.</summary>
    public bool popup;

    /// <summary>Touches that belong to the room's help button, not to the room.</summary>
    public TouchCatch Catch { get; } = new();

    public void ReadTouchPoint()
    {
        var camera = _engine.MainCamera;
        if (camera is not null) location = camera.ScreenToWorldPoint(_engine.Input.PointerPosition) with { Z = 0 };
    }

    /// <summary>The finger-down frame: the touch point always; then, unless locked, the pop-up's tests or the room's.</summary>
    public void TouchBegin(IRoomFingerSteps room)
    {
        ReadTouchPoint();
        if (stop) return;
        if (popup) room.PopUpTouchBegin();
        else room.RoomTouchBegin();
    }

    /// <summary>
    /// Something is held, or a press at the pointer would take something now: the tests a press would run (the
    /// pop-up's while it is open), asked without changing anything, not even the touch point.
    /// </summary>
    public bool OffersTake(ITakeProbe room)
    {
        if (selectedItem is not null) return true;
        if (stop || _engine.MainCamera is not { } camera) return false;
        var at = camera.ScreenToWorldPoint(_engine.Input.PointerPosition) with { Z = 0 };
        return popup ? room.PopUpTakesAt(at) : room.RoomTakesAt(at);
    }

    /// <summary>The drag frame: the tool under the finger, the room's tests when it moved, then the frame's last step unless a test ended it.</summary>
    public void TouchMoved(IRoomFingerSteps room)
    {
        if (Drag() && !room.HeldToolStep()) EndDragFrame();
    }

    /// <summary>
    /// Takes a tool into the hand: hints shown first, then the lock, the click, the drag layer and the way back.
    /// <paramref name="backTo"/> is the layer the lift puts it back on. Several pick-ups in one touch add up their hints.
    /// </summary>
    public RoomHand PickUp(GameObject tool, string layer, string backTo, params IEnumerable<GameObject?>[] hints)
    {
        foreach (var group in hints)
        {
            Visibility.ShowAll(group);
            _shownHints.Add(group);
        }
        Hold(tool, layer, backTo);
        RoomSounds.Click();
        return this;
    }

    /// <summary>A pick-up without the click, for the objects whose room plays it before the pick-up.</summary>
    public RoomHand Hold(GameObject tool, string layer, string backTo)
    {
        stop = true;
        selectedItem = tool;
        _engine.Lifted = tool;
        _engine.LiftedOffset = Vector2.Zero;
        SpriteLayers.Set(tool, layer);
        previousPosition = tool.Position;
        _backTo = backTo;
        return this;
    }

    /// <summary>Switches the object's idle animation off now and back on at the lift.</summary>
    public RoomHand Pausing(GameObject? obj)
    {
        if (obj is null) return this;
        IdleAnimations.Switch(obj, false);
        _paused.Add(obj);
        return this;
    }

    /// <summary>
    /// Moves the held tool under the finger. True when it moved since the last drag frame, so the room should test
    /// its targets; a tool at rest stops the loop sound instead.
    /// </summary>
    public bool Drag()
    {
        if (selectedItem is null) return false;
        ReadTouchPoint();
        selectedItem.Position = location;
        _engine.LiftedOffset = ViewClamp.Nudge(selectedItem, _engine.MainCamera);
        if (Vector3.Distance(lastPosition, selectedItem.Position) != 0) return true;
        RoomSounds.StopLoop();
        EndDragFrame();
        return false;
    }

    /// <summary>The drag frame's last step; skipped by a test that finished a task or handed the tool to a tween.</summary>
    public void EndDragFrame()
    {
        if (selectedItem is not null) lastPosition = selectedItem.Position;
    }

    /// <summary>The lift: every hint of this touch hidden, paused animations on again, the tool put back, the room free.</summary>
    public void Drop()
    {
        if (selectedItem is null) return;
        foreach (var group in _shownHints) Visibility.HideAll(group);
        foreach (var obj in _paused) IdleAnimations.Switch(obj, true);
        PutBack(_backTo);
        Release();
    }

    /// <summary>Puts the held tool back where it was picked up, on the given layer.</summary>
    public void PutBack(string layer)
    {
        if (selectedItem is null) return;
        selectedItem.Position = previousPosition;
        SpriteLayers.Set(selectedItem, layer);
    }

    /// <summary>Empties the hand and frees the room.</summary>
    public void Release()
    {
        RoomSounds.StopLoop();
        selectedItem = null;
        stop = false;
        Forget();
    }

    /// <summary>
    /// Lets the held object go without a lift (into a bin, onto a spot, to a tween): the lift that follows finds an
    /// empty hand. With <paramref name="freeInput"/> the room takes touches again at once; otherwise a later step frees it.
    /// </summary>
    public GameObject LetGo(bool freeInput)
    {
        var item = selectedItem ?? throw new InvalidOperationException("nothing is held");
        selectedItem = null;
        if (freeInput) stop = false;
        Forget();
        return item;
    }

    private void Forget()
    {
        _engine.Lifted = null;
        _engine.LiftedOffset = Vector2.Zero;
        _shownHints.Clear();
        _paused.Clear();
    }

    public bool Holds(GameObject? tool) => selectedItem is not null && tool is not null && selectedItem.Name == tool.Name;

    /// <summary>The world box of the held tool's box collider: what rubs and what is dropped.</summary>
    public Bounds HeldBox => HitBoxes.Collider(selectedItem!);

    /// <summary>The world box of the held tool's sprite, for the targets that test the picture instead.</summary>
    public Bounds HeldSpriteBox => HitBoxes.Sprite(selectedItem!);
}
