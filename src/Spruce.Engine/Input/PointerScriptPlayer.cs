namespace Spruce.Engine;

/// <summary>
/// Plays a <see cref="PointerScript"/> into an engine: call <see cref="BeforeStep"/> before every step. A visit waits
/// for the next scene of its name to become active; scenes the script has no visit for pass without input. A script
/// that waits longer than <see cref="WaitLimitFrames"/> for its next scene or event is stalled.
/// </summary>
public sealed class PointerScriptPlayer(PointerScript script)
{
    /// <summary>A minute of play: recorded scripts wait some seconds at most, for a loading screen or a routine.</summary>
    public const int WaitLimitFrames = 3600;

    private int _waited;
    private int _nextVisit;
    private Scene? _scene;
    private PointerScriptVisit? _visit;
    private int _nextEntry;

    /// <summary>Names of the pictures asked for before this step.</summary>
    public List<string> ShotsDue { get; } = [];

    /// <summary>Every visit has been reached and played to its end.</summary>
    public bool Finished => _nextVisit >= script.Visits.Count && (_visit is null || _nextEntry >= _visit.Entries.Count);

    /// <summary>What the script has waited for longer than the limit; null while it goes on.</summary>
    public string? Stalled { get; private set; }

    public void BeforeStep(GameEngine engine)
    {
        ShotsDue.Clear();
        var progressed = false;
        var active = engine.Scenes.Active;
        if (!ReferenceEquals(active, _scene))
        {
            _scene = active;
            _visit = null;
            if (_nextVisit < script.Visits.Count && script.Visits[_nextVisit].Scene == active.Name)
            {
                _visit = script.Visits[_nextVisit++];
                _nextEntry = 0;
                progressed = true;
            }
        }
        if (_visit is not null)
        {
            var frame = engine.Time.FrameCount - active.StartFrame;
            while (_nextEntry < _visit.Entries.Count && _visit.Entries[_nextEntry].Frame <= frame)
            {
                Apply(engine, _visit.Entries[_nextEntry++]);
                progressed = true;
            }
        }
        _waited = progressed || Finished ? 0 : _waited + 1;
        if (_waited > WaitLimitFrames) Stalled ??= $"the pointer script waited more than {WaitLimitFrames} frames ({WaitLimitFrames / 60} s) for {Awaited()}";
    }

    private string Awaited() =>
        _visit is not null && _nextEntry < _visit.Entries.Count
            ? $"its event at frame {_visit.Entries[_nextEntry].Frame} of scene '{_visit.Scene}'"
            : $"scene '{script.Visits[_nextVisit].Scene}'";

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
