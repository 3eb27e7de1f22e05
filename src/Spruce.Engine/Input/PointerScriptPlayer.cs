namespace Spruce.Engine;

/// <summary>
/// Plays a <see cref="PointerScript"/> into an engine: call <see cref="BeforeStep"/> before every step. A visit waits
/// for the next scene of its name to become active; scenes the script has no visit for pass without input.
/// </summary>
public sealed class PointerScriptPlayer(PointerScript script)
{
    private int _nextVisit;
    private Scene? _scene;
    private PointerScriptVisit? _visit;
    private int _nextEntry;

    /// <summary>Names of the pictures asked for before this step.</summary>
    public List<string> ShotsDue { get; } = [];

    /// <summary>Every visit has been reached and played to its end.</summary>
    public bool Finished => _nextVisit >= script.Visits.Count && (_visit is null || _nextEntry >= _visit.Entries.Count);

    public void BeforeStep(GameEngine engine)
    {
        ShotsDue.Clear();
        var active = engine.Scenes.Active;
        if (!ReferenceEquals(active, _scene))
        {
            _scene = active;
            _visit = null;
            if (_nextVisit < script.Visits.Count && script.Visits[_nextVisit].Scene == active.Name)
            {
                _visit = script.Visits[_nextVisit++];
                _nextEntry = 0;
            }
        }
        if (_visit is null) return;
        var frame = engine.Time.FrameCount - active.StartFrame;
        while (_nextEntry < _visit.Entries.Count && _visit.Entries[_nextEntry].Frame <= frame)
            Apply(engine, _visit.Entries[_nextEntry++]);
    }

    private void Apply(GameEngine engine, PointerScriptEntry entry)
    {
        var input = engine.Input;
        switch (entry.Kind)
        {
            case PointerScriptKind.Down when engine.MainCamera is { } camera:
                input.QueuePointerDown(camera.WorldToScreenPoint(new(entry.World, 0)));
                break;
            case PointerScriptKind.Move when engine.MainCamera is { } camera:
                input.QueuePointerMove(camera.WorldToScreenPoint(new(entry.World, 0)));
                break;
            case PointerScriptKind.Up:
                input.QueuePointerUp(input.QueuedPointerPosition);
                break;
            case PointerScriptKind.BackDown:
                input.QueueKey(PointerInput.BackKey, true);
                break;
            case PointerScriptKind.BackUp:
                input.QueueKey(PointerInput.BackKey, false);
                break;
            case PointerScriptKind.Shot:
                ShotsDue.Add(entry.Label!);
                break;
        }
    }
}
