using System.Diagnostics;
using System.Globalization;
using Spruce.Engine;

namespace Spruce.Desktop.Hosting;

/// <summary>
/// A memory benchmark: loads the content's scenes in turn, one a second, and notes the working set a second into each
/// visit, so the first visit of a scene can be set against its last. Where the system tells, the private part (the
/// process's own memory, not mapped program files) is given too.
/// </summary>
public sealed class SceneTour(GameEngine engine, int changes)
{
    private const int FramesPerScene = 60;

    private readonly string[] _scenes = Directory.EnumerateFiles(Path.Combine(engine.Content.Root, "scenes"), "*.json")
        .Select(f => Path.GetFileNameWithoutExtension(f)).Order(StringComparer.Ordinal).ToArray();

    private readonly Dictionary<string, (Memory first, Memory last, int visits)> _visits = [];
    private readonly List<Memory> _afterChange = [];
    private int _frames;

    public bool Finished => _afterChange.Count > changes;

    /// <summary>Counts a drawn frame; every second, notes the memory and loads the next scene.</summary>
    public void FrameDrawn()
    {
        if (Finished || ++_frames < FramesPerScene) return;
        _frames = 0;
        Note(engine.Scenes.ActiveSceneName, Memory.Now());
        if (Finished) return;
        var at = Array.IndexOf(_scenes, engine.Scenes.ActiveSceneName);
        engine.Scenes.LoadScene(_scenes[(at + 1) % _scenes.Length]);
    }

    /// <summary>The working set after the first and the last change, and each scene's first visit against its last.</summary>
    public IEnumerable<string> Report()
    {
        if (_afterChange.Count < 2) yield break;
        yield return $"working set after scene change 1: {_afterChange[1]}, after change {_afterChange.Count - 1}: {_afterChange[^1]}";
        foreach (var (scene, (first, last, visits)) in _visits)
            yield return $"working set in '{scene}': {first} on the first visit, {last} on visit {visits}";
    }

    private void Note(string scene, Memory memory)
    {
        _afterChange.Add(memory);
        _visits[scene] = _visits.TryGetValue(scene, out var seen) ? (seen.first, memory, seen.visits + 1) : (memory, memory, 1);
    }

    /// <summary>The working set and its private part, in megabytes.</summary>
    private readonly record struct Memory(double WorkingSet, double? Private)
    {
        public static Memory Now()
        {
            using var process = Process.GetCurrentProcess();
            return new Memory(process.WorkingSet64 / (1024.0 * 1024.0), PrivateMegabytes());
        }

        // Linux counts resident anonymous pages apart from file pages.
        private static double? PrivateMegabytes()
        {
            const string status = "/proc/self/status";
            if (!File.Exists(status)) return null;
            var line = File.ReadLines(status).FirstOrDefault(l => l.StartsWith("RssAnon:", StringComparison.Ordinal));
            var kilobytes = line?.Split(' ', StringSplitOptions.RemoveEmptyEntries).ElementAtOrDefault(1);
            return double.TryParse(kilobytes, NumberStyles.None, CultureInfo.InvariantCulture, out var kb) ? kb / 1024 : null;
        }

        public override string ToString() => Private is { } own
            ? string.Create(CultureInfo.InvariantCulture, $"{WorkingSet:F0} MB ({own:F0} MB private)")
            : string.Create(CultureInfo.InvariantCulture, $"{WorkingSet:F0} MB");
    }
}
