using System.Numerics;

namespace Spruce.Engine;

/// <summary>Loads scenes by name, keeps persistent objects, finds objects.</summary>
public sealed class SceneManager
{
    private readonly GameEngine _engine;
    private readonly List<GameObject> _persistent = [];
    private PendingLoad? _pending;

    internal SceneManager(GameEngine engine)
    {
        _engine = engine;
        Active = new Scene("", ["Default"]);
    }

    public Scene Active { get; private set; }
    public string ActiveSceneName => Active.Name;

    /// <summary>The scene that will replace the active one, if a load is pending.</summary>
    public string? PendingSceneName => _pending?.Name;

    /// <summary>
    /// A scene the game expects to load soon (as a loading screen knows its target), so a host can prepare its
    /// resources meanwhile; cleared whenever a scene is loaded.
    /// </summary>
    public string? UpcomingSceneName { get; set; }

    /// <summary>
    /// Reads a scene file into objects that never start or join play, to see what the scene holds. Safe on another
    /// thread while play goes on.
    /// </summary>
    public Scene Preview(string name) => SceneReader.Read(_engine, name, _engine.Content.Scene(name));

    /// <summary>Replaces the current scene before the next frame.</summary>
    public void LoadScene(string name) => Request(name, 0);

    /// <summary>Replaces the current scene after it has run at least one more frame.</summary>
    public void LoadSceneAsync(string name) => Request(name, 1);

    private void Request(string name, int framesLeft)
    {
        var due = _engine.Time.FrameCount + framesLeft;
        if (_pending is not null) due = Math.Min(due, _pending.DueFrame);
        _pending = new PendingLoad(name, due);
    }

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject obj)
    {
        while (obj.Parent is not null) obj = obj.Parent;
        if (_persistent.Contains(obj)) return;
        Active.Roots.Remove(obj);
        obj.Scene = null;
        _persistent.Add(obj);
    }

    /// <summary>Every root: persistent ones first, then the active scene's.</summary>
    public IEnumerable<GameObject> Roots => _persistent.Concat(Active.Roots);

    /// <summary>The objects kept across scene loads; drawn and walked before the active scene's.</summary>
    internal List<GameObject> PersistentRoots => _persistent;

    /// <summary>Every object, shown or hidden, in hierarchy order.</summary>
    public List<GameObject> AllObjects()
    {
        var all = new List<GameObject>();
        CollectAll(all);
        return all;
    }

    /// <summary>Fills a list with every object in hierarchy order, without other allocation (the per-frame walk).</summary>
    public void CollectAll(List<GameObject> into)
    {
        into.Clear();
        foreach (var root in _persistent) root.CollectSelfAndDescendants(into);
        foreach (var root in Active.Roots) root.CollectSelfAndDescendants(into);
    }

    /// <summary>The first shown object with this name.</summary>
    public GameObject? Find(string name) =>
        AllObjects().FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy);

    /// <summary>The first object with this name, hidden ones included.</summary>
    public GameObject? FindAny(string name) => AllObjects().FirstOrDefault(o => o.Name == name);

    public T? FindComponent<T>() where T : class =>
        AllObjects().Select(o => o.GetComponent<T>()).FirstOrDefault(c => c is not null);

    public IEnumerable<T> FindComponents<T>() where T : class =>
        AllObjects().SelectMany(o => o.GetComponents<T>());

    internal void AddRoot(GameObject obj, Scene? scene)
    {
        if (scene is null && obj.Scene is null && _persistent.Contains(obj)) return;
        obj.Scene = scene ?? Active;
        obj.Scene.Roots.Add(obj);
    }

    internal void RemoveRoot(GameObject obj)
    {
        if (!_persistent.Remove(obj)) obj.Scene?.Roots.Remove(obj);
    }

    internal GameObject Create(string name, GameObject? parent)
    {
        var obj = new GameObject(name, _engine);
        if (parent is null) AddRoot(obj, Active);
        else
        {
            obj.Scene = parent.Scene;
            parent.AttachChild(obj);
        }
        return obj;
    }

    /// <summary>
    /// Where play goes when a scene asked for during play cannot be loaded; null lets the fault through (tests want it).
    /// </summary>
    public string? FallbackScene { get; set; }

    /// <summary>Runs at the end of a frame: swaps in a pending scene when it is due.</summary>
    internal void ApplyPendingLoad()
    {
        if (_pending is null || _pending.DueFrame > _engine.Time.FrameCount) return;
        var name = _pending.Name;
        _pending = null;
        try { Replace(name); }
        catch (ContentException e) when (FallbackScene is not null && FallbackScene != name)
        {
            _engine.Log.Write($"Could not load scene '{name}', going to '{FallbackScene}' instead: {e.Message}");
            Replace(FallbackScene);
        }
    }

    /// <summary>Loads a scene at once (used by hosts for the first scene).</summary>
    internal void Replace(string name)
    {
        var file = _engine.Content.Scene(name);
        foreach (var root in Active.Roots.ToArray()) _engine.DestroyNow(root);
        UpcomingSceneName = null;
        Active = SceneReader.Read(_engine, name, file);
        Active.StartFrame = _engine.Time.FrameCount;
        _engine.Input.SceneStarted();
        _engine.Lifecycle.SceneLoaded(Active);
    }

    internal GameObject Instantiate(GameObject original, Vector3 position, float rotation)
    {
        var copy = ObjectCopier.Copy(_engine, original, original.Parent);
        copy.Position = position;
        copy.Rotation = rotation;
        return copy;
    }

    private sealed record PendingLoad(string Name, long DueFrame);
}
