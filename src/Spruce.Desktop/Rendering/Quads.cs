using System.Numerics;
using Raylib_cs;

namespace Spruce.Desktop.Rendering;

/// <summary>Draws textured or plain rectangles through any 2D transform (so rotation, scale and mirroring are exact).</summary>
public static class Quads
{
    /// <summary>Draws a texture (premultiplied) over a local rectangle; the matrix takes local units to window pixels.</summary>
    public static void Draw(uint textureId, Matrix3x2 toWindow, LocalRect rect, UvRect uv, Color premultipliedTint)
    {
        if (premultipliedTint.A == 0) return;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(premultipliedTint.R, premultipliedTint.G, premultipliedTint.B, premultipliedTint.A);
        Corner(toWindow, rect.Left, rect.Top, uv.U0, uv.V0);
        Corner(toWindow, rect.Left, rect.Bottom, uv.U0, uv.V1);
        Corner(toWindow, rect.Right, rect.Bottom, uv.U1, uv.V1);
        Corner(toWindow, rect.Right, rect.Top, uv.U1, uv.V0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public static void Draw(Texture2D texture, Matrix3x2 toWindow, LocalRect rect, UvRect uv, Color premultipliedTint) =>
        Draw(texture.Id, toWindow, rect, uv, premultipliedTint);

    /// <summary>A plain filled rectangle.</summary>
    public static void Fill(Matrix3x2 toWindow, LocalRect rect, Color premultipliedTint) =>
        Draw(Rlgl.GetTextureIdDefault(), toWindow, rect, UvRect.Full, premultipliedTint);

    /// <summary>A plain rectangle in window pixels, top-left origin.</summary>
    public static void FillWindow(float x, float y, float width, float height, Color premultipliedTint) =>
        Fill(Matrix3x2.Identity, new LocalRect(x, y, x + width, y + height), premultipliedTint);

    private static void Corner(Matrix3x2 toWindow, float x, float y, float u, float v)
    {
        var p = Vector2.Transform(new Vector2(x, y), toWindow);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
