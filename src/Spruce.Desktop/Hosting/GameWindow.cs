using Raylib_cs;
using Spruce.Desktop.Platform;

namespace Spruce.Desktop.Hosting;

/// <summary>The game's one window: resizable, vsynced, sharp on high-DPI screens; Escape does not close it.</summary>
public sealed class GameWindow : IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const string Title = "Spruce";

    private bool _cursorVisible = true;

    private GameWindow() { }

    /// <summary>Clicks too short for raylib to see, where the system can tell of them.</summary>
    public X11ButtonClicks? RawClicks { get; } = X11ButtonClicks.Open();

    /// <summary>Opens the window, or returns null when the system gives none.</summary>
    public static GameWindow? Open(bool fullscreen)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady()) return null;
        // Escape is the game's back key; only the close button ends the game.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(DefaultWidth / 4, DefaultHeight / 4);
        var window = new GameWindow();
        if (fullscreen) window.ToggleFullscreen();
        return window;
    }

    /// <summary>Drawing size in framebuffer pixels (larger than the window's points on high-DPI screens).</summary>
    public int Width => Math.Max(1, Raylib.GetRenderWidth());
    public int Height => Math.Max(1, Raylib.GetRenderHeight());

    public bool CloseRequested => Raylib.WindowShouldClose();
    public bool Minimized => Raylib.IsWindowMinimized();

    /// <summary>Borderless fullscreen at the monitor's own resolution, no video mode change.</summary>
    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    public void SetCursorVisible(bool visible)
    {
        if (visible == _cursorVisible) return;
        _cursorVisible = visible;
        if (visible) Raylib.ShowCursor();
        else Raylib.HideCursor();
    }

    /// <summary>Saves what has been drawn so far this frame as a PNG; a file that cannot be written stops the run.</summary>
    public static void SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var file = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            if (!Raylib.ExportImage(image, file)) throw new RunStoppedException($"Could not save the screenshot {file}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new RunStoppedException($"Could not save the screenshot {file}: {e.Message}");
        }
        finally { Raylib.UnloadImage(image); }
    }

    public void Dispose()
    {
        RawClicks?.Dispose();
        Raylib.CloseWindow();
    }
}
