using Spruce.Engine.Headless;
using Spruce.Game.Shell;
using Spruce.Game.Tests.Building;
using Spruce.Game.Tests.Rooms;
using Spruce.Game.Tests.Shell;

// Records, headless, the pointer script the release check plays in a published game: from the main menu through the
// room list into one room, played by its scripted player to its way on, with a picture of the menu, of the room as
// play starts, and of its end. FOLDER gets the script (walk.script) and the preferences the recording stored
// (prefs.json): played with the same seed, the window must store the same finished room.
var cards = new Dictionary<string, string>
{
    [SceneCatalogue.Reception] = "ReceptionCard", [SceneCatalogue.Bedroom] = "BedroomCard",
    [SceneCatalogue.Washroom] = "WashroomCard", [SceneCatalogue.Kitchen] = "KitchenCard",
    [SceneCatalogue.SwimmingPool] = "PoolCard",
};
if (args.Length != 3 || !cards.ContainsKey(args[0]) || !int.TryParse(args[1], out var seed))
{
    Console.Error.WriteLine($"Usage: WalkRecorder SCENE SEED FOLDER (SCENE: {string.Join(", ", cards.Keys)})");
    return 2;
}
var folder = Directory.CreateDirectory(args[2]).FullName;
var room = BuildingWalk.Rooms.Single(r => r.Scene == args[0]);

var host = BuildingWalk.Start(seed, folder);
host.Recorder = new PointerScriptRecorder(host.Engine);
host.StepSeconds(1);
host.MarkShot("menu");
host.Tap("PlayButton");
host.StepUntilScene(SceneCatalogue.Selection);
host.StepSeconds(1);
host.Tap(cards[room.Scene]);
host.StepUntilScene(room.Scene);
host.StepSeconds(3.1);
host.MarkShot("room");
room.Play(new ScriptedPlayer(host));
host.StepSeconds(2.5);
host.MarkShot("room-end");
var script = Path.Combine(folder, "walk.script");
File.WriteAllText(script, host.Recorder.Script.ToText());
Console.WriteLine($"{script}: {room.Scene} in {host.Engine.Time.FrameCount} frames");
return 0;
