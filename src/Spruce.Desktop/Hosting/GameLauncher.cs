using Spruce.Desktop.Art;
using Spruce.Desktop.Audio;
using Spruce.Desktop.Cli;
using Spruce.Desktop.Platform;
using Spruce.Desktop.Rendering;
using Spruce.Engine;
using Spruce.Game;

namespace Spruce.Desktop.Hosting;

/// <summary>Sets up the engine, the window and sound, runs the frames and tears it all down again.</summary>
public static class GameLauncher
{
    public const int Ok = 0;
    public const int CannotStart = 2;

    public static int Run(Options options)
    {
        NativeHeap.ReturnLargeBlocks();
        var content = ContentFolder.Resolve(options.ContentDir, out var problem);
        if (content is null) return Fail(problem);
        if (options.ScreenshotFile is { } shot && ScreenshotTarget.Problem(shot) is { } unwritable) return Fail(unwritable);
        ScriptedPlay? play = null;
        if (options.PlayFile is { } script && (play = ScriptedPlay.Open(script, options.ShotsDir, new ContentStore(content).HasScene, out var unreadable)) is null)
            return Fail(unreadable);
        var dataFolder = options.DataDir is { } asked ? Path.GetFullPath(asked) : new UserFolders().DataFolder();
        using var log = DesktopLog.Open(dataFolder);
        var engine = CreateEngine(content, dataFolder, log, options);
        using var end = new EndSignal();
        var stored = WindowPlacement.Read(engine.Prefs);
        var urls = new SystemUrlLauncher();
        engine.Platform.UrlLauncher = urls;

        // With no drawn pictures on disk, neither shipped nor cached, the SVG code loads now rather than when the first
        // scene asks for a picture.
        var cache = new UserFolders().CacheFolder() is { } folder ? new RasterCache(Path.Combine(folder, "pictures")) : null;
        var shipped = RasterCache.Shipped(content);
        if (cache is not { IsEmpty: false } && shipped is not { IsEmpty: false }) _ = Task.Run(SvgRasterizer.WarmUp);
        if (cache is not null) _ = Task.Run(cache.RemoveStrayTemporaries);

        // The first scene loads, and its shown pictures are rasterized, while the window opens. Bad content is
        // reported even without a display.
        var started = Task.Run(() => engine.Start(options.Scene));
        if (!Display.IsAvailable())
        {
            try { started.GetAwaiter().GetResult(); }
            catch (ContentException e) { return Fail(e.Message); }
            return Fail(Display.MissingMessage);
        }
        var prepared = started.ContinueWith(_ =>
        {
            var made = new Graphics(engine, cache, shipped, log.Note);
            return (graphics: made, pictures: made.RasterizeAhead(engine));
        }, TaskContinuationOptions.OnlyOnRanToCompletion);
        using var window = GameWindow.Open(stored with { Fullscreen = stored.Fullscreen || options.Fullscreen });
        try { started.GetAwaiter().GetResult(); }
        catch (ContentException e) { return Fail(e.Message); }
        var (graphics, firstPictures) = prepared.Result;
        try
        {
            if (window is null) return Fail("The window could not be opened.");
            graphics.Accept(firstPictures.Result);
            using var sound = options.Mute ? new NoSound() : RaylibSound.Open(engine.Log, engine.Audio.Mix);
            engine.Platform.Fullscreen = window.IsFullscreen;
            var loop = new FrameLoop(engine, window, graphics, sound, urls, options, play, end);
            try { loop.Run(); }
            catch (Exception e) when (e is ContentException or RunStoppedException) { return Fail(e.Message); }
            Remember(window.Placement, stored, options, engine.Prefs);
            if (options.Stats) Console.WriteLine(loop.Stats.Report());
            return Ok;
        }
        // Textures go while the window, and with it the graphics context, still exists.
        finally { graphics.Dispose(); }
    }

    // Full screen asked for on the command line is that run's, not the player's: it is not kept unless switched off.
    private static void Remember(WindowPlacement left, WindowPlacement stored, Options options, Preferences prefs)
    {
        var forced = options.Fullscreen && left.Fullscreen;
        (left with { Fullscreen = forced ? stored.Fullscreen : left.Fullscreen }).Write(prefs);
    }

    private static GameEngine CreateEngine(string content, string? dataFolder, DesktopLog log, Options options)
    {
        var engine = new GameEngine(new EngineOptions
        {
            ContentRoot = content,
            Assemblies = [typeof(GameBoot).Assembly],
            DataFolder = dataFolder,
            Seed = options.Seed ?? Environment.TickCount,
        });
        engine.Log.AddSink(log.Write);
        // Nobody reads the history on the desktop; keeping it would grow without end.
        engine.Audio.KeepHistory = false;
        engine.Effects.KeepHistory = false;
        engine.Platform.NetworkProbe = Network.AnyInterfaceUp;
        // The game also picks where play goes when a scene cannot be loaded.
        GameBoot.Configure(engine, options.DemoAds);
        return engine;
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return CannotStart;
    }
}
