/*
 * Checks each .ttf file in the repository's content/fonts folder for glyphs, one theory case per
 * file, and the folder itself for a licence file.
 */
using SkiaSharp;

namespace Spruce.Desktop.Tests;

/// <summary>The fonts shipped with the game have every letter it may show, and come with their licence.</summary>
public sealed class FontTests
{
    private static string Fonts => Path.Combine(DesktopApp.RepoRoot, "content", "fonts");

    public static TheoryData<string> FontFiles => new(Directory.EnumerateFiles(Fonts, "*.ttf").Select(Path.GetFileName)!);

    [Theory]
    [MemberData(nameof(FontFiles))]
    public void Font_covers_latin_1_latin_extended_a_and_the_euro_sign(string file)
    {
        using var typeface = SKTypeface.FromFile(Path.Combine(Fonts, file));
        using var font = new SKFont(typeface);
        // Range takes a start and a count, so this is U+0020 to U+007E and U+00A0 to U+017F,
        // without the control codes between them.
        var wanted = Enumerable.Range(0x20, 0x7F - 0x20).Concat(Enumerable.Range(0xA0, 0x180 - 0xA0)).Append(0x20AC);

        // Glyph 0 is a font's missing-glyph shape, so a code point that maps to it cannot be
        // shown.
        var missing = wanted.Where(c => font.GetGlyph(c) == 0).Select(c => $"U+{c:X4}").ToList();

        Assert.Empty(missing);
    }

    [Fact]
    public void Shipped_fonts_come_with_a_licence()
    {
        Assert.NotEmpty(Directory.EnumerateFiles(Fonts, "*.ttf"));
        Assert.Contains(Directory.EnumerateFiles(Fonts), f => Path.GetFileName(f).StartsWith("LICENSE", StringComparison.Ordinal));
    }
}
