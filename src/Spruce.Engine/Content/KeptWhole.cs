namespace Spruce.Engine;

/// <summary>Why the scene layer's reflection is safe in a trimmed, precompiled build.</summary>
internal static class KeptWhole
{
    public const string Reason =
        "Scene files name component classes, their fields and their operations; a trimmed build keeps the engine's and the game's assemblies whole, and the list types of their fields are built by their own initializers.";
}
