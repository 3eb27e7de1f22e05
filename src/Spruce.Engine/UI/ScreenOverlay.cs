namespace Spruce.Engine;

/// <summary>A full-screen picture or colour over everything; lower depth draws later (on top).</summary>
public sealed class ScreenOverlay : Component
{
    public ArtAsset? texture { get; set; }
    public Color color { get; set; } = Color.Black;
    public float alpha { get; set; }
    public int depth { get; set; }
}
