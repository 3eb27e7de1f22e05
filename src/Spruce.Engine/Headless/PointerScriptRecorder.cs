using System.Numerics;

namespace Spruce.Engine.Headless;

/// <summary>Writes down the input a headless run queues, as a script a window can play again.</summary>
public sealed class PointerScriptRecorder(GameEngine engine)
{
    private Scene? _scene;

    public PointerScript Script { get; } = new();

    public void Note(PointerScriptKind kind, Vector3 world = default, string? label = null)
    {
        var active = engine.Scenes.Active;
        if (!ReferenceEquals(active, _scene))
        {
            _scene = active;
            Script.Visits.Add(new PointerScriptVisit(active.Name));
        }
        var frame = (int)(engine.Time.FrameCount - active.StartFrame);
        Script.Visits[^1].Entries.Add(new PointerScriptEntry(frame, kind, new Vector2(world.X, world.Y), label));
    }
}
