/*
 * Builds a Scene from parsed JSON in two passes that share one SceneLoad. ReadObject walks the
 * tree depth first, creating objects, registering their names and attaching components, whose
 * fields are only queued in Pending. Once the whole tree stands, Read hands each queued entry to
 * FieldBinder, which finds references through SceneLoad.Resolve, so a field may name an object
 * that comes later in the file. Sorting layers used by renderers are gathered during binding and
 * checked last.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Text.Json;

namespace Spruce.Engine;

/// <summary>
/// Builds a scene from its file: objects as a tree with their components, then every component's fields bound by name,
/// so references may point anywhere in the scene. Any fault stops the load with a <see cref="ContentException"/>.
/// </summary>
[UnconditionalSuppressMessage("Trimming", "IL2072", Justification = KeptWhole.Reason)]
internal static class SceneReader
{
    /// <summary>Keys of an object that name one component each, a shorter way to write common ones.</summary>
    private static readonly Dictionary<string, string> Shorthands = new()
    {
        ["sprite"] = nameof(Sprite), ["collider"] = nameof(BoxCollider), ["polygon"] = nameof(PolygonCollider),
        ["audio"] = nameof(AudioSource), ["particles"] = nameof(ParticleEffect), ["animation"] = nameof(IdleAnimation),
        ["text"] = nameof(Text), ["button"] = nameof(Button), ["bar"] = nameof(ProgressBar),
        ["overlay"] = nameof(ScreenOverlay), ["camera"] = nameof(Camera),
    };

    /// <summary>
    /// Serves only the text of the unknown-key fault; the switch in ReadObject decides what is
    /// accepted. A new key must be added in both places.
    /// </summary>
    private static readonly HashSet<string> ObjectKeys =
        ["name", "active", "tag", "position", "rotation", "scale", "components", "children"];

    public static Scene Read(GameEngine engine, string name, ParsedScene parsed)
    {
        var file = parsed.File;
        // The lock spans both passes because the queued entries still point into the document
        // while their fields are bound.
        lock (parsed)
        {
            var root = parsed.Document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new ContentException(file, "$", null, null, "a scene file holds one JSON object");
            var layers = ReadLayers(file, root);
            var scene = new Scene(name, layers);
            var load = new SceneLoad(engine, file, scene);
            // A file without "objects" gives an empty scene. The index goes into fault paths, such
            // as "objects[0]".
            if (root.TryGetProperty("objects", out var objects))
            {
                var i = 0;
                foreach (var element in objects.EnumerateArray()) ReadObject(load, element, null, $"objects[{i++}]");
            }
            // Must follow the whole tree walk: a name looked up sooner could be missing, or seem
            // unique when a second object of that name is still to come.
            foreach (var pending in load.Pending) FieldBinder.Bind(load, pending);
            // A negative index means the scene does not have the layer. The first such use stops
            // the load, reported at the path where the layer was set.
            foreach (var layer in load.UsedLayers.Where(l => scene.LayerIndex(l.layer) < 0))
                throw new ContentException(file, layer.path, layer.obj, "sortingLayerName", $"unknown sorting layer '{layer.layer}'");
            return scene;
        }
    }

    /// <summary>
    /// Without a "layers" key the scene has the single layer "Default"; otherwise the names keep
    /// the file's order.
    /// </summary>
    private static List<string> ReadLayers(string file, JsonElement root)
    {
        if (!root.TryGetProperty("layers", out var layers)) return ["Default"];
        if (layers.ValueKind != JsonValueKind.Array || layers.EnumerateArray().Any(l => l.ValueKind != JsonValueKind.String))
            throw new ContentException(file, "layers", null, null, "layers must be a list of names");
        return layers.EnumerateArray().Select(l => l.GetString()!).ToList();
    }

    /// <summary>
    /// Calls itself for children with the new object as parent, so a parent is in the tree before
    /// its children are read.
    /// </summary>
    private static void ReadObject(SceneLoad load, JsonElement element, GameObject? parent, string path)
    {
        if (element.ValueKind != JsonValueKind.Object || !element.TryGetProperty("name", out var nameElement) || nameElement.ValueKind != JsonValueKind.String)
            throw new ContentException(load.File, path, null, "name", "every object needs a name");
        var name = nameElement.GetString()!;
        var obj = new GameObject(name, load.Engine) { Scene = load.Scene };
        // Only objects without a parent go into Roots, which is where SceneLoad.Resolve starts a
        // path.
        if (parent is null) load.Scene.Roots.Add(obj);
        else parent.AttachChild(obj);
        // A repeated name is accepted here and becomes a fault only if a reference uses it without
        // a path.
        load.Register(obj);

        // Keys act in the order they stand in the file, so components from shorthands and from
        // "components" are attached in that order.
        foreach (var property in element.EnumerateObject())
        {
            var at = $"{path}.{property.Name}";
            var value = property.Value;
            switch (property.Name)
            {
                // Already read above; the case keeps the key from reaching the unknown-key fault.
                case "name": break;
                case "active": obj.SetActive(FieldBinder.Read<bool>(load, value, at, name, property.Name)); break;
                case "tag": obj.Tag = FieldBinder.Read<string>(load, value, at, name, property.Name); break;
                case "position": obj.LocalPosition = FieldBinder.Read<Vector3>(load, value, at, name, property.Name); break;
                case "rotation": obj.LocalRotation = FieldBinder.Read<float>(load, value, at, name, property.Name); break;
                case "scale": obj.LocalScale = ReadScale(load, value, at, name); break;
                case "components":
                    var i = 0;
                    foreach (var c in value.EnumerateArray()) AddComponent(load, obj, c, null, $"{at}[{i++}]");
                    break;
                case "children":
                    var j = 0;
                    foreach (var child in value.EnumerateArray()) ReadObject(load, child, obj, $"{at}[{j++}]");
                    break;
                default:
                    if (!Shorthands.TryGetValue(property.Name, out var type))
                        throw new ContentException(load.File, at, name, property.Name,
                            $"unknown key; an object has {string.Join(", ", ObjectKeys.Concat(Shorthands.Keys))}");
                    // A shorthand's value is the component's body itself, so its path ends in the
                    // key, as in "objects[0].sprite", with no index.
                    AddComponent(load, obj, value, type, at);
                    break;
            }
        }
    }

    /// <summary>
    /// One number scales x and y alike and leaves z at 1, so 2 becomes (2, 2, 1).
    /// </summary>
    private static Vector3 ReadScale(SceneLoad load, JsonElement value, string at, string name)
    {
        if (value.ValueKind == JsonValueKind.Number)
        {
            var s = value.GetSingle();
            return new Vector3(s, s, 1);
        }
        var v = FieldBinder.Read<Vector3>(load, value, at, name, "scale");
        // The conversion fills a missing z with 0, which would flatten the object, so [2, 3] is
        // turned from (2, 3, 0) into (2, 3, 1). The value is an array by now, as Read has thrown
        // for anything else.
        return value.GetArrayLength() == 2 ? v with { Z = 1 } : v;
    }

    /// <summary>
    /// A null typeName marks an entry of "components", which must name its own type; a shorthand
    /// passes the name in.
    /// </summary>
    private static void AddComponent(SceneLoad load, GameObject obj, JsonElement element, string? typeName, string path)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw new ContentException(load.File, path, obj.Name, null, "a component is a JSON object");
        if (typeName is null)
        {
            if (!element.TryGetProperty("type", out var t) || t.ValueKind != JsonValueKind.String)
                throw new ContentException(load.File, path, obj.Name, "type", "a component needs a type");
            typeName = t.GetString()!;
        }
        var type = load.Engine.Types.Find(typeName)
            ?? throw new ContentException(load.File, path, obj.Name, "type", $"unknown component or behaviour '{typeName}'");
        // The class needs a public constructor without parameters.
        var component = (Component)Activator.CreateInstance(type)!;
        obj.Attach(component);
        // The fields wait here because they may refer to objects not yet read.
        load.Pending.Add(new PendingFields(component, element, path));
    }
}

/// <summary>One scene file being read: its objects by name and the components still to bind.</summary>
internal sealed class SceneLoad(GameEngine engine, string file, Scene scene)
{
    /// <summary>
    /// Keeps every object under its name, so Resolve can tell a missing name from an ambiguous one.
    /// Case matters.
    /// </summary>
    private readonly Dictionary<string, List<GameObject>> _byName = new(StringComparer.Ordinal);

    public GameEngine Engine { get; } = engine;
    public string File { get; } = file;
    public Scene Scene { get; } = scene;
    public List<PendingFields> Pending { get; } = [];
    public List<(string layer, string path, string obj)> UsedLayers { get; } = [];

    public void Register(GameObject obj)
    {
        if (!_byName.TryGetValue(obj.Name, out var list)) _byName[obj.Name] = list = [];
        list.Add(obj);
    }

    /// <summary>An object by its unique name, or by a path of names from a root ("Parent/Child").</summary>
    public GameObject? Resolve(string reference, out string? problem)
    {
        // Exactly one of the result and problem is null on return, and FieldBinder builds its
        // fault from problem.
        problem = null;
        // Any '/' makes the reference a path, so it must begin at a root. Among siblings of the
        // same name the first is taken, and once a step finds nothing, current stays null to the
        // end.
        if (reference.Contains('/'))
        {
            var parts = reference.Split('/');
            var current = Scene.Roots.FirstOrDefault(r => r.Name == parts[0]);
            foreach (var part in parts.Skip(1))
                current = current?.Children.FirstOrDefault(c => c.Name == part);
            if (current is null) problem = $"no object at path '{reference}'";
            return current;
        }
        if (!_byName.TryGetValue(reference, out var found))
        {
            problem = $"no object named '{reference}'";
            return null;
        }
        // A bare name must be unique; picking one of several would hide a mistake in the scene
        // file.
        if (found.Count > 1)
        {
            problem = $"{found.Count} objects are named '{reference}'; use a path such as 'Parent/{reference}'";
            return null;
        }
        return found[0];
    }
}

/// <summary>
/// A component waiting for its fields. Element is a view into the parsed document, and Path is the
/// prefix to which Bind adds the field's name.
/// </summary>
internal sealed record PendingFields(Component Component, JsonElement Element, string Path);
