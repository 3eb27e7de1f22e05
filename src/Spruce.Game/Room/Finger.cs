using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>Reads the primary finger's phase for this frame.</summary>
public static class Finger
{
    public static FingerPhase Read(PointerInput input) =>
        input.PointerWentDown ? FingerPhase.WentDown
        : input.PointerLifted ? FingerPhase.Lifted
        : input.PointerHeld ? FingerPhase.Held
        : FingerPhase.None;
}
