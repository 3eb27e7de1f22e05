/*
 * Runs the game with arguments it must refuse and looks for exit code 2 and a telling part of the
 * message. Two more tests keep the texts in step: the option list in the help against the one
 * shown after a usage error, and the help against the README.
 */
namespace Spruce.Desktop.Tests;

/// <summary>How the game refuses to start: a clear message and exit code 2, never a crash. No display is needed.</summary>
public sealed class StartupTests
{
    /// <summary>
    /// The flag in the middle asks for a run without a display. "many" and 99999999999 are separate
    /// rows because the second is a number but too large for an int, and has its own message. The
    /// row with shot.png creates a folder of that name while the data is built.
    /// </summary>
    public static TheoryData<string[], bool, string> Refusals => new()
    {
        { ["--content", DesktopApp.TestContent, "--scene", "Nowhere"], false, "no scene named 'Nowhere'" },
        { ["--content", DesktopApp.TestContent, "--scene", "Narrow"], true, "No display found: neither DISPLAY nor WAYLAND_DISPLAY is set" },
        { ["--sparkle"], false, "unknown option '--sparkle'" },
        { ["--frames", "many"], false, "--frames needs a whole number above 0, not 'many'" },
        { ["--frames", "99999999999"], false, "--frames takes at most 2147483647, not '99999999999'" },
        { ["--scene"], false, "--scene needs a value" },
        { ["--screenshot", "shot.jpg"], false, "the file name must end in .png" },
        { ["--content", Path.Combine(DesktopApp.TestContent, "missing")], false, "No content folder at" },
        { ["--content", DesktopApp.TestContent, "--screenshot", Directory.CreateDirectory(Path.Combine(DesktopApp.DataFolder(), "shot.png")).FullName], false, "it is a folder" },
        { ["--content", DesktopApp.TestContent, "--screenshot", "/proc/spruce-shot.png"], false, "Cannot save the screenshot to /proc/spruce-shot.png" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Refuses_with_its_message_and_exit_code_2(string[] args, bool withoutDisplay, string message)
    {
        // The data folder goes first so that a row's arguments stay last: "--scene" alone must
        // have nothing after it that could pass for its value.
        var run = DesktopApp.Run(["--data-dir", DesktopApp.DataFolder(), .. args], withoutDisplay);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.Errors);
    }

    [Fact]
    public void Usage_errors_and_help_both_list_the_options()
    {
        var refused = DesktopApp.Run(["--sparkle"]);
        var help = DesktopApp.Run(["--help"]);

        Assert.Equal(0, help.ExitCode);
        // A new option has to be added here by hand to be covered.
        foreach (var option in new[] { "--scene NAME", "--content DIR", "--data-dir DIR", "--fullscreen", "--mute", "--demo-ads", "--screenshot FILE", "--frames N", "--stats", "--scene-changes N" })
        {
            Assert.Contains(option, help.Output);
            Assert.Contains(option, refused.Errors);
        }
    }

    [Fact]
    public void Help_and_the_readme_say_the_same_of_where_content_is_looked_for()
    {
        // Runs of spaces and line breaks become single spaces, so help text wrapped over several
        // lines can match the README's one-line table row.
        static string Words(string text) => string.Join(' ', text.Split((char[])[' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries));
        var help = Words(DesktopApp.Run(["--help"]).Output);
        var row = File.ReadLines(Path.Combine(DesktopApp.RepoRoot, "README.md")).Single(l => l.StartsWith("| `--content DIR`", StringComparison.Ordinal));
        // The row begins with a bar, so part 0 is empty, part 1 is the option and part 2 its
        // description.
        var told = row.Split('|', StringSplitOptions.TrimEntries)[2];

        Assert.Contains("--content DIR " + told, help);
    }
}
