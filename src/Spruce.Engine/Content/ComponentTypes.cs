/*
 * Scans the assemblies once, on construction, into a table from simple class name to type, which
 * Find then reads.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Spruce.Engine;

/// <summary>Component classes by their simple name: the engine's own and those of the game's assemblies.</summary>
[UnconditionalSuppressMessage("Trimming", "IL2026", Justification = KeptWhole.Reason)]
[UnconditionalSuppressMessage("Trimming", "IL2065", Justification = KeptWhole.Reason)]
public sealed class ComponentTypes
{
    private readonly Dictionary<string, Type> _types = new(StringComparer.Ordinal);

    public ComponentTypes(IEnumerable<Assembly> assemblies)
    {
        // The engine's assembly goes first, so a game class with the same simple name replaces the
        // engine's. Only concrete classes with a public parameterless constructor are taken.
        foreach (var assembly in assemblies.Prepend(typeof(Component).Assembly).Distinct())
            foreach (var type in assembly.GetTypes())
                if (type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null)
                    _types[type.Name] = type;
    }

    /// <summary>
    /// Case matters; an unknown name gives null.
    /// </summary>
    public Type? Find(string name) => _types.GetValueOrDefault(name);
}
