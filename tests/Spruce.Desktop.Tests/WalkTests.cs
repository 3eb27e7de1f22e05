using System.Text.Json;
using Spruce.Engine;
using Spruce.Engine.Headless;
using Spruce.Game.Shell;
using Spruce.Game.Tests.Rooms;

namespace Spruce.Desktop.Tests;

/// <summary>Rooms played in the real window from the pointer scripts of their headless play-throughs.</summary>
public sealed class WalkTests
{
    private const int Seed = 7;

    [SkippableFact]
    public void The_reception_played_from_its_script_in_the_window_is_finished_and_pictured()
    {
        NeedsDisplay.OrSkip();
        var data = DesktopApp.DataFolder();
        var recording = ReceptionSceneTests.StartReception(Seed);
        recording.Recorder = new PointerScriptRecorder(recording.Engine);
        ReceptionScript.PlayWholeRoom(ReceptionSceneTests.PastIntro(recording));
        recording.Step(150);
        recording.MarkShot("reception-end");
        var script = Path.Combine(data, "reception.script");
        File.WriteAllText(script, recording.Recorder.Script.ToText());

        var run = DesktopApp.Run(["--scene", SceneCatalogue.Reception, "--play", script, "--seed", $"{Seed}",
            "--shots", data, "--data-dir", data, "--mute"]);

        Assert.True(run.ExitCode == 0, run.Errors);
        var prefs = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(Path.Combine(data, "prefs.json")))!;
        Assert.Equal(1, prefs[RoomProgress.KeyOf(2)]);
        using var shot = Screenshot.Load(Path.Combine(data, "reception-end.png"));
        Assert.True(shot.DistinctColours() > 200, "the window looks blank");
    }
}
