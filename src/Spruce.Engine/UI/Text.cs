namespace Spruce.Engine;

public enum TextAlign { Left, Center, Right }

/// <summary>A text label drawn at its object; sizes in world units so it scales with the view.</summary>
public sealed class Text : Renderer
{
    public string text { get; set; } = "";
    public float fontSize { get; set; } = 0.5f;
    public Color color { get; set; } = Color.White;
    public TextAlign align { get; set; } = TextAlign.Center;
    public bool bold { get; set; }

    /// <summary>Outline drawn around the letters, in the outline colour; alpha 0 for none.</summary>
    public Color outlineColor { get; set; } = new(0.23f, 0.18f, 0.29f, 0f);

    /// <summary>Wrap width in world units; 0 keeps one line.</summary>
    public float wrapWidth { get; set; }
}
