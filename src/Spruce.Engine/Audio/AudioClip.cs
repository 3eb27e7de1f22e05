namespace Spruce.Engine;

/// <summary>A sound file with its length, read from the file's header.</summary>
public sealed record AudioClip(string Name, string Path, float length);
