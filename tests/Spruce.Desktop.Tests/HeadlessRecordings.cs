namespace Spruce.Desktop.Tests;

/// <summary>
/// Headless plays recorded in this process take turns: the game's statics allow one engine at a time. The windows
/// that play the recordings back are processes of their own and need no turn.
/// </summary>
public static class HeadlessRecordings
{
    private static readonly Lock Turn = new();

    public static T Record<T>(Func<T> record)
    {
        lock (Turn) return record();
    }
}
