namespace Spruce.Desktop.Cli;

/// <summary>What the command line asked for.</summary>
public sealed record Options
{
    public const string DefaultScene = "1. MainMenu";

    /// <summary>Frames a screenshot run takes when --frames is not given.</summary>
    public const int DefaultScreenshotFrames = 60;

    public bool Help { get; init; }
    public string Scene { get; init; } = DefaultScene;
    public string? ContentDir { get; init; }
    public string? DataDir { get; init; }
    public bool Fullscreen { get; init; }
    public bool Mute { get; init; }
    public bool DemoAds { get; init; }
    public bool DebugOverlay { get; init; }
    public string? ScreenshotFile { get; init; }

    /// <summary>Frames to run before exiting; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    public bool Stats { get; init; }

    /// <summary>A pointer script to play instead of the mouse and keys.</summary>
    public string? PlayFile { get; init; }

    /// <summary>Where the pictures a pointer script asks for are saved.</summary>
    public string? ShotsDir { get; init; }

    /// <summary>The game's random seed; null picks one.</summary>
    public int? Seed { get; init; }

    /// <summary>Scene changes of the memory benchmark; null runs none.</summary>
    public int? SceneChanges { get; init; }

    /// <summary>
    /// A run of a fixed number of frames, or of a pointer script, steps the game by exactly 1/60 s, so its pictures
    /// are repeatable and a script meets the game as it was recorded.
    /// </summary>
    public bool FixedSteps => Frames is not null || PlayFile is not null;
}
