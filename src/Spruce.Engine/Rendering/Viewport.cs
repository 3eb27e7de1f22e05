namespace Spruce.Engine;

/// <summary>A rectangle of the screen in pixels (origin bottom left).</summary>
public readonly record struct Viewport(float X, float Y, float Width, float Height)
{
    /// <summary>The largest centred rectangle of the given aspect inside the screen: bars at the sides or top and bottom.</summary>
    public static Viewport Letterbox(float screenWidth, float screenHeight, float aspect)
    {
        var screenAspect = screenWidth / screenHeight;
        if (screenAspect > aspect)
        {
            var w = screenHeight * aspect;
            return new Viewport((screenWidth - w) / 2, 0, w, screenHeight);
        }
        var h = screenWidth / aspect;
        return new Viewport(0, (screenHeight - h) / 2, screenWidth, h);
    }
}
