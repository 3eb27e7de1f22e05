using System.Globalization;
using System.Xml;

namespace Spruce.Engine;

/// <summary>
/// Reads an SVG's declared pixel size from its root element, without drawing it. The rest of the file is read through
/// too, so a broken file is found here, as the content loads, rather than later when it is drawn.
/// </summary>
public static class SvgSize
{
    /// <summary>The largest side a picture may declare; anything past it is a slip, not a picture.</summary>
    public const int MaxPixels = 16384;

    /// <summary>The size, or null when the root declares none in pixels; a declared size out of range is bad content of <paramref name="file"/>.</summary>
    public static (int width, int height)? Read(string path, string file)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };
        using var reader = XmlReader.Create(path, settings);
        if (!reader.ReadToFollowing("svg", "http://www.w3.org/2000/svg") && reader.LocalName != "svg") return null;
        var size = Pixels(reader, "width", file) is int w && Pixels(reader, "height", file) is int h ? (w, h) : ((int, int)?)null;
        while (reader.Read()) { }
        return size;
    }

    private static int? Pixels(XmlReader reader, string field, string file)
    {
        if (reader.GetAttribute(field) is not { } value) return null;
        var number = value.EndsWith("px", StringComparison.Ordinal) ? value[..^2] : value;
        if (!double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)) return null;
        // A size this far off draws the picture wrong or not at all, with no word; it is refused as the content loads.
        return v is >= 1 and <= MaxPixels
            ? (int)Math.Round(v)
            : throw new ContentException(file, "", "svg", field, $"'{value}' is not a picture size: it must be from 1 to {MaxPixels} pixels");
    }
}
