namespace Spruce.Desktop.Hosting;

/// <summary>A monitor's place on the desktop, in screen coordinates.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    public bool Overlaps(int x, int y, int width, int height) =>
        x < X + Width && X < x + width && y < Y + Height && Y < y + height;
}
