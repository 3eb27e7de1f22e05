namespace Spruce.Desktop.Tests;

/// <summary>Tests that drive a window with the display's pointer and keys: run alone, after the others.</summary>
[CollectionDefinition(nameof(DrivenWindows), DisableParallelization = true)]
public sealed class DrivenWindows;
