namespace Spruce.Engine;

/// <summary>The scripted events of one visit of a scene, with frames counted from the visit's first frame.</summary>
public sealed class PointerScriptVisit(string scene)
{
    public string Scene { get; } = scene;
    public List<PointerScriptEntry> Entries { get; } = [];
}
