using System.Globalization;
using System.Xml;

namespace Spruce.Engine;

/// <summary>
/// Reads an SVG's declared pixel size from its root element, without drawing it. The rest of the file is read through
/// too, so a broken file is found here, as the content loads, rather than later when it is drawn.
/// </summary>
public static class SvgSize
{
    public static (int width, int height)? Read(string path)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };
        using var reader = XmlReader.Create(path, settings);
        if (!reader.ReadToFollowing("svg", "http://www.w3.org/2000/svg") && reader.LocalName != "svg") return null;
        var size = Pixels(reader.GetAttribute("width")) is int w && Pixels(reader.GetAttribute("height")) is int h ? (w, h) : ((int, int)?)null;
        while (reader.Read()) { }
        return size;
    }

    private static int? Pixels(string? value)
    {
        if (value is null) return null;
        var number = value.EndsWith("px", StringComparison.Ordinal) ? value[..^2] : value;
        return double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0
            ? (int)Math.Round(v) : null;
    }
}
