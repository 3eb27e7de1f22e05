namespace Spruce.Desktop.Labels;

/// <summary>Breaks a label into lines: at its line breaks, and between words where it has a wrap width.</summary>
public static class TextLayout
{
    /// <param name="measure">Width of a piece of text, in the unit of <paramref name="wrapWidth"/>.</param>
    /// <param name="wrapWidth">0 or less keeps each paragraph on one line.</param>
    public static List<string> Lines(string text, Func<string, float> measure, float wrapWidth)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (wrapWidth <= 0) lines.Add(paragraph);
            else Wrap(paragraph, measure, wrapWidth, lines);
        }
        return lines;
    }

    private static void Wrap(string paragraph, Func<string, float> measure, float width, List<string> lines)
    {
        var line = "";
        foreach (var word in paragraph.Split(' '))
        {
            var joined = line.Length == 0 ? word : line + " " + word;
            if (measure(joined) <= width)
            {
                line = joined;
                continue;
            }
            if (line.Length > 0) lines.Add(line);
            line = word;
            while (line.Length > 1 && measure(line) > width)
            {
                var fits = Fitting(line, measure, width);
                lines.Add(line[..fits]);
                line = line[fits..];
            }
        }
        lines.Add(line);
    }

    // How many leading characters of a too-long word fit the width (at least one, so the loop always advances).
    private static int Fitting(string word, Func<string, float> measure, float width)
    {
        var n = 1;
        while (n < word.Length && measure(word[..(n + 1)]) <= width) n++;
        return n;
    }
}
