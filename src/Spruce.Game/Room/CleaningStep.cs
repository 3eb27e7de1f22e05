using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>The common choice of a drag frame's task: the rubbing tools in the room's order, then garbage.</summary>
public static class CleaningStep
{
    /// <summary>
    /// Rubs with the first task whose tool is held, or else drops held garbage into the bin. Null when the held object
    /// is none of these, so the room's own steps run; otherwise whether the step ended the frame.
    /// </summary>
    public static bool? Run(RoomHand hand, GarbageTask garbage, params ReadOnlySpan<RubbingTask> tools)
    {
        foreach (var tool in tools)
            if (hand.Holds(tool.Tool)) return tool.Rub(hand);
        if (garbage.IsGarbage(hand.selectedItem)) return garbage.TryDrop(hand);
        return null;
    }
}
