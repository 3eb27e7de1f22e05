namespace Spruce.Engine;

/// <summary>The diagnostic log: lines go to the host's sinks and are kept (bounded) for tests.</summary>
public sealed class GameLog
{
    private const int Kept = 2000;
    private readonly List<string> _lines = [];
    private readonly List<Action<string>> _sinks = [];

    public IReadOnlyList<string> Lines => _lines;

    /// <summary>Adds a sink; it is handed the lines kept so far first, such as those written while the engine was made.</summary>
    public void AddSink(Action<string> sink)
    {
        _sinks.Add(sink);
        foreach (var line in _lines) Send(sink, line);
    }

    public void Write(string line)
    {
        if (_lines.Count == Kept) _lines.RemoveAt(0);
        _lines.Add(line);
        foreach (var sink in _sinks) Send(sink, line);
    }

    private static void Send(Action<string> sink, string line)
    {
        try { sink(line); }
        catch (IOException) { }
    }
}
