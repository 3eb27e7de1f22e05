/*
 * Turns the JSON keys of one component into values set on it through reflection. Bind walks the
 * keys, finds each member through the Members cache, has Convert build a value of the member's
 * type and sets it; Read gives SceneReader the same conversion for an object's own keys. Convert
 * tests types in turn and calls itself for list items and click arguments. Bind must wait until
 * the scene's objects are registered and hold their components, since references are looked up by
 * name in the SceneLoad. Faults found here are thrown as ContentException with the path, object
 * and field.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace Spruce.Engine;

/// <summary>Sets a component's public fields and properties from a scene file by name, converting each value by its type.</summary>
[UnconditionalSuppressMessage("AOT", "IL3050", Justification = KeptWhole.Reason)]
[UnconditionalSuppressMessage("Trimming", "IL2070", Justification = KeptWhole.Reason)]
[UnconditionalSuppressMessage("Trimming", "IL2075", Justification = KeptWhole.Reason)]
internal static class FieldBinder
{
    /// <summary>
    /// Members the element does not mention keep what the component's constructor gave them. The
    /// rest are set in the order the keys stand in the file.
    /// </summary>
    public static void Bind(SceneLoad load, PendingFields pending)
    {
        var component = pending.Component;
        var objName = component.GameObject.Name;
        var type = component.GetType();
        foreach (var property in pending.Element.EnumerateObject())
        {
            // This key chose the component's class in SceneReader.AddComponent, so it is not
            // looked up as a member.
            if (property.Name == "type") continue;
            var at = $"{pending.Path}.{property.Name}";
            var member = FindMember(type, property.Name)
                ?? throw new ContentException(load.File, at, objName, property.Name, $"{type.Name} has no public field '{property.Name}'");
            // LookUp returns only a FieldInfo or a PropertyInfo, so the cast holds whenever the
            // first test fails.
            var memberType = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
            var value = Convert(load, memberType, property.Value, at, objName, property.Name);
            if (member is FieldInfo field) field.SetValue(component, value);
            else ((PropertyInfo)member).SetValue(component, value);
            // FindMember accepts a key in another case, so this test ignores case too. The name is
            // read back from the renderer after it is set, and SceneReader.Read checks it against
            // the scene's layers once binding is done.
            if (component is Renderer r && property.Name.Equals(nameof(Renderer.sortingLayerName), StringComparison.OrdinalIgnoreCase))
                load.UsedLayers.Add((r.sortingLayerName, at, objName));
        }
    }

    /// <summary>
    /// Used for values that need no finished scene, such as a position or a tag. T must be a type
    /// Convert knows; a JSON null gives null for a reference type and a fault for a bool, float or
    /// vector.
    /// </summary>
    public static T Read<T>(SceneLoad load, JsonElement value, string at, string obj, string field) =>
        (T)Convert(load, typeof(T), value, at, obj, field)!;

    // Scenes are loaded again and again; the members of a type are looked up once.
    private static readonly ConcurrentDictionary<(Type type, string name), MemberInfo?> Members = new();

    /// <summary>
    /// The key holds the name as the file spells it, so two spellings of one member take two
    /// entries. A failed lookup is cached as null as well.
    /// </summary>
    private static MemberInfo? FindMember(Type type, string name) => Members.GetOrAdd((type, name), key => LookUp(key.type, key.name));

    /// <summary>
    /// Read-only fields and properties without a public setter are passed over, so naming one in a
    /// file reads as an unknown field.
    /// </summary>
    private static MemberInfo? LookUp(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        MemberInfo? Match(StringComparison comparison) =>
            type.GetFields(flags).FirstOrDefault(f => !f.IsInitOnly && string.Equals(f.Name, name, comparison)) as MemberInfo
            ?? type.GetProperties(flags).FirstOrDefault(p => p.SetMethod?.IsPublic == true && string.Equals(p.Name, name, comparison));
        // The exact pass covers fields and properties before case is ignored. With a field speed
        // and a property Speed, the key "Speed" sets the property, while "SPEED" falls to the
        // second pass and sets the field, as fields are tried first.
        return Match(StringComparison.Ordinal) ?? Match(StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Each branch either returns a value of the asked type or throws, so callers may cast or set
    /// the result directly. The parameters after value serve only to word and place a fault.
    /// </summary>
    private static object? Convert(SceneLoad load, Type type, JsonElement value, string at, string obj, string field)
    {
        ContentException Fault(string problem) => new(load.File, at, obj, field, problem);

        // Null clears any reference type here, before the branches below. Value types go on to
        // their own branch, which refuses null.
        if (value.ValueKind == JsonValueKind.Null && !type.IsValueType) return null;
        if (type == typeof(bool))
            return value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : throw Fault("expected true or false");
        // TryGetInt32 fails on a fraction or on a number outside the int range, so 2.5 is a fault
        // and is not rounded.
        if (type == typeof(int))
            return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) ? i : throw Fault("expected a whole number");
        if (type == typeof(float))
            return value.ValueKind == JsonValueKind.Number ? value.GetSingle() : throw Fault("expected a number");
        if (type == typeof(double))
            return value.ValueKind == JsonValueKind.Number ? value.GetDouble() : throw Fault("expected a number");
        if (type == typeof(string))
            return value.ValueKind == JsonValueKind.String ? value.GetString() : throw Fault("expected a string");
        if (type.IsEnum)
            return value.ValueKind == JsonValueKind.String && Enum.TryParse(type, value.GetString(), true, out var e)
                ? e : throw Fault($"expected one of {string.Join(", ", Enum.GetNames(type))}");
        if (type == typeof(Vector2)) return ToVector(value, 2) is { } v2 ? new Vector2(v2[0], v2[1]) : throw Fault("expected [x, y]");
        // Two numbers are enough: [3, 4] becomes (3, 4, 0).
        if (type == typeof(Vector3))
            return ToVector(value, 2) is { } v3 ? new Vector3(v3[0], v3[1], v3.Length > 2 ? v3[2] : 0) : throw Fault("expected [x, y] or [x, y, z]");
        if (type == typeof(Color)) return ToColor(value) ?? throw Fault("expected \"#RRGGBB\", \"#RRGGBBAA\" or [r, g, b, a]");
        if (type == typeof(ArtAsset))
            return value.ValueKind == JsonValueKind.String
                ? load.Engine.Content.Art(value.GetString()!) ?? throw Fault($"no picture 'art/{value.GetString()}.svg' with a width and height")
                : throw Fault("expected the name of a picture");
        if (type == typeof(AudioClip))
            return value.ValueKind == JsonValueKind.String
                ? load.Engine.Content.Clip(value.GetString()!) ?? throw Fault($"no sound 'sounds/{value.GetString()}.wav'")
                : throw Fault("expected the name of a sound");
        if (type == typeof(GameObject)) return Reference(load, value, at, obj, field);
        // Covers every class derived from Component, so a field may ask for a base class and
        // receive a derived component.
        if (typeof(Component).IsAssignableFrom(type)) return ComponentReference(load, type, value, at, obj, field);
        if (type == typeof(ClickTarget)) return ToClick(load, value, at, obj, field);
        if (ElementType(type) is { } element)
        {
            if (value.ValueKind != JsonValueKind.Array) throw Fault("expected a list");
            // Items are gathered in a List of the element type even when an array is wanted, then
            // copied across. Each item's path gets its index, so a fault in the second item is
            // reported at "[1]".
            var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
            var n = 0;
            foreach (var item in value.EnumerateArray())
                list.Add(Convert(load, element, item, $"{at}[{n++}]", obj, field));
            if (!type.IsArray) return list;
            var array = Array.CreateInstance(element, list.Count);
            list.CopyTo(array, 0);
            return array;
        }
        throw Fault($"fields of type {type.Name} cannot be set from a scene file");
    }

    /// <summary>
    /// Only arrays and List itself count as lists; for other collection types this gives null and
    /// Convert reports that the field cannot be set.
    /// </summary>
    private static Type? ElementType(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;

    /// <summary>A component by its object's name; "Name#2" takes the object's second component of the type.</summary>
    private static Component? ComponentReference(SceneLoad load, Type type, JsonElement value, string at, string obj, string field)
    {
        if (value.ValueKind == JsonValueKind.Null) return null;
        var text = value.ValueKind == JsonValueKind.String ? value.GetString()! : "";
        var hash = text.LastIndexOf('#');
        var index = 1;
        // "Door#2" splits into the name "Door" and index 2, while "Door#x" or a leading '#' leaves
        // the text whole. Only the last '#' counts, so an object really named "Door#2" is reached
        // as "Door#2#1".
        if (hash > 0 && int.TryParse(text.AsSpan(hash + 1), out var n) && n >= 1)
        {
            index = n;
            text = text[..hash];
        }
        if (value.ValueKind != JsonValueKind.String) throw new ContentException(load.File, at, obj, field, "expected the name of an object");
        var target = Resolve(load, text, at, obj, field);
        // The index counts from 1, so 2 skips one match. Components of derived classes are counted
        // as well.
        return target.Components.Where(type.IsInstanceOfType).Skip(index - 1).FirstOrDefault()
            ?? throw new ContentException(load.File, at, obj, field,
                index == 1 ? $"object '{target.Name}' has no {type.Name}" : $"object '{target.Name}' has no {type.Name} number {index}");
    }

    private static GameObject? Reference(SceneLoad load, JsonElement value, string at, string obj, string field)
    {
        if (value.ValueKind == JsonValueKind.Null) return null;
        if (value.ValueKind != JsonValueKind.String) throw new ContentException(load.File, at, obj, field, "expected the name of an object");
        return Resolve(load, value.GetString()!, at, obj, field);
    }

    /// <summary>
    /// Relies on SceneLoad.Resolve setting problem whenever it returns null.
    /// </summary>
    private static GameObject Resolve(SceneLoad load, string name, string at, string obj, string field) =>
        load.Resolve(name, out var problem) ?? throw new ContentException(load.File, at, obj, field, problem!);

    /// <summary>
    /// Gives null for anything but a list of least to 3 numbers; the caller words the fault.
    /// </summary>
    private static float[]? ToVector(JsonElement value, int least)
    {
        if (value.ValueKind != JsonValueKind.Array) return null;
        var items = value.EnumerateArray().ToArray();
        if (items.Length < least || items.Length > 3 || items.Any(x => x.ValueKind != JsonValueKind.Number)) return null;
        return items.Select(x => x.GetSingle()).ToArray();
    }

    /// <summary>
    /// List components are taken as they stand, without scaling, and a missing alpha is 1: [1, 0.5,
    /// 0] becomes (1, 0.5, 0, 1).
    /// </summary>
    private static Color? ToColor(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.String) return Color.TryParseHex(value.GetString()!, out var c) ? c : null;
        if (value.ValueKind != JsonValueKind.Array) return null;
        var items = value.EnumerateArray().ToArray();
        if (items.Length is not (3 or 4) || items.Any(x => x.ValueKind != JsonValueKind.Number)) return null;
        return new Color(items[0].GetSingle(), items[1].GetSingle(), items[2].GetSingle(), items.Length == 4 ? items[3].GetSingle() : 1f);
    }

    private static ClickTarget ToClick(SceneLoad load, JsonElement value, string at, string obj, string field)
    {
        ContentException Fault(string problem) => new(load.File, at, obj, field, problem);
        if (value.ValueKind != JsonValueKind.Object || !value.TryGetProperty("target", out var targetName) || !value.TryGetProperty("method", out var methodName)
            || methodName.ValueKind != JsonValueKind.String)
            throw Fault("a click is { \"target\": object, \"method\": name, \"arg\": optional value }");
        var target = Reference(load, targetName, at, obj, field)!;
        var name = methodName.GetString()!;
        // An "arg" of null still counts as present, so it asks for a method with one parameter.
        var hasArg = value.TryGetProperty("arg", out var arg);
        foreach (var behaviour in target.Components.OfType<Behaviour>())
        {
            // The name must match in case, unlike field names, and the parameter count must fit.
            // The first behaviour with such a method is taken.
            var method = behaviour.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance)
                .FirstOrDefault(m => m.Name == name && m.GetParameters().Length == (hasArg ? 1 : 0));
            if (method is null) continue;
            // The parameter's type decides how the argument is read, so the file writes it as it
            // would a field of that type. A value that does not fit throws and no later behaviour
            // is tried.
            var argument = hasArg ? Convert(load, method.GetParameters()[0].ParameterType, arg, at + ".arg", obj, field) : null;
            return new ClickTarget(behaviour, method, argument);
        }
        throw Fault($"object '{target.Name}' has no behaviour with a public operation {name}({(hasArg ? "one argument" : "")})");
    }
}
