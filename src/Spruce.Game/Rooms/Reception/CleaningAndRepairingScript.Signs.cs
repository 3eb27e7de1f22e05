using Spruce.Engine;
using Spruce.Game.Room;

namespace Spruce.Game.Rooms.Reception;

/// <summary>
/// What the screen shows of the progress that the tasks' own objects do not: the dirt still left, the tool the wall's
/// crack wants, the way to the elevator once the room is clean, and the gearbox's own signs. None of it changes a task, a flag or a count; each
/// sign is optional and found by name.
/// </summary>
public sealed partial class CleaningAndRepairingScript
{
    private DirtTraces _remnants = null!;
    private GameObject? _elevatorHint;
    private GameObject? _crackToolSign;
    private CheerSpot _cheerSpot = null!;

    private void FindSigns()
    {
        _remnants = new DirtTraces(arrayOfFloorDirt, arrayOfWeb, arrayOfDirt);
        _elevatorHint = Scenes.FindAny("ElevatorHint");
        _crackToolSign = Scenes.FindAny("CrackToolSign");
        _cheerSpot = new CheerSpot(psa);
    }

    private bool RoomClean => _mop.Done && _brush.Done && _sponge.Done && _glue.Done && arrayOfGarbage.Count == 0;

    private void ShowProgress()
    {
        _remnants.Refresh();
        _elevatorHint?.SetActive(RoomClean && !pressed);
        // the crack reads as part of the wall, and the cracked elevator panel draws the gun instead, so a faint gun
        // waits beside the crack until it is glued; while the gun is held the room's own arrow takes over
        _crackToolSign?.SetActive(!_glue.Done && !_hand.Holds(glueGun));
        _elevator.Signs.Refresh();
    }

    /// <summary>The cheer's confetti bursts where the finished tool is, else at its own place.</summary>
    private void PlaceCheer() => _cheerSpot.Place(_hand?.selectedItem);
}
