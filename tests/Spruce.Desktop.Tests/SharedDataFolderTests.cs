/*
 * Records two rooms headless as pointer scripts, then plays both scripts in two game processes
 * that share one data folder. Afterwards it reads the shared preferences and log to see that both
 * rooms' results and both runs' lines are there. The recordings must be finished first, since the
 * windows play the files they write.
 */
using System.Text.Json;
using Spruce.Engine.Headless;
using Spruce.Game.Shell;
using Spruce.Game.Tests.Rooms;
using Spruce.Game.Tests.Rooms.Kitchen;

namespace Spruce.Desktop.Tests;

/// <summary>Two copies of the game on one data folder at once: neither loses what the other stored or logged.</summary>
public sealed class SharedDataFolderTests
{
    [SkippableFact]
    public void Two_copies_finishing_different_rooms_both_keep_their_ticks_and_their_log_lines()
    {
        NeedsDisplay.OrSkip();
        var data = DesktopApp.DataFolder();
        DesktopApp.PreferSmallWindow(data);
        var (reception, kitchen) = HeadlessRecordings.Record(() =>
            (Record(data, SceneCatalogue.Reception, p => ReceptionScript.PlayWholeRoom(p)),
                Record(data, SceneCatalogue.Kitchen, p => KitchenScript.PlayWholeRoom(p))));

        // ToArray starts both tasks at once. Left lazy, the second copy would start only after the
        // loop below had waited for the first, and the two would never overlap.
        var runs = new[] { (SceneCatalogue.Reception, reception), (SceneCatalogue.Kitchen, kitchen) }
            .Select(r => Task.Run(() => DesktopApp.Run(["--scene", r.Item1, "--play", r.Item2, "--seed", "7", "--data-dir", data, "--mute"],
                limit: TimeSpan.FromMinutes(4))))
            .ToArray();

        foreach (var run in runs) Assert.True(run.Result.ExitCode == 0, run.Result.Errors);
        var prefs = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(Path.Combine(data, "prefs.json")))!;
        // A copy that wrote back its own older view of the preferences would wipe the other's
        // tick. A missing key reads as 0 and fails the comparison.
        Assert.Equal(1, prefs.GetValueOrDefault(RoomProgress.KeyOf(2)));
        Assert.Equal(1, prefs.GetValueOrDefault(RoomProgress.KeyOf(5)));
        var log = File.ReadAllText(Path.Combine(data, "spruce.log"));
        Assert.Equal(2, log.Split('\n').Count(l => l.Contains("Labels use the fonts")));
        Assert.Equal(2, log.Split('\n').Count(l => l.StartsWith("=== Spruce run started", StringComparison.Ordinal)));
    }

    private static string Record(string folder, string scene, Action<ScriptedPlayer> play)
    {
        var recording = RoomStart.Host(scene);
        // The recorder is attached before the intro is passed, so the script also holds the input
        // that gets through it.
        recording.Recorder = new PointerScriptRecorder(recording.Engine);
        play(RoomStart.PastIntro(recording));
        // The way-on button, and with it the tick, comes a little after the last task.
        recording.StepSeconds(2.5);
        // Only ASCII letters of the scene name go into the file name, which keeps the two scripts
        // apart and free of spaces or signs.
        var script = Path.Combine(folder, new string(scene.Where(char.IsAsciiLetter).ToArray()) + ".script");
        File.WriteAllText(script, recording.Recorder.Script.ToText());
        return script;
    }
}
