using System.Numerics;
using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>
/// The finger and the held tool, the state every room shares: the touch point, the held tool and where it came from,
/// and the input lock. It picks up, drags and puts back; what a tool does to its targets is the room's.
/// </summary>
public sealed class RoomHand
{
    private readonly GameEngine _engine;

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

    public void ReadTouchPoint()
    {
        var camera = _engine.MainCamera;
        if (camera is not null) location = camera.ScreenToWorldPoint(_engine.Input.PointerPosition) with { Z = 0 };
    }

    /// <summary>Takes a tool into the hand: hints shown first, then the lock, the click, the drag layer and the way back.</summary>
    public void PickUp(GameObject tool, string layer, params IEnumerable<GameObject?>[] hints)
    {
        foreach (var group in hints) SceneParts.ShowAll(group);
        stop = true;
        selectedItem = tool;
        RoomSounds.Click();
        SceneParts.SetLayer(tool, layer);
        previousPosition = tool.Position;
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

    /// <summary>Puts the held tool back where it was picked up, on the given layer.</summary>
    public void PutBack(string layer)
    {
        if (selectedItem is null) return;
        selectedItem.Position = previousPosition;
        SceneParts.SetLayer(selectedItem, layer);
    }

    /// <summary>Empties the hand and frees the room.</summary>
    public void Release()
    {
        RoomSounds.StopLoop();
        selectedItem = null;
        stop = false;
    }

    public bool Holds(GameObject? tool) => selectedItem is not null && tool is not null && selectedItem.Name == tool.Name;

    /// <summary>The world box of the held tool's box collider: what rubs and what is dropped.</summary>
    public Bounds HeldBox => SceneParts.ColliderBox(selectedItem!);
}
