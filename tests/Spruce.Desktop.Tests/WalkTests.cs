using System.Text.Json;
using Spruce.Engine.Headless;
using Spruce.Game.Shell;
using Spruce.Game.Tests.Building;
using Xunit.Abstractions;

namespace Spruce.Desktop.Tests;

/// <summary>The whole building played in the real window from the pointer script of its headless walk.</summary>
[Collection(HeadlessRecordings.Name)]
public sealed class WalkTests(ITestOutputHelper output)
{
    private const int Seed = 7;

    [SkippableFact]
    public void The_building_played_from_its_script_in_the_window_finishes_every_room_and_pictures_each_end()
    {
        NeedsDisplay.OrSkip();
        var data = DesktopApp.DataFolder();
        var recording = BuildingWalk.Start(Seed);
        recording.Recorder = new PointerScriptRecorder(recording.Engine);
        BuildingWalk.Walk(recording, room => recording.MarkShot(ShotName(room.Scene)));
        var script = Path.Combine(data, "building.script");
        File.WriteAllText(script, recording.Recorder.Script.ToText());
        // The recording's player had answered both prompts in an earlier run, and left the window small: the walk is
        // in world units, and a quarter of the pixels is most of the walk's time saved on a software renderer.
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{"Consent": 1, "IsWeRated": 1, "WindowWidth": 640, "WindowHeight": 360}""");

        var run = DesktopApp.Run(["--play", script, "--seed", $"{Seed}", "--shots", data, "--data-dir", data, "--mute", "--stats"],
            limit: TimeSpan.FromMinutes(6));

        Assert.True(run.ExitCode == 0, run.Errors);
        output.WriteLine(run.Output);
        var prefs = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(Path.Combine(data, "prefs.json")))!;
        foreach (var scene in new[] { 2, 3, 4, 5, 6 })
            Assert.True(prefs.GetValueOrDefault(RoomProgress.KeyOf(scene)) == 1, $"room {scene} was not finished in the window");
        foreach (var room in BuildingWalk.Rooms)
        {
            using var shot = Screenshot.Load(Path.Combine(data, ShotName(room.Scene) + ".png"));
            Assert.True(shot.DistinctColours() > 200, $"the end of {room.Scene} looks blank");
        }
    }

    private static string ShotName(string scene) => new string(scene.Where(char.IsAsciiLetter).ToArray()) + "-end";
}
