using System.Numerics;

namespace Spruce.Engine;

/// <summary>A horizontal bar filled from the left; the fill stays within 0..1.</summary>
public sealed class ProgressBar : Renderer
{
    private float _fill;

    public float fillAmount
    {
        get => _fill;
        set => _fill = Math.Clamp(value, 0f, 1f);
    }

    public Vector2 size { get; set; } = new(6f, 0.6f);
    public Color backColor { get; set; } = new(1f, 1f, 1f, 0.6f);
    public Color fillColor { get; set; } = new(0.25f, 0.82f, 0.91f, 1f);
    public Color outlineColor { get; set; } = new(0.23f, 0.18f, 0.29f, 1f);
}
