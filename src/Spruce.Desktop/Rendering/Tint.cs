using EngineColor = Spruce.Engine.Color;
using RayColor = Raylib_cs.Color;

namespace Spruce.Desktop.Rendering;

/// <summary>Colours as the premultiplied-alpha blending wants them.</summary>
public static class Tint
{
    /// <summary>The colour clamped to 0..1, its alpha times the extra factor, and its colour times that alpha.</summary>
    public static RayColor Premultiplied(EngineColor color, float alpha = 1f)
    {
        var c = color.Clamped();
        var a = Math.Clamp(c.a * alpha, 0f, 1f);
        return new RayColor(Byte(c.r * a), Byte(c.g * a), Byte(c.b * a), Byte(a));
    }

    public static EngineColor Scaled(EngineColor color, float rgb) =>
        new(color.r * rgb, color.g * rgb, color.b * rgb, color.a);

    public static EngineColor Mix(EngineColor color, EngineColor toward, float amount) =>
        EngineColor.Lerp(color, toward with { a = color.a }, amount);

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
