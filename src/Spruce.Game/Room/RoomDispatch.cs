using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>The per-frame dispatch every room runs.</summary>
public static class RoomDispatch
{
    /// <summary>
    /// Runs the one operation this frame's finger calls for (first match wins), then shows what a press would take.
    /// A touch on the room's help button is not the room's: none of its frames run the room's finger or idle work.
    /// </summary>
    public static void Run(PointerInput input, IRoomTouch room)
    {
        var phase = Finger.Read(input);
        if (room is IGuidedRoom guided)
        {
            guided.Tally.Read();
            if (guided.Hand.Catch.Catches(phase)) return;
        }
        switch (phase)
        {
            case FingerPhase.WentDown: room.OnTouchBegin(); break;
            case FingerPhase.Lifted: room.OnTouchEnded(); break;
            case FingerPhase.Held: room.OnTouchMoved(); break;
            default: room.Idle(); break;
        }
        if (room is ITakeProbe probe && probe.Hand.OffersTake(probe)) input.cursor = CursorShape.PointingHand;
    }
}
