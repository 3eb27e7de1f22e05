using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>The per-frame dispatch every room runs.</summary>
public static class RoomDispatch
{
    /// <summary>Runs the one operation this frame's finger calls for (first match wins), then shows what a press would take.</summary>
    public static void Run(PointerInput input, IRoomTouch room)
    {
        switch (Finger.Read(input))
        {
            case FingerPhase.WentDown: room.OnTouchBegin(); break;
            case FingerPhase.Lifted: room.OnTouchEnded(); break;
            case FingerPhase.Held: room.OnTouchMoved(); break;
            default: room.Idle(); break;
        }
        if (room is ITakeProbe probe && probe.Hand.OffersTake(probe)) input.cursor = CursorShape.PointingHand;
    }
}
