namespace Spruce.Game.Room;

/// <summary>What the primary finger does this frame, in the order rooms test it.</summary>
public enum FingerPhase { WentDown, Lifted, Held, None }
