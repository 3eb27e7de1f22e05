using SkiaSharp;

namespace Spruce.Desktop.Labels;

/// <summary>The game's two type weights: a font shipped in a content folder's fonts/, else the system's sans-serif.</summary>
public sealed class FontSet : IDisposable
{
    private FontSet(SKTypeface regular, SKTypeface? bold, string source)
    {
        Regular = regular;
        Bold = bold ?? regular;
        EmboldenForBold = bold is null;
        Source = source;
    }

    public SKTypeface Regular { get; }
    public SKTypeface Bold { get; }

    /// <summary>No bold face was found: bold text is thickened from the regular one.</summary>
    public bool EmboldenForBold { get; }

    /// <summary>Where the fonts came from, for the log.</summary>
    public string Source { get; }

    /// <summary>
    /// The fonts of the first content folder that has some, else the system's; null when none can be found
    /// (the caller then falls back to a built-in font).
    /// </summary>
    public static FontSet? Find(IEnumerable<string> contentRoots) =>
        contentRoots.Select(root => FromFolder(Path.Combine(root, "fonts"))).FirstOrDefault(f => f is not null) ?? FromSystem();

    private static FontSet? FromFolder(string folder)
    {
        if (!Directory.Exists(folder)) return null;
        var files = Directory.EnumerateFiles(folder)
            .Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal).ToList();
        var regularFile = files.FirstOrDefault(f => !IsBold(f)) ?? files.FirstOrDefault();
        if (regularFile is null || Usable(SKTypeface.FromFile(regularFile)) is not { } regular) return null;
        var boldFile = files.FirstOrDefault(f => IsBold(f) && f != regularFile);
        var bold = boldFile is null ? null : Usable(SKTypeface.FromFile(boldFile));
        return new FontSet(regular, bold, folder);
    }

    private static FontSet? FromSystem()
    {
        var manager = SKFontManager.Default;
        if (Usable(manager.MatchFamily("sans-serif")) is not { } regular) return null;
        var bold = Usable(manager.MatchFamily("sans-serif", SKFontStyle.Bold));
        return new FontSet(regular, bold, $"the system font {regular.FamilyName}");
    }

    private static bool IsBold(string file) => Path.GetFileName(file).Contains("Bold", StringComparison.OrdinalIgnoreCase);

    private static SKTypeface? Usable(SKTypeface? typeface)
    {
        if (typeface is { GlyphCount: > 0 }) return typeface;
        typeface?.Dispose();
        return null;
    }

    public void Dispose()
    {
        if (!EmboldenForBold) Bold.Dispose();
        Regular.Dispose();
    }
}
