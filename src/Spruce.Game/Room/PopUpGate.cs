using System.Collections;

namespace Spruce.Game.Room;

/// <summary>For a room with two repair pop-ups: while one is on its way (its opening second), the other may not start.</summary>
public sealed class PopUpGate
{
    /// <summary>A pop-up is on its way.</summary>
    public bool Opening { get; private set; }

    /// <summary>The click at once, a second's wait, then <c>popup</c> set and the pop-up shown; the room stays touchable meanwhile.</summary>
    public IEnumerator Open(RoomHand hand, Action show)
    {
        Opening = true;
        return RoomFlow.OpenPopUp(() =>
        {
            Opening = false;
            hand.popup = true;
            show();
        }, RoomSounds.Click);
    }
}
