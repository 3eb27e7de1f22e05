using System.Globalization;
using System.Numerics;
using System.Text;

namespace Spruce.Engine;

/// <summary>
/// Pointer input written down per scene visit in world units, so a play recorded headless can be played again in a
/// window of any size. Frames count from each visit's start, so a scene that loads a little later in one host than
/// in another still gets its input at the same moment of its own life.
/// </summary>
/// <remarks>
/// Text form, one line each: <c>scene NAME</c> opens a visit; <c>FRAME down X Y</c>, <c>FRAME move X Y</c>,
/// <c>FRAME up</c>, <c>FRAME back-down</c>, <c>FRAME back-up</c> and <c>FRAME shot NAME</c> belong to the visit above
/// them.
/// </remarks>
public sealed class PointerScript
{
    public List<PointerScriptVisit> Visits { get; } = [];

    public string ToText()
    {
        var text = new StringBuilder();
        foreach (var visit in Visits)
        {
            text.Append("scene ").Append(visit.Scene).Append('\n');
            foreach (var e in visit.Entries)
            {
                text.Append(e.Frame.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(KindWord(e.Kind));
                if (e.Kind is PointerScriptKind.Down or PointerScriptKind.Move)
                    text.Append(' ').Append(Number(e.World.X)).Append(' ').Append(Number(e.World.Y));
                if (e.Kind is PointerScriptKind.Shot) text.Append(' ').Append(e.Label);
                text.Append('\n');
            }
        }
        return text.ToString();
    }

    /// <summary>
    /// Reads the text form; a bad line, or a scene that <paramref name="isScene"/> does not know, is a
    /// <see cref="FormatException"/> naming its number.
    /// </summary>
    public static PointerScript Parse(string text, Func<string, bool>? isScene = null)
    {
        var script = new PointerScript();
        var lines = text.Split('\n');
        for (var n = 0; n < lines.Length; n++)
        {
            var line = lines[n].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            if (line.StartsWith("scene ", StringComparison.Ordinal))
            {
                var scene = line["scene ".Length..];
                // A visit of a scene that is not there would wait for it for ever.
                if (isScene is not null && !isScene(scene)) throw Bad(n, $"no scene named '{scene}' in the content");
                script.Visits.Add(new PointerScriptVisit(scene));
                continue;
            }
            var visit = script.Visits.LastOrDefault() ?? throw Bad(n, "an event before the first 'scene' line");
            visit.Entries.Add(ParseEntry(line, n));
        }
        return script;
    }

    private static PointerScriptEntry ParseEntry(string line, int n)
    {
        var words = line.Split(' ', 3, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length < 2 || !int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame))
            throw Bad(n, "a line must start with a frame number and an event");
        var kind = Array.IndexOf(Words, words[1]) is var k and >= 0
            ? (PointerScriptKind)k
            : throw Bad(n, $"unknown event '{words[1]}'");
        var rest = words.Length > 2 ? words[2] : "";
        return kind switch
        {
            PointerScriptKind.Down or PointerScriptKind.Move => new PointerScriptEntry(frame, kind, Point(rest, n)),
            PointerScriptKind.Shot when IsFileName(rest) => new PointerScriptEntry(frame, kind, Label: rest),
            PointerScriptKind.Shot => throw Bad(n, $"a shot needs a plain name of letters, digits, '-' and '_', not '{rest}'"),
            _ => new PointerScriptEntry(frame, kind),
        };
    }

    // Shot names become file names: keep them to characters that cannot leave the folder.
    private static bool IsFileName(string name) =>
        name.Length is > 0 and <= 64 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    private static Vector2 Point(string text, int n)
    {
        var xy = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (xy.Length == 2
            && float.TryParse(xy[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            && float.TryParse(xy[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
            && float.IsFinite(x) && float.IsFinite(y))
            return new Vector2(x, y);
        throw Bad(n, $"expected two numbers, not '{text}'");
    }

    private static FormatException Bad(int n, string why) => new($"line {n + 1}: {why}");

    // Indexed by PointerScriptKind.
    private static readonly string[] Words = ["down", "move", "up", "back-down", "back-up", "shot"];

    private static string KindWord(PointerScriptKind kind) => Words[(int)kind];

    // Round-trip form, so a replay puts the finger exactly where the recording had it.
    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
