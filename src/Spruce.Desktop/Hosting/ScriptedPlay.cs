using Spruce.Engine;

namespace Spruce.Desktop.Hosting;

/// <summary>A recorded pointer script played into the game in place of the mouse and keys, saving the pictures it asks for.</summary>
public sealed class ScriptedPlay
{
    /// <summary>Frames a play run goes on after the script's last event, so its last steps are seen through.</summary>
    public const int FramesAfterEnd = 120;

    private readonly PointerScriptPlayer _player;
    private readonly string? _shotsDir;
    private int _framesAfterEnd;

    private ScriptedPlay(PointerScript script, string? shotsDir)
    {
        _player = new PointerScriptPlayer(script);
        _shotsDir = shotsDir;
    }

    /// <summary>Reads the script and makes the pictures' folder; null with one line saying why when either fails.</summary>
    public static ScriptedPlay? Open(string file, string? shotsDir, out string problem)
    {
        problem = "";
        PointerScript script;
        try { script = PointerScript.Parse(File.ReadAllText(file)); }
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
        if (shotsDir is not null)
        {
            try { Directory.CreateDirectory(shotsDir); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problem = $"{shotsDir}: the folder for the pictures cannot be made: {e.Message}";
                return null;
            }
        }
        return new ScriptedPlay(script, shotsDir);
    }

    public void BeforeStep(GameEngine engine) => _player.BeforeStep(engine);

    /// <summary>Saves the pictures asked for this frame; call once the frame is drawn.</summary>
    public void SaveShots()
    {
        if (_shotsDir is null) return;
        foreach (var name in _player.ShotsDue) GameWindow.SaveScreenshot(Path.Combine(_shotsDir, name + ".png"));
    }

    /// <summary>Counts a finished frame; true once the script has ended and its last steps have been seen through.</summary>
    public bool FrameDone() => _player.Finished && ++_framesAfterEnd >= FramesAfterEnd;
}
