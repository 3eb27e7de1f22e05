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
/// is closed, the game quits, the asked number of frames has run, or a played pointer script is over.
/// </summary>
public sealed class FrameLoop(
    GameEngine engine, GameWindow window, Graphics graphics, ISoundOutput sound, SystemUrlLauncher urls, Options options, ScriptedPlay? play)
{
    // Texture uploads of background work per frame, so a frame never stalls on them.
    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(4);

    // While a script plays, the window's mouse and keys go nowhere, so a stray pointer cannot change the play.
    private readonly WindowInput _input = new(play is null ? engine.Input : new PointerInput(), window.RawClicks);
    private readonly FramePacer _pacer = new();
    private bool _showDebug = options.DebugOverlay;
    private Scene? _scene;

    public FrameStats Stats { get; } = new();
    public SceneSwitchStats SceneStats { get; } = new();

    public void Run()
    {
        var clock = Stopwatch.StartNew();
        var lastFrame = clock.Elapsed;
        while (!window.CloseRequested && !engine.Platform.QuitRequested)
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
            // A script counts frames, not seconds, so its frames follow each other as fast as they are drawn.
            if (play is null) _pacer.WaitForNextFrame(_input.Poll);
            else _input.Poll();
            if (last || play?.FrameDone() == true) break;
        }
    }

    private void Frame(double seconds, string? screenshot)
    {
        var width = window.Width;
        var height = window.Height;
        engine.Screen.Resize(width, height);
        _input.BeginFrame();
        if (_input.FullscreenToggled) window.ToggleFullscreen();
        if (_input.DebugToggled) _showDebug = !_showDebug;
        sound.SetPaused(false);
        play?.BeforeStep(engine);
        engine.Step(seconds);
        sound.Apply(engine.Audio.Drain());
        sound.Update();
        urls.ReportFailures(engine.Log);
        window.SetCursorVisible(engine.Input.cursorVisible);
        var switched = PrepareNewScene(height);
        graphics.Art.TakeFinished(UploadBudget);
        var updated = _pacer.ElapsedMilliseconds;

        Raylib.BeginDrawing();
        graphics.Renderer.Draw(engine, width, height);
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
        SceneStats.Add(engine.Scenes.ActiveSceneName, switched, _pacer.ElapsedMilliseconds);
    }

    // A fresh scene's pictures, hidden ones too, are asked for first; after the first scene, all the others follow.
    private bool PrepareNewScene(int height)
    {
        if (ReferenceEquals(_scene, engine.Scenes.Active)) return false;
        var first = _scene is null;
        _scene = engine.Scenes.Active;
        var pixelsPerUnit = engine.MainCamera?.PixelsPerUnit ?? height / 10f;
        ArtPreloader.PrepareScene(engine, graphics.Art, pixelsPerUnit, urgent: true);
        if (first) ArtPreloader.PrepareAll(engine.Content, graphics.Art, pixelsPerUnit);
        return true;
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
