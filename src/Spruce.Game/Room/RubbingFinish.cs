namespace Spruce.Game.Room;

/// <summary>What a rubbing task does with the tool when its last layer goes.</summary>
public sealed record RubbingFinish
{
    private RubbingFinish(bool hidesTool, float? glideSeconds, Action? afterGlide)
    {
        HidesTool = hidesTool;
        GlideSeconds = glideSeconds;
        AfterGlide = afterGlide;
    }

    public bool HidesTool { get; }
    public float? GlideSeconds { get; }
    public Action? AfterGlide { get; }

    /// <summary>The room's done-steps, then the tool hidden but still held until the lift, then the loop stopped.</summary>
    public static readonly RubbingFinish HideTool = new(true, null, null);

    /// <summary>Only the room's done-steps, for a room whose list orders its finish its own way.</summary>
    public static readonly RubbingFinish RoomSteps = new(false, null, null);

    /// <summary>Loop stopped, the tool let go, the room's done-steps, then the tool glides back; <paramref name="afterGlide"/> when home.</summary>
    public static RubbingFinish GlideBack(float seconds, Action afterGlide) => new(false, seconds, afterGlide);
}
