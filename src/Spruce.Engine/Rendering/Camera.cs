using System.Numerics;

namespace Spruce.Engine;

/// <summary>The orthographic main camera. A forced aspect letterboxes the view inside the screen.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the view height in world units.</summary>
    public float orthographicSize { get; set; } = 5f;

    public Color backgroundColor { get; set; } = Color.Black;

    /// <summary>Width over height of the view; 0 follows the screen.</summary>
    public float forcedAspect { get; set; }

    public float aspect
    {
        get => forcedAspect > 0 ? forcedAspect : ScreenAspect;
        set => forcedAspect = value;
    }

    private Screen Screen => Engine.Screen;
    private float ScreenAspect => Screen.width / (float)Screen.height;

    public Viewport Viewport => Viewport.Letterbox(Screen.width, Screen.height, aspect);

    public Vector2 ViewSize => new(orthographicSize * 2 * aspect, orthographicSize * 2);

    /// <summary>A screen point (pixels, origin bottom left) to the world at z = 0.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var vp = Viewport;
        var u = (screen.X - vp.X) / vp.Width - 0.5f;
        var v = (screen.Y - vp.Y) / vp.Height - 0.5f;
        var p = GameObject.Position;
        return new Vector3(p.X + u * ViewSize.X, p.Y + v * ViewSize.Y, 0);
    }

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var vp = Viewport;
        var p = GameObject.Position;
        var u = (world.X - p.X) / ViewSize.X + 0.5f;
        var v = (world.Y - p.Y) / ViewSize.Y + 0.5f;
        return new Vector2(vp.X + u * vp.Width, vp.Y + v * vp.Height);
    }

    /// <summary>Pixels per world unit at the current screen size.</summary>
    public float PixelsPerUnit => Viewport.Height / ViewSize.Y;
}
