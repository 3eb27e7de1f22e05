using Raylib_cs;

namespace Spruce.Desktop.Rendering;

/// <summary>Draws in framebuffer pixels, top-left origin, whatever scaling raylib would apply for high-DPI screens.</summary>
public static class WindowProjection
{
    public static void Set(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        // Mirrored sprites turn their corners the other way round.
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Clips drawing to a rectangle given with its origin at the bottom left, as the engine's viewport is.</summary>
    public static void Clip(float x, float y, float width, float height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)MathF.Floor(x), (int)MathF.Floor(y), (int)MathF.Ceiling(width), (int)MathF.Ceiling(height));
    }

    public static void Unclip()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }
}
