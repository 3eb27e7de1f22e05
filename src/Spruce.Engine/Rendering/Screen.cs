namespace Spruce.Engine;

/// <summary>The drawing surface in pixels, set by the host. Screen points have their origin at the bottom left, y up.</summary>
public sealed class Screen
{
    public int width { get; private set; } = 1280;
    public int height { get; private set; } = 720;

    public void Resize(int w, int h)
    {
        width = Math.Max(1, w);
        height = Math.Max(1, h);
    }
}
