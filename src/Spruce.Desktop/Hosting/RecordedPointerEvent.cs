namespace Spruce.Desktop.Hosting;

/// <summary>A motion, or a press or release of the left button, where it happened: pixels on the root window.</summary>
public readonly record struct RecordedPointerEvent(RecordedPointerKind Kind, int X, int Y);
