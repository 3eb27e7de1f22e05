using System.Numerics;

namespace Spruce.Game.Room;

/// <summary>
/// What a press would take into the hand, asked without pressing: a room's pick-up tests of the finger-down, in
/// their order and on the same conditions, with no effect. Taps that only react (switches, frames, cracks) take nothing.
/// </summary>
public interface ITakeProbe
{
    /// <summary>The room's hand, whose lock and pop-up say which tests a press would run.</summary>
    RoomHand Hand { get; }

    bool RoomTakesAt(Vector3 at);

    bool PopUpTakesAt(Vector3 at);
}
