using System.Diagnostics;
using System.Globalization;
using Spruce.Engine;

namespace Spruce.Desktop.Hosting;

/// <summary>
/// A memory benchmark: loads the content's scenes in turn, one a second, and notes the working set a second into each
/// visit, so the first visit of a scene can be set against its last.
/// </summary>
public sealed class SceneTour(GameEngine engine, int changes)
{
    private const int FramesPerScene = 60;

    private readonly string[] _scenes = Directory.EnumerateFiles(Path.Combine(engine.Content.Root, "scenes"), "*.json")
        .Select(f => Path.GetFileNameWithoutExtension(f)).Order(StringComparer.Ordinal).ToArray();

    private readonly Dictionary<string, (double first, double last, int visits)> _visits = [];
    private readonly List<double> _afterChange = [];
    private int _frames;

    public bool Finished => _afterChange.Count > changes;

    /// <summary>Counts a drawn frame; every second, notes the memory and loads the next scene.</summary>
    public void FrameDrawn()
    {
        if (Finished || ++_frames < FramesPerScene) return;
        _frames = 0;
        Note(engine.Scenes.ActiveSceneName, WorkingSetMegabytes());
        if (Finished) return;
        var at = Array.IndexOf(_scenes, engine.Scenes.ActiveSceneName);
        engine.Scenes.LoadScene(_scenes[(at + 1) % _scenes.Length]);
    }

    /// <summary>The working set after the first and the last change, and each scene's first visit against its last.</summary>
    public IEnumerable<string> Report()
    {
        if (_afterChange.Count < 2) yield break;
        yield return F($"working set after scene change 1: {_afterChange[1]:F0} MB, after change {_afterChange.Count - 1}: {_afterChange[^1]:F0} MB");
        foreach (var (scene, (first, last, visits)) in _visits)
            yield return F($"working set in '{scene}': {first:F0} MB on the first visit, {last:F0} MB on visit {visits}");
    }

    private void Note(string scene, double megabytes)
    {
        _afterChange.Add(megabytes);
        _visits[scene] = _visits.TryGetValue(scene, out var seen) ? (seen.first, megabytes, seen.visits + 1) : (megabytes, megabytes, 1);
    }

    private static double WorkingSetMegabytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / (1024.0 * 1024.0);
    }

    private static string F(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
