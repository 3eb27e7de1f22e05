namespace Spruce.Engine;

/// <summary>Frame durations, totals and the time scale.</summary>
public sealed class GameTime
{
    /// <summary>Longest real step a frame may take, so a stall never turns into a jump.</summary>
    public const double MaxFrameSeconds = 0.25;

    private float _timeScale = 1f;

    /// <summary>Scale of game time: 0 pauses scaled waits and tweens; per-frame steps still run.</summary>
    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = Math.Max(0f, value);
    }

    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the engine started.</summary>
    public double time { get; private set; }

    /// <summary>Real seconds since the engine started.</summary>
    public double realTime { get; private set; }

    public long FrameCount { get; private set; }

    internal void Advance(double realSeconds)
    {
        var real = Math.Clamp(realSeconds, 0, MaxFrameSeconds);
        unscaledDeltaTime = (float)real;
        deltaTime = (float)(real * _timeScale);
        realTime += real;
        time += real * _timeScale;
        FrameCount++;
    }
}
