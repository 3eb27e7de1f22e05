namespace Spruce.Engine;

/// <summary>The diagnostic log: lines go to the host's sinks and are kept (bounded) for tests.</summary>
public sealed class GameLog
{
    private const int Kept = 2000;
    private readonly List<string> _lines = [];
    private readonly List<Action<string>> _sinks = [];

    public IReadOnlyList<string> Lines => _lines;

    public void AddSink(Action<string> sink) => _sinks.Add(sink);

    public void Write(string line)
    {
        if (_lines.Count == Kept) _lines.RemoveAt(0);
        _lines.Add(line);
        foreach (var sink in _sinks)
        {
            try { sink(line); }
            catch (IOException) { }
        }
    }
}
