using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>Colours that show or hide a sprite.</summary>
public static class Colours
{
    /// <summary>A colour from components as the rooms pass them: 255 displays as full.</summary>
    public static Color Rgba(float r, float g, float b, float a) => new(r, g, b, a);

    /// <summary>White with the given alpha, as 0 or 255.</summary>
    public static Color White(float alpha) => Rgba(255, 255, 255, alpha);

    public static void SetWhite(GameObject? obj, float alpha)
    {
        if (obj?.GetComponent<Sprite>() is { } sprite) sprite.color = White(alpha);
    }
}
