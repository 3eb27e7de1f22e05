using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>
/// A tool rubbed over a list of dirt layers: each moved drag frame takes 0.01 alpha off every layer under the tool.
/// The dirt, hint and particle lists are the room's own and stay parallel: finishing a layer removes one index from each.
/// </summary>
public sealed class RubbingTask
{
    public const float Step = 0.01f;

    private readonly List<Sprite> _dirt;
    private readonly List<GameObject> _indicators;
    private readonly List<ParticleEffect>? _particles;
    private readonly ParticleEffect? _effect;
    private readonly AudioClip? _loop;
    private readonly Action _taskDone;

    /// <param name="particles">a particle effect per layer, or null to play <paramref name="effect"/> for every layer</param>
    /// <param name="taskDone">the room's own steps when the last layer goes: its cheer and its counter</param>
    public RubbingTask(GameObject? tool, List<Sprite> dirt, List<GameObject> indicators, List<ParticleEffect>? particles,
        ParticleEffect? effect, AudioClip? loop, Action taskDone)
    {
        Tool = tool;
        _dirt = dirt;
        _indicators = indicators;
        _particles = particles;
        _effect = effect;
        _loop = loop;
        _taskDone = taskDone;
    }

    public GameObject? Tool { get; }

    /// <summary>The done-flag: set when the dirt list empties; the tool can no longer be picked up.</summary>
    public bool Done { get; set; }

    public bool CanPickUp => Tool is not null && !Done;

    /// <summary>Rubs once; true when the task finished this frame (the drag frame then ends at once).</summary>
    public bool Rub(Bounds toolBox, RoomHand hand)
    {
        for (var i = 0; i < _dirt.Count; i++)
        {
            var layer = _dirt[i];
            if (!layer.bounds.Intersects(toolBox)) continue;
            RoomSounds.Loop(_loop);
            if (!Fade(layer)) continue;
            Finish(i);
            if (_dirt.Count > 0) continue;
            _taskDone();
            hand.selectedItem?.SetActive(false);
            Done = true;
            RoomSounds.StopLoop();
            return true;
        }
        return false;
    }

    /// <summary>Takes one step of alpha off a layer; true when it is gone.</summary>
    public static bool Fade(Sprite layer)
    {
        var alpha = layer.color.a - Step;
        layer.color = layer.color with { a = alpha };
        return alpha <= 0;
    }

    private void Finish(int i)
    {
        var layer = _dirt[i];
        _dirt.RemoveAt(i);
        var indicator = _indicators[i];
        indicator.Engine.Destroy(indicator);
        _indicators.RemoveAt(i);
        RoomSounds.StopLoop();
        RoomSounds.Click();
        if (_particles is null)
        {
            // one effect serves every layer: it bursts where this layer was
            if (_effect is null) return;
            _effect.GameObject.Position = layer.GameObject.Position;
            _effect.Play();
        }
        else
        {
            _particles[i].Play();
            _particles.RemoveAt(i);
        }
    }
}
