using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>The hint animations that draw the eye to an object.</summary>
public static class IdleAnimations
{
    /// <summary>Switches an object's idle animation; harmless when it has none.</summary>
    public static void Switch(GameObject? obj, bool on)
    {
        if (obj?.GetComponent<IdleAnimation>() is { } animation) animation.enabled = on;
    }
}
