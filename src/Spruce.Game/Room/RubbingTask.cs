using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>
/// A tool rubbed over a list of layers: each moved drag frame takes 0.01 alpha off every layer under the tool (or adds
/// it, for a task that fills). The layer, hint and particle lists are the room's own and stay parallel: finishing a
/// layer removes one index from each. The settings are the forms the rooms use; the defaults are the common cleaning.
/// </summary>
public sealed class RubbingTask
{
    public const float Step = 0.01f;

    private readonly List<Sprite> _layers;
    private readonly AudioClip? _loop;
    private readonly Action _finished;

    /// <param name="finished">the room's own done-steps: its cheer, its counter, its flags</param>
    public RubbingTask(GameObject? tool, List<Sprite> layers, AudioClip? loop, Action finished)
    {
        Tool = tool;
        _layers = layers;
        _loop = loop;
        _finished = finished;
    }

    /// <summary>One layer (a crack) whose whole finish, click and loop included, is the room's own.</summary>
    public static RubbingTask OneLayer(GameObject? tool, Sprite? layer, AudioClip? loop, Action finished) =>
        new(tool, layer is null ? [] : [layer], loop, finished)
        {
            ClickPerLayer = false, StopLoopPerLayer = false, Finish = RubbingFinish.RoomSteps,
        };

    public GameObject? Tool { get; }

    /// <summary>Hints parallel to the layers; a finished layer's hint is destroyed (or hidden, with <see cref="HidesHints"/>).</summary>
    public List<GameObject>? Hints { get; init; }
    public bool HidesHints { get; init; }

    /// <summary>A particle effect per layer, played where that layer goes.</summary>
    public List<ParticleEffect>? Particles { get; init; }

    /// <summary>One effect for every layer: it bursts where the finished layer was.</summary>
    public ParticleEffect? Effect { get; init; }

    public bool ClickPerLayer { get; init; } = true;
    public bool StopLoopPerLayer { get; init; } = true;

    /// <summary>The layers fill towards alpha 1 instead of fading out.</summary>
    public bool Fills { get; init; }

    /// <summary>Layers parallel to the rubbed ones that lose a step whenever theirs gains one, and leave with them.</summary>
    public List<Sprite>? Emptied { get; init; }

    /// <summary>The tool's sprite rubs instead of its box collider.</summary>
    public bool RubsWithSprite { get; init; }

    /// <summary>Until this says yes the tool cannot be picked up (a tool that a repair unlocks).</summary>
    public Func<bool>? Unlocked { get; init; }

    public RubbingFinish Finish { get; init; } = RubbingFinish.HideTool;

    /// <summary>The done-flag: set when the layer list empties; the tool can no longer be picked up.</summary>
    public bool Done { get; set; }

    public bool CanPickUp => Tool is not null && !Done && (Unlocked?.Invoke() ?? true);

    /// <summary>The tool while it can be picked up, else null.</summary>
    public GameObject? OpenTool => CanPickUp ? Tool : null;

    /// <summary>Rubs once with the held tool; true when the task finished this frame (the drag frame then ends at once).</summary>
    public bool Rub(RoomHand hand)
    {
        var box = RubsWithSprite ? hand.HeldSpriteBox : hand.HeldBox;
        for (var i = 0; i < _layers.Count; i++)
        {
            var layer = _layers[i];
            if (!layer.bounds.Intersects(box)) continue;
            RoomSounds.Loop(_loop);
            if (Emptied is not null) Shift(Emptied[i], -Step);
            if (!Shift(layer, Fills ? Step : -Step)) continue;
            FinishLayer(i);
            if (_layers.Count > 0) continue;
            Complete(hand);
            return true;
        }
        return false;
    }

    /// <summary>Moves a layer's alpha by one step; true when it is gone (or full, for a filling step).</summary>
    public static bool Shift(Sprite layer, float step)
    {
        var alpha = layer.color.a + step;
        layer.color = layer.color with { a = alpha };
        return step < 0 ? alpha <= 0 : alpha >= 1;
    }

    private void FinishLayer(int i)
    {
        var layer = _layers[i];
        _layers.RemoveAt(i);
        Emptied?.RemoveAt(i);
        if (Hints is not null)
        {
            var hint = Hints[i];
            if (HidesHints) hint.SetActive(false);
            else hint.Engine.Destroy(hint);
            Hints.RemoveAt(i);
        }
        if (StopLoopPerLayer) RoomSounds.StopLoop();
        if (ClickPerLayer) RoomSounds.Click();
        if (Particles is not null)
        {
            Particles[i].Play();
            Particles.RemoveAt(i);
        }
        else if (Effect is not null)
        {
            Effect.GameObject.Position = layer.GameObject.Position;
            Effect.Play();
        }
    }

    private void Complete(RoomHand hand)
    {
        Done = true;
        if (Finish.HidesTool)
        {
            _finished();
            hand.selectedItem?.SetActive(false);
            RoomSounds.StopLoop();
            return;
        }
        if (Finish.GlideSeconds is not { } seconds)
        {
            _finished();
            return;
        }
        RoomSounds.StopLoop();
        var tool = hand.LetGo(freeInput: false);
        _finished();
        var glide = tool.Engine.Tweens.Move(tool, hand.previousPosition, seconds);
        if (Finish.AfterGlide is { } after) glide.OnComplete(after);
    }
}
