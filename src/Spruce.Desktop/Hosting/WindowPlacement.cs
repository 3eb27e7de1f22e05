using Spruce.Engine;
using Spruce.Game.Shell;

namespace Spruce.Desktop.Hosting;

/// <summary>
/// Where the window was and how big, in screen coordinates, and whether it filled the screen: kept in the
/// preferences when the game ends and restored at the next start. The position is kept only where the system
/// reports one.
/// </summary>
public sealed record WindowPlacement(int Width, int Height, (int X, int Y)? Position, bool Fullscreen)
{
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";
    public const string XKey = "WindowX";
    public const string YKey = "WindowY";

    public const int MinimumWidth = GameWindow.DefaultWidth / 4;
    public const int MinimumHeight = GameWindow.DefaultHeight / 4;

    public static WindowPlacement Default { get; } = new(GameWindow.DefaultWidth, GameWindow.DefaultHeight, null, false);

    /// <summary>The stored placement; a missing or unusable size is the default size.</summary>
    public static WindowPlacement Read(Preferences prefs)
    {
        var size = prefs.HasKey(WidthKey) && prefs.HasKey(HeightKey) && prefs.GetInt(WidthKey) > 0 && prefs.GetInt(HeightKey) > 0
            ? (prefs.GetInt(WidthKey), prefs.GetInt(HeightKey))
            : (Default.Width, Default.Height);
        (int, int)? position = prefs.HasKey(XKey) && prefs.HasKey(YKey) ? (prefs.GetInt(XKey), prefs.GetInt(YKey)) : null;
        return new WindowPlacement(size.Item1, size.Item2, position, prefs.GetInt(PreferenceKeys.Fullscreen) == 1);
    }

    public void Write(Preferences prefs)
    {
        prefs.SetInt(WidthKey, Width);
        prefs.SetInt(HeightKey, Height);
        if (Position is var (x, y))
        {
            prefs.SetInt(XKey, x);
            prefs.SetInt(YKey, y);
        }
        prefs.SetInt(PreferenceKeys.Fullscreen, Fullscreen ? 1 : 0);
    }

    /// <summary>
    /// The placement fitted to the monitors there are: no larger than the monitor it lands on and wholly on it; a
    /// window on no monitor (or with no position) is centred on the first one.
    /// </summary>
    public WindowPlacement FitTo(IReadOnlyList<MonitorArea> monitors)
    {
        if (monitors.Count == 0) return this;
        var width = Width;
        var height = Height;
        var home = Position is var (px, py) ? monitors.FirstOrDefault(m => m.Overlaps(px, py, width, height)) : default;
        var centre = home == default;
        if (centre) home = monitors[0];
        width = Math.Clamp(width, MinimumWidth, Math.Max(MinimumWidth, home.Width));
        height = Math.Clamp(height, MinimumHeight, Math.Max(MinimumHeight, home.Height));
        var (x, y) = centre
            ? (home.X + (home.Width - width) / 2, home.Y + (home.Height - height) / 2)
            : (Math.Clamp(Position!.Value.X, home.X, home.X + home.Width - width), Math.Clamp(Position!.Value.Y, home.Y, home.Y + home.Height - height));
        return this with { Width = width, Height = height, Position = (x, y) };
    }
}
