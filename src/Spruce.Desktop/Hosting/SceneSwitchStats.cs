using System.Globalization;

namespace Spruce.Desktop.Hosting;

/// <summary>For --stats: per scene visit, the frame that switched to it and the worst frame of its first second.</summary>
public sealed class SceneSwitchStats
{
    private const int FirstSecondFrames = 60;

    private readonly List<(string scene, double switchMs, double worstMs)> _visits = [];
    private int _framesInVisit;

    /// <summary>One drawn frame; <paramref name="switched"/> when its step brought in <paramref name="scene"/>.</summary>
    public void Add(string scene, bool switched, double frameMs)
    {
        if (switched)
        {
            _visits.Add((scene, frameMs, 0));
            _framesInVisit = 0;
            return;
        }
        if (_visits.Count == 0 || ++_framesInVisit > FirstSecondFrames) return;
        var last = _visits[^1];
        _visits[^1] = last with { worstMs = Math.Max(last.worstMs, frameMs) };
    }

    public IEnumerable<string> Report() =>
        _visits.Select(v => string.Create(CultureInfo.InvariantCulture,
            $"scene '{v.scene}': switch frame {v.switchMs:F1} ms, worst of its first second {v.worstMs:F1} ms"));
}
