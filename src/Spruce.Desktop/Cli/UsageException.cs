namespace Spruce.Desktop.Cli;

/// <summary>The command line could not be understood.</summary>
public sealed class UsageException(string message) : Exception(message);
