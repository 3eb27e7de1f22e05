using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>The sorting order of placed movable items: each placement may draw the item above those before it.</summary>
public sealed class PlacedOrder
{
    private readonly StackingRule _rule;
    private readonly int _startOrder;

    public PlacedOrder(StackingRule rule, int startOrder = 0)
    {
        _rule = rule;
        _startOrder = startOrder;
        highestOrder = startOrder;
    }

    /// <summary>The item placed last; the first item ever picked up stands in for it until then.</summary>
    public GameObject? prevItem { get; private set; }

    public int highestOrder { get; private set; }

    public void Reset()
    {
        prevItem = null;
        highestOrder = _startOrder;
    }

    public void NotePickUp(GameObject item) => prevItem ??= item;

    /// <summary>Raises the item by the rule and makes it the item placed last.</summary>
    public void Raise(GameObject item)
    {
        if (_rule != StackingRule.AboveHighest && (prevItem is null || prevItem.Name == item.Name)) return;
        var sprite = item.GetComponent<Sprite>();
        if (_rule == StackingRule.AbovePrevious)
        {
            if (sprite is not null && prevItem!.GetComponent<Sprite>() is { } below) sprite.sortingOrder = below.sortingOrder + 1;
        }
        else
        {
            highestOrder++;
            if (sprite is not null) sprite.sortingOrder = highestOrder;
        }
        prevItem = item;
    }
}
