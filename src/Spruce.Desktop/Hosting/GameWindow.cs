using Raylib_cs;
using Spruce.Desktop.Platform;
using Spruce.Engine;

namespace Spruce.Desktop.Hosting;

/// <summary>The game's one window: resizable, vsynced, sharp on high-DPI screens; Escape does not close it.</summary>
public sealed class GameWindow : IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const string Title = "Spruce";

    private bool _cursorVisible = true;

    private GameWindow() { }

    /// <summary>The pointer as the system recorded it, where it keeps a record: clicks too quick for raylib to see.</summary>
    public X11PointerRecord? PointerRecord { get; } = X11PointerRecord.Open();

    /// <summary>Opens the window at the placement (fitted to the monitors there are), or returns null when the system gives none.</summary>
    public static GameWindow? Open(WindowPlacement placement)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(placement.Width, placement.Height, Title);
        if (!Raylib.IsWindowReady()) return null;
        // Escape is the game's back key; only the close button ends the game.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowPlacement.MinimumWidth, WindowPlacement.MinimumHeight);
        var fitted = placement.FitTo(Monitors());
        Raylib.SetWindowSize(fitted.Width, fitted.Height);
        if (fitted.Position is var (x, y)) Raylib.SetWindowPosition(x, y);
        var window = new GameWindow { _windowed = fitted with { Fullscreen = false } };
        if (fitted.Fullscreen) window.ToggleFullscreen();
        return window;
    }

    private static MonitorArea[] Monitors()
    {
        var monitors = new MonitorArea[Raylib.GetMonitorCount()];
        for (var i = 0; i < monitors.Length; i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors[i] = new MonitorArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }
        return monitors;
    }

    public bool IsFullscreen { get; private set; }

    /// <summary>The window as the player left it: its size and place out of full screen, and whether it is in it.</summary>
    public WindowPlacement Placement
    {
        get
        {
            NoteWindowed();
            return _windowed with { Fullscreen = IsFullscreen };
        }
    }

    private WindowPlacement _windowed = WindowPlacement.Default;

    /// <summary>Notes the window's size and place while it is a plain window, so a later minimise or full screen keeps them.</summary>
    public void NoteWindowed()
    {
        if (IsFullscreen || Raylib.IsWindowMinimized()) return;
        var at = Raylib.GetWindowPosition();
        (int, int) position = ((int)at.X, (int)at.Y);
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // Asked every frame: a new record only when the window moved or changed size.
        if (width != _windowed.Width || height != _windowed.Height || position != _windowed.Position)
            _windowed = new WindowPlacement(width, height, position, false);
    }

    /// <summary>Drawing size in framebuffer pixels (larger than the window's points on high-DPI screens).</summary>
    public int Width => Math.Max(1, Raylib.GetRenderWidth());
    public int Height => Math.Max(1, Raylib.GetRenderHeight());

    public bool CloseRequested => Raylib.WindowShouldClose();
    public bool Minimized => Raylib.IsWindowMinimized();

    /// <summary>Borderless fullscreen at the monitor's own resolution, no video mode change.</summary>
    public void ToggleFullscreen()
    {
        NoteWindowed();
        Raylib.ToggleBorderlessWindowed();
        IsFullscreen = !IsFullscreen;
    }

    public void SetCursorVisible(bool visible)
    {
        if (visible == _cursorVisible) return;
        _cursorVisible = visible;
        if (visible) Raylib.ShowCursor();
        else Raylib.HideCursor();
    }

    /// <summary>The system's own pointer shapes; set only when the shape changes.</summary>
    public void SetCursor(CursorShape shape)
    {
        if (shape == _cursor) return;
        _cursor = shape;
        Raylib.SetMouseCursor(shape == CursorShape.PointingHand ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    private CursorShape _cursor;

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
        PointerRecord?.Dispose();
        Raylib.CloseWindow();
    }
}
