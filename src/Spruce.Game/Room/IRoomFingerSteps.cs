namespace Spruce.Game.Room;

/// <summary>A room's own hit tests and steps, which the shared finger-down and drag frames of <see cref="RoomHand"/> call.</summary>
public interface IRoomFingerSteps
{
    /// <summary>The finger-down tests while the repair pop-up is open.</summary>
    void PopUpTouchBegin();

    /// <summary>The finger-down tests of the room itself.</summary>
    void RoomTouchBegin();

    /// <summary>The tests for the held tool in a drag frame in which it moved; true when one ended the frame.</summary>
    bool HeldToolStep();
}
