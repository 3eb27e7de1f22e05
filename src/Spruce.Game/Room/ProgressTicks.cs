using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>A row of ticks, one per counted task of the room: the done ones filled, in order from the left.</summary>
public sealed class ProgressTicks
{
    private readonly List<Sprite> _ticks = [];
    private readonly ArtAsset? _done;
    private readonly ArtAsset? _open;
    private int _shown = -1;

    /// <param name="template">the row's first tick, copied for the others and centred with them on the row</param>
    public ProgressTicks(GameObject template, int count, float spacing, ArtAsset? done, ArtAsset? open)
    {
        _done = done;
        _open = open;
        var y = template.LocalPosition.Y;
        for (var i = 0; i < count; i++)
        {
            var tick = i == 0 ? template : template.Engine.Instantiate(template, template.Position, 0);
            tick.LocalPosition = new System.Numerics.Vector3((i - (count - 1) / 2f) * spacing, y, 0);
            if (tick.GetComponent<Sprite>() is { } sprite) _ticks.Add(sprite);
        }
        if (count == 0) template.SetActive(false);
    }

    public int Count => _ticks.Count;

    /// <summary>How many ticks show as done.</summary>
    public int Filled => Math.Max(0, _shown);

    public void Show(int done)
    {
        if (done == _shown) return;
        _shown = done;
        for (var i = 0; i < _ticks.Count; i++) _ticks[i].image = i < done ? _done : _open;
    }
}
