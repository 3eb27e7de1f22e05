/*
 * Turns the argument list into an Options record, or throws UsageException with a message naming
 * what was wrong. Parse walks the list once, and the helpers Value, PngPath and Count read an
 * option's value and move the shared index past it. Nothing here touches the disk: paths and names
 * are passed on as text for later code to check.
 */
using System.Globalization;

namespace Spruce.Desktop.Cli;

/// <summary>Reads the command line; anything it does not know is a usage error.</summary>
public static class OptionsParser
{
    /// <summary>
    /// The defaults quoted here, such as the scene name and the 60 screenshot frames, are typed by
    /// hand, so they must be changed together with the constants in Options.
    /// </summary>
    public const string Usage = """
        Usage: Spruce [options]

          --help               show this help and exit
          --scene NAME         start in this scene (default "1. MainMenu")
          --content DIR        the content folder (default: the first found beside the program, in its macOS
                               bundle's Contents/Resources or a folder above the program, else in the current
                               folder or a folder above it)
          --data-dir DIR       where preferences and spruce.log are kept (default: the user's data folder)
          --fullscreen         start in fullscreen (F11 toggles it)
          --mute               no sound device at all
          --demo-ads           show placeholder adverts
          --debug-overlay      start with the debug overlay shown (F1 toggles it)
          --screenshot FILE    save the window as a PNG after the last frame and exit
          --frames N           run N frames and exit (a screenshot run takes 60 unless told)
          --stats              on exit, print start-up time, frame times, peak memory, managed heap and textures
          --scene-changes N    load the content's scenes in turn, one a second, N times, then exit; with --stats,
                               print the working set after the first change and after the last
          --play FILE          play a recorded pointer script instead of the mouse and keys, frames as fast as they
                               draw; exit 120 frames after its end, or with one line (status 2) when it waits more
                               than 3600 frames (60 s of play) for its next scene or event
          --shots DIR          save the pictures the pointer script asks for in this folder
          --seed N             the game's random seed (a script plays as recorded only with the recording's seed)
        """;

    /// <summary>
    /// Arguments are read left to right, and a repeated option overwrites its earlier value. Help
    /// does not end the loop, so an unknown option after --help still throws.
    /// </summary>
    public static Options Parse(IReadOnlyList<string> args)
    {
        var options = new Options();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Arms that take a value advance i themselves, and the loop's own step then reaches
            // the next option. For "--frames 5 --mute", i is 0 at --frames, Value moves it to 1,
            // and the loop goes on at 2 with --mute.
            options = arg switch
            {
                "--help" or "-h" => options with { Help = true },
                "--scene" => options with { Scene = Value(args, ref i) },
                "--content" => options with { ContentDir = Value(args, ref i) },
                "--data-dir" => options with { DataDir = Value(args, ref i) },
                "--fullscreen" => options with { Fullscreen = true },
                "--mute" => options with { Mute = true },
                "--demo-ads" => options with { DemoAds = true },
                "--debug-overlay" => options with { DebugOverlay = true },
                "--screenshot" => options with { ScreenshotFile = PngPath(args, ref i) },
                "--frames" => options with { Frames = Count(args, ref i) },
                "--stats" => options with { Stats = true },
                "--play" => options with { PlayFile = Value(args, ref i) },
                "--shots" => options with { ShotsDir = Value(args, ref i) },
                "--seed" => options with { Seed = Count(args, ref i) },
                "--scene-changes" => options with { SceneChanges = Count(args, ref i) },
                _ => throw new UsageException($"unknown option '{arg}'"),
            };
        }
        // Decided after the loop so that --frames counts whether it comes before or after
        // --screenshot. The filled-in count also makes FixedSteps true.
        return options.ScreenshotFile is not null && options.Frames is null
            ? options with { Frames = Options.DefaultScreenshotFrames }
            : options;
    }

    /// <summary>
    /// Expects i at the option's name and leaves it on the value. A missing or empty value throws;
    /// any other text is accepted, even one that starts with dashes.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        var name = args[i];
        if (i + 1 >= args.Count || string.IsNullOrEmpty(args[i + 1]))
            throw new UsageException($"{name} needs a value");
        return args[++i];
    }

    /// <summary>
    /// Only the ending is checked, in any letter case, so "shot.PNG" passes and "shot.jpg" throws.
    /// </summary>
    private static string PngPath(IReadOnlyList<string> args, ref int i)
    {
        var path = Value(args, ref i);
        return path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)
            ? path
            : throw new UsageException($"--screenshot saves a PNG: the file name must end in .png, not '{path}'");
    }

    private static int Count(IReadOnlyList<string> args, ref int i)
    {
        // Read before Value moves i, so that the messages name the option and not its value.
        var name = args[i];
        var text = Value(args, ref i);
        // All digits yet unparsable means the number is too large for an int: 3000000000 gets this
        // message, while "abc" falls through to the one below.
        if (text.Length > 0 && text.All(char.IsAsciiDigit) && !int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out _))
            throw new UsageException($"{name} takes at most {int.MaxValue}, not '{text}'");
        // NumberStyles.None allows digits only, so "-5", "+5", "1.5" and " 5" are refused. Zero
        // parses but fails n > 0, which holds for --seed too; "007" gives 7.
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new UsageException($"{name} needs a whole number above 0, not '{text}'");
    }
}
