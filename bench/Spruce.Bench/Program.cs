using Spruce.Engine;
using Spruce.Engine.Headless;
using Spruce.Game;
using Spruce.Game.Shell;
using Spruce.Game.Tests;
using Spruce.Game.Tests.Rooms;
using Spruce.Game.Tests.Rooms.Kitchen;
using Spruce.Game.Tests.Rooms.Pool;
using Spruce.Game.Tests.Rooms.Washroom;
using Spruce.Game.Tests.Shell;

// Headless cost of one frame of each room while a scripted player cleans and repairs it.
// Run in Release: dotnet run --project bench/Spruce.Bench -c Release
// With --tour-script FILE it writes a pointer script for the window to play with --seed 7 instead: from the menu to
// the room list, then into each room from its card (through the loading screen) and back with the back key (direct).
var content = ContentStore.Locate(AppContext.BaseDirectory) ?? ContentStore.Locate(Environment.CurrentDirectory)
    ?? throw new InvalidOperationException("content folder not found");

if (args is ["--tour-script", var scriptFile])
{
    var tour = GameHost.Start(SceneCatalogue.MainMenu, seed: 7);
    tour.Engine.Prefs.SetInt(PreferenceKeys.Consent, 1);
    tour.Engine.Prefs.SetInt(PreferenceKeys.IsWeRated, 1);
    tour.Recorder = new PointerScriptRecorder(tour.Engine);
    tour.StepSeconds(1);
    tour.Tap("PlayButton");
    foreach (var card in new[] { "ReceptionCard", "BedroomCard", "WashroomCard", "KitchenCard", "PoolCard" })
    {
        tour.StepUntilScene(SceneCatalogue.Selection);
        tour.StepSeconds(1);
        tour.Tap(card);
        tour.StepUntil(() => tour.SceneName is not (SceneCatalogue.Selection or SceneCatalogue.Loading));
        tour.StepSeconds(2);
        tour.PressBack();
    }
    tour.StepUntilScene(SceneCatalogue.Selection);
    tour.StepSeconds(1);
    File.WriteAllText(scriptFile, tour.Recorder.Script.ToText());
    return;
}

FrameCosts Play(string scene, Action<ScriptedPlayer> script)
{
    var host = new HeadlessHost(content, [typeof(GameBoot).Assembly], seed: 3);
    GameBoot.Configure(host.Engine, demoAds: false);
    host.Engine.Audio.KeepHistory = false;
    host.Engine.Effects.KeepHistory = false;
    host.Load(scene);
    host.StepSeconds(3.1);
    host.Costs = new FrameCosts();
    script(new ScriptedPlayer(host));
    return host.Costs;
}

void Measure(string room, string scene, Action<ScriptedPlayer> script)
{
    for (var warm = 0; warm < 3; warm++) Play(scene, script);
    var costs = Play(scene, script);
    var micros = costs.Microseconds.Order().ToArray();
    var bytes = costs.AllocatedBytes.Order().ToArray();
    double At(double[] sorted, double q) => sorted[(int)Math.Min(sorted.Length - 1, Math.Floor(q * sorted.Length))];
    Console.WriteLine($"{room}: frames: {micros.Length}");
    Console.WriteLine($"{room}: microseconds per frame: median {At(micros, 0.5):F1}, p99 {At(micros, 0.99):F1}, max {micros[^1]:F1}");
    Console.WriteLine($"{room}: bytes allocated per frame: median {bytes[bytes.Length / 2]}, p99 {bytes[(int)(bytes.Length * 0.99)]}, mean {bytes.Average():F0}");
}

Measure("reception", SceneCatalogue.Reception, p => ReceptionScript.PlayWholeRoom(p));
Measure("bedroom", SceneCatalogue.Bedroom, BedroomBench.Play);
Measure("washroom", SceneCatalogue.Washroom, p => WashroomScript.PlayWholeRoom(p));
Measure("kitchen", SceneCatalogue.Kitchen, p => KitchenScript.PlayWholeRoom(p));
Measure("pool", SceneCatalogue.SwimmingPool, p => PoolScript.PlayWholeRoom(p));
