/*
 * Plays a pointer script that is spoiled in one of six ways and checks the exit code and the last
 * line of the error output. Each case starts from the same sound script and folder of pictures;
 * the fault's name then picks both the expected message and the change that causes it. Faults that
 * show up only during play need a display, the others do not.
 */
namespace Spruce.Desktop.Tests;

/// <summary>A pointer script, or the pictures it asks for, that cannot be played through: one line and exit 2, never a hang or a trace.</summary>
public sealed class ScriptFaultTests
{
    public static TheoryData<string> Faults =>
    [
        "a folder as the script",
        "a scene the content lacks",
        "pictures into a folder that cannot be written",
        "an event far in the future",
        "a scene that never comes",
        "a picture whose file is a folder",
    ];

    [SkippableTheory]
    [MemberData(nameof(Faults))]
    public void A_faulty_play_ends_with_one_line_and_exit_2(string fault)
    {
        var data = DesktopApp.DataFolder();
        var script = Path.Combine(data, "play.script");
        var shots = Directory.CreateDirectory(Path.Combine(data, "shots")).FullName;
        File.WriteAllText(script, "scene Narrow\n1 shot end\n");
        // Two faults are found only after a minute of play.
        DesktopApp.PreferSmallWindow(data);
        Unwritable? locked = null;
        // Choosing the message also prepares two of the faults: the arms for folders create them.
        // This has to come before the next switch, which changes the script path that the first
        // arm builds on.
        var expected = fault switch
        {
            "a folder as the script" => $"{Directory.CreateDirectory(script + ".d").FullName}: is a folder, not a pointer script",
            "a scene the content lacks" => "line 3: no scene named 'Nowhere' in the content",
            "pictures into a folder that cannot be written" => $"Cannot save pictures in {shots}",
            "an event far in the future" => "waited more than 3600 frames (60 s) for its event at frame 2147483647 of scene 'Narrow'; play stopped.",
            "a scene that never comes" => "waited more than 3600 frames (60 s) for scene 'Showcase'; play stopped.",
            _ => $"Could not save the screenshot {Directory.CreateDirectory(Path.Combine(shots, "end.png")).FullName}",
        };
        switch (fault)
        {
            case "a folder as the script": script += ".d"; break;
            case "a scene the content lacks": File.AppendAllText(script, "scene Nowhere\n1 up\n"); break;
            case "pictures into a folder that cannot be written": locked = Unwritable.OrSkip(shots); break;
            // The largest int is a valid frame number, so the script is read without complaint and
            // the wait for it must be cut off.
            case "an event far in the future": File.AppendAllText(script, "2147483647 up\n"); break;
            case "a scene that never comes": File.AppendAllText(script, "scene Showcase\n1 up\n"); break;
        }
        // These are found once the window plays; the others before it opens.
        if (fault is "an event far in the future" or "a scene that never comes" or "a picture whose file is a folder") NeedsDisplay.OrSkip();

        AppRun run;
        // The folder must be unlocked again even if the run throws. For the other faults locked is
        // null, which using accepts.
        using (locked)
            run = DesktopApp.Run(["--content", DesktopApp.TestContent, "--scene", "Narrow", "--data-dir", data, "--mute", "--play", script, "--shots", shots]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(expected, run.Errors.TrimEnd().Split('\n')[^1]);
        Assert.DoesNotContain("Exception", run.Errors);
    }
}
