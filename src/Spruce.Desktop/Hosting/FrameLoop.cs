using System.Diagnostics;
using Raylib_cs;
using Spruce.Desktop.Art;
using Spruce.Desktop.Audio;
using Spruce.Desktop.Cli;
using Spruce.Desktop.Platform;
using Spruce.Desktop.Rendering;
using Spruce.Engine;

namespace Spruce.Desktop.Hosting;

/// <summary>
/// The window's frames: input in, one engine step, sound out, drawing; paused while minimised. Ends when the window
/// is closed, the game quits, the system asks it to end, the asked number of frames has run, or a played pointer script is over.
/// </summary>
public sealed class FrameLoop(
    GameEngine engine, GameWindow window, Graphics graphics, ISoundOutput sound, SystemUrlLauncher urls, Options options, ScriptedPlay? play,
    EndSignal end)
{
    // Texture uploads of background work per frame, so a frame never stalls on them.
    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(4);

    private const int FramesBeforeUpcomingScene = 10;

    // The old scene's garbage is collected half a second in, once the fresh scene's busy first frames are over.
    private const int FramesBeforeLettingGo = 30;

    // While a script plays, the window's mouse and keys go nowhere, so a stray pointer cannot change the play.
    private readonly WindowInput _input = new(play is null ? engine.Input : new PointerInput(), window.PointerRecord);
    private readonly FramePacer _pacer = new();
    private bool _showDebug = options.DebugOverlay;
    private Scene? _scene;
    private bool _oldSceneHeld;
    private string? _upcoming;
    private int _framesInScene;
    private Task<List<(ArtAsset asset, float scale)>>? _upcomingArt;

    public FrameStats Stats { get; } = new() { Tour = options.SceneChanges is { } n ? new SceneTour(engine, n) : null };

    public void Run()
    {
        var clock = Stopwatch.StartNew();
        var lastFrame = clock.Elapsed;
        while (!window.CloseRequested && !engine.Platform.QuitRequested && !end.Requested)
        {
            _pacer.Begin();
            if (window.Minimized)
            {
                Idle();
                lastFrame = clock.Elapsed;
                continue;
            }
            var now = clock.Elapsed;
            var seconds = options.FixedSteps ? FramePacer.FrameSeconds : (now - lastFrame).TotalSeconds;
            lastFrame = now;
            var last = options.Frames is { } n && Stats.Frames + 1 >= n;
            Frame(seconds, screenshot: last ? options.ScreenshotFile : null);
            Stats.Tour?.FrameDrawn();
            // A script counts frames, not seconds, so its frames follow each other as fast as they are drawn.
            if (play is null) _pacer.WaitForNextFrame(_input.Poll);
            else _input.Poll();
            if (last || play?.FrameDone() == true || Stats.Tour is { Finished: true }) break;
        }
    }

    private void Frame(double seconds, string? screenshot)
    {
        var width = window.Width;
        var height = window.Height;
        engine.Screen.Resize(width, height);
        window.NoteWindowed();
        _input.BeginFrame();
        if (_input.FullscreenToggled) engine.Platform.Fullscreen = !engine.Platform.Fullscreen;
        if (engine.Platform.Fullscreen != window.IsFullscreen) window.ToggleFullscreen();
        if (_input.DebugToggled) _showDebug = !_showDebug;
        sound.SetPaused(false);
        play?.BeforeStep(engine);
        engine.Step(seconds);
        sound.Apply(engine.Audio.Drain());
        sound.Update();
        urls.ReportFailures(engine.Platform);
        window.SetCursorVisible(engine.Input.cursorVisible);
        window.SetCursor(engine.Input.cursor);
        var switched = PrepareScenes();
        graphics.Art.TakeFinished(UploadBudget);
        var updated = _pacer.ElapsedMilliseconds;

        Raylib.BeginDrawing();
        graphics.Renderer.Draw(engine, width, height, freshScene: switched);
        if (screenshot is not null && !options.DebugOverlay) GameWindow.SaveScreenshot(screenshot);
        play?.SaveShots();
        if (_showDebug && graphics.Renderer.View is { } view) DebugOverlay.Draw(engine, view);
        if (screenshot is not null && options.DebugOverlay) GameWindow.SaveScreenshot(screenshot);
        Rlgl.DrawRenderBatchActive();
        var drawn = _pacer.ElapsedMilliseconds;
        Raylib.EndDrawing();
        _input.Collect();
        graphics.Renderer.EndFrame();
        Stats.Add(updated, drawn - updated, _pacer.ElapsedMilliseconds);
        Stats.Scenes.Add(engine.Scenes.ActiveSceneName, switched, _pacer.ElapsedMilliseconds);
    }

    // A fresh scene's pictures, hidden ones too, are asked for first and the old scene's let go; a scene expected
    // next is read on another thread once the fresh scene's busy first frames are over, and its pictures are made
    // behind, at low priority.
    private bool PrepareScenes()
    {
        var art = graphics.Art;
        _framesInScene++;
        var switched = !ReferenceEquals(_scene, engine.Scenes.Active);
        if (switched)
        {
            _oldSceneHeld = _scene is not null;
            _scene = engine.Scenes.Active;
            _framesInScene = 0;
            _upcoming = null;
            _upcomingArt = null;
            var current = ArtPreloader.SceneArt(engine, shownOnly: false);
            art.KeepOnly(ArtPreloader.Files(current));
            foreach (var (asset, scale) in current) art.Prepare(asset, scale, urgent: true);
        }
        if (_oldSceneHeld && _framesInScene >= FramesBeforeLettingGo)
        {
            _oldSceneHeld = false;
            LetGoOfOldScene();
        }
        if (_framesInScene >= FramesBeforeUpcomingScene && engine.Scenes.UpcomingSceneName is { } next && next != _upcoming)
        {
            _upcoming = next;
            _upcomingArt = Task.Run(() => ArtPreloader.UpcomingArt(engine, next));
        }
        if (_upcomingArt is { IsCompleted: true } read)
        {
            _upcomingArt = null;
            // A scene that cannot be read is reported when it loads; preparing it is only a head start.
            if (read.IsCompletedSuccessfully)
                foreach (var (asset, scale) in read.Result) art.Prepare(asset, scale, urgent: false);
        }
        return switched;
    }

    // The old scene's objects and pictures are garbage now; the heaps give their room back, so memory stays flat
    // over many scene changes. The managed heap is small here, so this takes a few milliseconds.
    private static void LetGoOfOldScene()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBackFreeMemory();
    }

    // Minimised: the game holds still and silent; the window still answers the system.
    private void Idle()
    {
        sound.SetPaused(true);
        Raylib.BeginDrawing();
        Raylib.EndDrawing();
        _input.Collect();
        _pacer.WaitForNextFrame(_input.Poll);
    }
}
