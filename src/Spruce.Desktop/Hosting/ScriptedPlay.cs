using Spruce.Engine;

namespace Spruce.Desktop.Hosting;

/// <summary>A recorded pointer script played into the game in place of the mouse and keys, saving the pictures it asks for.</summary>
public sealed class ScriptedPlay
{
    /// <summary>Frames a play run goes on after the script's last event, so its last steps are seen through.</summary>
    public const int FramesAfterEnd = 120;

    private readonly PointerScriptPlayer _player;
    private readonly string _file;
    private readonly string? _shotsDir;
    private int _framesAfterEnd;

    private ScriptedPlay(PointerScript script, string file, string? shotsDir)
    {
        _player = new PointerScriptPlayer(script);
        _file = file;
        _shotsDir = shotsDir;
    }

    /// <summary>
    /// Reads the script, whose scenes must be ones <paramref name="isScene"/> knows, and makes sure the pictures can be
    /// saved; null with one line saying why when either fails.
    /// </summary>
    public static ScriptedPlay? Open(string file, string? shotsDir, Func<string, bool> isScene, out string problem)
    {
        problem = "";
        if (Directory.Exists(file))
        {
            problem = $"{file}: is a folder, not a pointer script";
            return null;
        }
        PointerScript script;
        try { script = PointerScript.Parse(File.ReadAllText(file), isScene); }
        catch (FormatException e)
        {
            problem = $"{file}: {e.Message}";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"{file}: the pointer script cannot be read: {e.Message}";
            return null;
        }
        if (shotsDir is not null && ScreenshotTarget.FolderProblem(shotsDir) is { } unwritable)
        {
            problem = unwritable;
            return null;
        }
        return new ScriptedPlay(script, file, shotsDir);
    }

    public void BeforeStep(GameEngine engine) => _player.BeforeStep(engine);

    /// <summary>Saves the pictures asked for this frame; call once the frame is drawn.</summary>
    public void SaveShots()
    {
        if (_shotsDir is null) return;
        foreach (var name in _player.ShotsDue) GameWindow.SaveScreenshot(Path.Combine(_shotsDir, name + ".png"));
    }

    /// <summary>
    /// Counts a finished frame; true once the script has ended and its last steps have been seen through. A script that
    /// waits past its limit stops the run.
    /// </summary>
    public bool FrameDone() =>
        _player.Stalled is { } why ? throw new RunStoppedException($"{_file}: {why}; play stopped.")
        : _player.Finished && ++_framesAfterEnd >= FramesAfterEnd;
}
