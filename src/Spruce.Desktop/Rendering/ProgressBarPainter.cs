/*
 * Measures the bar in window pixels and draws one pill mask of that size for the back and again,
 * cut short, for the fill, then a matching outline mask on top.
 */
using System.Numerics;
using Spruce.Engine;

namespace Spruce.Desktop.Rendering;

/// <summary>Draws a progress bar as a pill: its back, the filled part from the left, and its outline.</summary>
public sealed class ProgressBarPainter(ShapeMasks masks)
{
    /// <summary>Outline thickness as a share of the bar's height.</summary>
    public const float OutlineShare = 0.1f;

    public void Draw(ProgressBar bar, Matrix3x2 toWindow, float shade, float alpha)
    {
        var pixels = ViewTransform.AxisScale(toWindow);
        var width = (int)MathF.Ceiling(bar.size.X * pixels.X);
        var height = (int)MathF.Ceiling(bar.size.Y * pixels.Y);
        // A bar with no width or height has no mask to draw.
        if (width < 1 || height < 1) return;
        var radius = height / 2f;
        var rect = LocalRect.Centered(bar.size);
        var pill = masks.RoundedBox(width, height, radius);
        Quads.Draw(pill, toWindow, rect, UvRect.Full, Tint.Premultiplied(Tint.Scaled(bar.backColor, shade), alpha));
        if (bar.fillAmount > 0)
        {
            // The quad and its U range are cut by the same share, so the pill is cropped, not
            // squeezed: width 4 at 0.25 covers -2 to -1 with U 0 to 0.25.
            var filled = rect with { Right = rect.Left + rect.Width * bar.fillAmount };
            Quads.Draw(pill, toWindow, filled, UvRect.Full with { U1 = bar.fillAmount }, Tint.Premultiplied(Tint.Scaled(bar.fillColor, shade), alpha));
        }
        if (bar.outlineColor.a <= 0) return;
        // A bar 40 pixels high gets a 4 pixel outline; one 10 high gets the minimum of 1.5.
        var outline = masks.RoundedBox(width, height, radius, MathF.Max(1.5f, height * OutlineShare));
        Quads.Draw(outline, toWindow, rect, UvRect.Full, Tint.Premultiplied(Tint.Scaled(bar.outlineColor, shade), alpha));
    }
}
