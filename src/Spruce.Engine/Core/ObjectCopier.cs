/*
 * Clones an object tree in two passes, because a component may refer to an object that is copied
 * only later. CopyTree builds the new objects and components and records each original with its
 * copy in one shared map; Remap then uses the full map to redirect fields. Only after that are the
 * new behaviours handed to the lifecycle, which runs Awake on each.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Spruce.Engine;

/// <summary>Copies an object with its children and components; references inside the copied tree point at the copies.</summary>
[UnconditionalSuppressMessage("Trimming", "IL2072", Justification = KeptWhole.Reason)]
[UnconditionalSuppressMessage("Trimming", "IL2075", Justification = KeptWhole.Reason)]
internal static class ObjectCopier
{
    public static GameObject Copy(GameEngine engine, GameObject original, GameObject? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(engine, original, parent, map);
        foreach (var clone in map.Values.OfType<Component>()) Remap(clone, map);
        foreach (var behaviour in map.Values.OfType<Behaviour>()) engine.Lifecycle.Created(behaviour);
        return copy;
    }

    private static GameObject CopyTree(GameEngine engine, GameObject original, GameObject? parent, Dictionary<object, object> map)
    {
        var copy = engine.Scenes.Create(original.Name, parent);
        copy.Tag = original.Tag;
        copy.SetActive(original.ActiveSelf);
        copy.LocalPosition = original.LocalPosition;
        copy.LocalRotation = original.LocalRotation;
        copy.LocalScale = original.LocalScale;
        map[original] = copy;
        foreach (var component in original.Components)
        {
            var clone = component.CloneFor(copy);
            // Cleared so that StartPending calls Start on the clone even when the original has
            // already started.
            if (clone is Behaviour b) b.Started = false;
            // Attach only links and lists the component; AddComponent would run Awake here, before
            // children are copied and references remapped.
            copy.Attach(clone);
            map[component] = clone;
        }
        foreach (var child in original.Children) CopyTree(engine, child, copy, map);
        return copy;
    }

    private static void Remap(Component clone, Dictionary<object, object> map)
    {
        // GetFields leaves out private fields of base classes, so each level is read by itself;
        // the walk stops before the fields Component declares.
        for (var type = clone.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var value = field.GetValue(clone);
                if (value is null) continue;
                if (map.TryGetValue(value, out var mapped)) field.SetValue(clone, mapped);
                else if (value is IList list && field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(List<>))
                {
                    // Filling a new list leaves the one the field held unchanged: [inner, outer,
                    // null] becomes [copy of inner, outer, null].
                    var fresh = (IList)Activator.CreateInstance(field.FieldType)!;
                    foreach (var item in list) fresh.Add(item is not null && map.TryGetValue(item, out var m) ? m : item);
                    field.SetValue(clone, fresh);
                }
            }
        }
    }
}
