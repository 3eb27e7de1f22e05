using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>
/// A bar on a layer's hint that fills as the layer is rubbed away, drawn above the held tool, so a player whose tool
/// covers the dirt still sees it giving way. It reads the layers only; the hint carries the bar and goes with it.
/// </summary>
public sealed class RubbingBars
{
    private readonly List<(Sprite layer, float start, ProgressBar bar)> _bars = [];

    /// <summary>Pairs layer i with the bar under hint i, as the lists stand when the room starts.</summary>
    public RubbingBars(IReadOnlyList<Sprite> layers, IReadOnlyList<GameObject?> hints)
    {
        for (var i = 0; i < Math.Min(layers.Count, hints.Count); i++)
            if (hints[i]?.GetComponentsInChildren<ProgressBar>().FirstOrDefault() is { } bar && layers[i].color.a > 0)
                _bars.Add((layers[i], layers[i].color.a, bar));
        Refresh();
    }

    /// <summary>Each bar shows the share of its layer rubbed away so far.</summary>
    public void Refresh()
    {
        foreach (var (layer, start, bar) in _bars) bar.fillAmount = 1 - layer.color.a / start;
    }
}
