/*
 * Opens a window, makes its textures from generated images, then draws frames until the count is
 * reached or the window is closed. The first frame yields only the start-up time; later ones each
 * add their busy time to a list. Textures live between InitWindow and CloseWindow, and the figures
 * are worked out from the sorted list afterwards.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

// The floor the game's memory and start-up are set against: a bare raylib window of the game's size drawing a
// background and a few hundred sprites, printing what the game's --stats prints.
// Run: xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --project bench/BareWindow -c Release -- --frames 120
const int Width = 1280, Height = 720, Sprites = 300;
var frames = args.Length == 2 && args[0] == "--frames" ? int.Parse(args[1], CultureInfo.InvariantCulture) : 120;

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
// Flags are read when the window is created, so they must be set before InitWindow.
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow);
Raylib.InitWindow(Width, Height, "bare window");

// Needs the open window's graphics context; the image's own memory can go once its pixels are
// uploaded.
Texture2D Texture(Image image)
{
    var texture = Raylib.LoadTextureFromImage(image);
    Raylib.UnloadImage(image);
    return texture;
}

var background = Texture(Raylib.GenImageGradientLinear(Width, Height, 0, new Color(126, 200, 240, 255), new Color(250, 240, 220, 255)));
Texture2D[] looks =
[
    Texture(Raylib.GenImageGradientRadial(64, 64, 0.2f, Color.Gold, Color.Blank)),
    Texture(Raylib.GenImageGradientRadial(128, 128, 0.5f, Color.SkyBlue, Color.Blank)),
    Texture(Raylib.GenImageChecked(96, 96, 16, 16, Color.Green, Color.DarkGreen)),
];
// A fixed seed gives the same layout on each run, keeping runs comparable.
var random = new Random(3);
var places = Enumerable.Range(0, Sprites).Select(_ => new Vector2(random.Next(Width), random.Next(Height))).ToArray();

double? startup = null;
var times = new List<double>();
for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
{
    var start = Stopwatch.GetTimestamp();
    Raylib.BeginDrawing();
    Raylib.DrawTexture(background, 0, 0, Color.White);
    for (var i = 0; i < Sprites; i++)
    {
        var at = places[i] + new Vector2(MathF.Sin((frame + i) * 0.05f) * 20, 0);
        // Neighbouring sprites use different textures, so raylib cannot merge them into one batch.
        Raylib.DrawTextureV(looks[i % looks.Length], at, Color.White);
    }
    Raylib.EndDrawing();
    var busy = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    // StartTime is local time, hence DateTime.Now. With 120 frames, 119 times are kept.
    if (startup is null) startup = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
    else times.Add(busy);
    // Sixty frames a second, as the game holds them.
    var rest = 1000.0 / 60 - busy;
    if (rest > 0) Thread.Sleep(TimeSpan.FromMilliseconds(rest));
}

foreach (var texture in looks.Append(background)) Raylib.UnloadTexture(texture);
Raylib.CloseWindow();

var sorted = times.Order().ToArray();
// Nearest rank: for 119 times, p99 takes ceil(117.81) = 118, so index 117; with no times it gives
// 0.
double At(double share) => sorted.Length == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
using var process = Process.GetCurrentProcess();
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"startup: {startup ?? 0:F0} ms to the first drawn frame"));
Console.WriteLine($"frames: {frames}");
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame: median {At(0.5):F2} ms, p99 {At(0.99):F2} ms, max {At(1):F2} ms per frame"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"peak working set: {process.PeakWorkingSet64 / (1024.0 * 1024.0):F0} MB"));
