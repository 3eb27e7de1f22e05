using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>What the primary finger does this frame, in the order rooms test it.</summary>
public enum FingerPhase { WentDown, Lifted, Held, None }

public static class Finger
{
    public static FingerPhase Read(PointerInput input) =>
        input.PointerWentDown ? FingerPhase.WentDown
        : input.PointerLifted ? FingerPhase.Lifted
        : input.PointerHeld ? FingerPhase.Held
        : FingerPhase.None;
}

/// <summary>The three finger operations of a room and its idle work.</summary>
public interface IRoomTouch
{
    void OnTouchBegin();
    void OnTouchEnded();
    void OnTouchMoved();

    /// <summary>The frame's work when no finger is down: the check whether every task is done.</summary>
    void Idle();
}

public static class RoomDispatch
{
    /// <summary>Runs the one operation this frame's finger calls for; first match wins.</summary>
    public static void Run(PointerInput input, IRoomTouch room)
    {
        switch (Finger.Read(input))
        {
            case FingerPhase.WentDown: room.OnTouchBegin(); break;
            case FingerPhase.Lifted: room.OnTouchEnded(); break;
            case FingerPhase.Held: room.OnTouchMoved(); break;
            default: room.Idle(); break;
        }
    }
}
