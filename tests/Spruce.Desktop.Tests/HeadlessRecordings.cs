namespace Spruce.Desktop.Tests;

/// <summary>Tests that record a headless play in this process: the game's statics allow one engine at a time.</summary>
[CollectionDefinition(Name)]
public sealed class HeadlessRecordings
{
    public const string Name = "Headless recordings";
}
