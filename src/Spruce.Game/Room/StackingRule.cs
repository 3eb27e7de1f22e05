namespace Spruce.Game.Room;

/// <summary>How a placed item's sorting order is raised.</summary>
public enum StackingRule
{
    /// <summary>One above the item placed before it, unless it is that item (by name).</summary>
    AbovePrevious,

    /// <summary>One above the highest order given so far, unless it is the item placed before it (by name).</summary>
    AboveHighestUnlessSame,

    /// <summary>One above the highest order given so far, every time.</summary>
    AboveHighest,
}
