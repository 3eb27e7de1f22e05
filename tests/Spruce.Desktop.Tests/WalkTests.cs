using System.Text.Json;
using Spruce.Engine.Headless;
using Spruce.Game.Shell;
using Spruce.Game.Tests.Building;
using Spruce.Game.Tests.Shell;
using Xunit.Abstractions;

namespace Spruce.Desktop.Tests;

/// <summary>
/// The whole building played in real windows from the pointer scripts of its headless walk: a window per room, all at
/// once, each from the room's start (the first from the menu) through its way on into the scene that follows.
/// </summary>
public sealed class WalkTests(ITestOutputHelper output)
{
    private const int Seed = 7;

    /// <summary>One room's part of the walk: its recording's folder (script, preferences, pictures) and the window's arguments.</summary>
    private sealed record Leg(BuildingWalk.Stop Room, string Data, string[] Args);

    [SkippableFact]
    public void The_building_played_room_by_room_from_its_scripts_in_windows_finishes_every_room_and_pictures_each_end()
    {
        NeedsDisplay.OrSkip();
        var legs = HeadlessRecordings.Record(() => BuildingWalk.Rooms.Select(Record).ToArray());

        var runs = legs.Select(leg => Task.Run(() => DesktopApp.Run(leg.Args, limit: TimeSpan.FromMinutes(4)))).ToArray();

        for (var i = 0; i < legs.Length; i++)
        {
            var (room, data, _) = legs[i];
            var run = runs[i].Result;
            Assert.True(run.ExitCode == 0, $"{room.Scene}: {run.Errors}");
            output.WriteLine($"{room.Scene}:\n{run.Output}");
            var prefs = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(Path.Combine(data, "prefs.json")))!;
            Assert.True(prefs.GetValueOrDefault(RoomProgress.KeyOf(i + 2)) == 1, $"{room.Scene} was not finished in the window");
            using var shot = Screenshot.Load(Path.Combine(data, EndShot(room.Scene) + ".png"));
            Assert.True(shot.DistinctColours() > 200, $"the end of {room.Scene} looks blank");
            var next = BuildingWalk.WayOnLeadsTo(room);
            Assert.True(File.Exists(Path.Combine(data, ComingShot(next) + ".png")), $"the way on of {room.Scene} did not lead to {next}");
        }
    }

    private static Leg Record(BuildingWalk.Stop room, int index)
    {
        var data = DesktopApp.DataFolder();
        var fromMenu = index == 0;
        var recording = BuildingWalk.Start(Seed, scene: fromMenu ? SceneCatalogue.MainMenu : room.Scene);
        recording.Recorder = new PointerScriptRecorder(recording.Engine);
        if (fromMenu) BuildingWalk.ToFirstRoom(recording);
        BuildingWalk.PlayRoom(recording, room, r => recording.MarkShot(EndShot(r.Scene)));
        // A visit of the scene the way on leads to: the window's play ends well only once that scene has come.
        var next = BuildingWalk.WayOnLeadsTo(room);
        recording.StepUntilScene(next);
        recording.MarkShot(ComingShot(next));
        var script = Path.Combine(data, "walk.script");
        File.WriteAllText(script, recording.Recorder.Script.ToText());
        // The recording's player had answered both prompts in an earlier run.
        DesktopApp.PreferSmallWindow(data, "\"Consent\": 1", "\"IsWeRated\": 1");
        string[] start = fromMenu ? [] : ["--scene", room.Scene];
        return new Leg(room, data, [.. start, "--play", script, "--seed", $"{Seed}", "--shots", data, "--data-dir", data, "--mute", "--stats"]);
    }

    private static string EndShot(string scene) => Letters(scene) + "-end";

    private static string ComingShot(string scene) => Letters(scene) + "-come";

    private static string Letters(string scene) => new(scene.Where(char.IsAsciiLetter).ToArray());
}
