using System.Numerics;

namespace Spruce.Engine;

public enum IdleLook { Pulse, Bob, Wiggle, Blink, Spin }

/// <summary>How an animation changes the drawing of its object this frame.</summary>
public readonly record struct Pose(Vector2 Offset, float Scale, float Rotation, float Alpha)
{
    public static readonly Pose Rest = new(Vector2.Zero, 1, 0, 1);
}

/// <summary>A looping idle hint, switched on and off by the game. It changes only how the object is drawn.</summary>
public sealed class IdleAnimation : Component
{
    public bool enabled { get; set; } = true;
    public IdleLook look { get; set; } = IdleLook.Pulse;

    /// <summary>Cycles per second.</summary>
    public float speed { get; set; } = 1.2f;

    /// <summary>Strength: scale fraction (pulse), world units (bob), degrees (wiggle).</summary>
    public float amount { get; set; } = 0.08f;

    public Pose PoseAt(double seconds)
    {
        if (!enabled) return Pose.Rest;
        var wave = (float)Math.Sin(seconds * speed * Math.PI * 2);
        return look switch
        {
            IdleLook.Pulse => Pose.Rest with { Scale = 1 + amount * (wave + 1) / 2 },
            IdleLook.Bob => Pose.Rest with { Offset = new Vector2(0, amount * (wave + 1) / 2) },
            IdleLook.Wiggle => Pose.Rest with { Rotation = amount * wave },
            IdleLook.Blink => Pose.Rest with { Alpha = 0.55f + 0.45f * (wave + 1) / 2 },
            IdleLook.Spin => Pose.Rest with { Rotation = (float)(seconds * speed * 360 % 360) },
            _ => Pose.Rest,
        };
    }
}
