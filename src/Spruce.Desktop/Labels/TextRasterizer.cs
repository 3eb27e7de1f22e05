/*
 * Turns a label's key into white pixels: the text is broken into lines and measured, the block and
 * its padding are sized, and one shared routine draws the lines for the fill and again for the
 * outline. Both images have the same size and line positions, so they can be laid over each other
 * exactly.
 */
using SkiaSharp;
using Spruce.Desktop.Art;
using Spruce.Engine;

namespace Spruce.Desktop.Labels;

/// <summary>Draws labels with Skia: anti-aliased, each line aligned within the block. Safe from several threads.</summary>
public static class TextRasterizer
{
    /// <summary>Outline thickness as a share of the font size.</summary>
    public const float OutlineShare = 0.09f;

    public static TextRaster Render(FontSet fonts, TextKey key)
    {
        var bold = key.Bold;
        using var font = new SKFont(bold ? fonts.Bold : fonts.Regular, key.SizePixels)
        {
            Edging = SKFontEdging.Antialias,
            Subpixel = true,
            Embolden = bold && fonts.EmboldenForBold,
        };
        var lines = TextLayout.Lines(key.Text, s => font.MeasureText(s), key.WrapPixels);
        var widths = lines.Select(l => font.MeasureText(l)).ToArray();
        font.GetFontMetrics(out var metrics);
        var lineHeight = font.Spacing;
        var outline = key.Outline ? Math.Max(1f, key.SizePixels * OutlineShare) : 0f;
        // Leaves room for the outline plus two pixels: size 24 gives 2.16, rounded up to 3, so 5;
        // without an outline it is 2.
        var padding = (int)Math.Ceiling(outline) + 2;
        // A wrapped block keeps its full wrap width even if its lines are shorter. Max has a value
        // even for empty text, as the layout returns at least one line.
        var block = key.WrapPixels > 0 ? key.WrapPixels : (int)Math.Ceiling(widths.Max());
        var width = block + 2 * padding;
        var height = (int)Math.Ceiling(lineHeight * lines.Count) + 2 * padding;

        void DrawLines(SKCanvas canvas, SKPaint paint)
        {
            for (var i = 0; i < lines.Count; i++)
            {
                // In a block 100 wide, a line of 60 starts at 0, 40 or 20 (left, right, centre),
                // plus the padding.
                var x = padding + key.Align switch
                {
                    TextAlign.Left => 0f,
                    TextAlign.Right => block - widths[i],
                    _ => (block - widths[i]) / 2,
                };
                // Skia places text by its baseline and gives the ascent as a negative number, so
                // subtracting it moves the first baseline down below the padding.
                canvas.DrawText(lines[i], x, padding - metrics.Ascent + i * lineHeight, SKTextAlign.Left, font, paint);
            }
        }

        using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var fillImage = SkiaCanvas.Draw(width, height, c => DrawLines(c, fill));
        RasterImage? outlineImage = null;
        if (key.Outline)
        {
            // The stroke is centred on the letters' edge; its inner half hides under the fill.
            using var stroke = new SKPaint
            {
                Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.StrokeAndFill,
                StrokeWidth = outline * 2, StrokeJoin = SKStrokeJoin.Round,
            };
            outlineImage = SkiaCanvas.Draw(width, height, c => DrawLines(c, stroke));
        }
        return new TextRaster(fillImage, outlineImage, block, padding);
    }
}
