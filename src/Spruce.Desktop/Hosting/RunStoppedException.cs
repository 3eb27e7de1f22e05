namespace Spruce.Desktop.Hosting;

/// <summary>A run that cannot go on (a stalled script, a picture that cannot be saved): one line for the player, exit 2.</summary>
public sealed class RunStoppedException(string message) : Exception(message);
