using System.Numerics;
using System.Reflection;

namespace Spruce.Engine;

/// <summary>How a host sets up the engine.</summary>
public sealed class EngineOptions
{
    public required string ContentRoot { get; init; }

    /// <summary>Assemblies whose components and behaviours scene files may name.</summary>
    public IEnumerable<Assembly> Assemblies { get; init; } = [];

    /// <summary>Where preferences are stored; null keeps them in memory.</summary>
    public string? DataFolder { get; init; }

    public int Seed { get; init; } = Environment.TickCount;
}

/// <summary>The scene layer: one instance runs the game's scenes frame by frame for a host.</summary>
public sealed class GameEngine
{
    private readonly UiInput _ui = new();
    private readonly FingerEvents _fingers = new();

    [ThreadStatic] private static GameEngine? _current;

    /// <summary>
    /// The engine this thread last created, started or stepped: the one running game code on it now. Game code that
    /// has only a static at hand reaches its own engine (and its <see cref="Slots"/>) through it.
    /// </summary>
    public static GameEngine? Current => _current;

    public GameEngine(EngineOptions options)
    {
        _current = this;
        Content = new ContentStore(options.ContentRoot);
        Types = new ComponentTypes(options.Assemblies);
        Random = new GameRandom(options.Seed);
        Effects = new EffectsRunner(options.Seed);
        Routines = new RoutineRunner(Time);
        Tweens = new TweenRunner(Time);
        Platform = new PlatformServices(Log);
        Prefs = new Preferences(options.DataFolder, Log);
        Scenes = new SceneManager(this);
    }

    public GameTime Time { get; } = new();
    public PointerInput Input { get; } = new();
    public Screen Screen { get; } = new();
    public GameLog Log { get; } = new();
    public AudioBus Audio { get; } = new();
    public Lifecycle Lifecycle { get; } = new();
    public GameRandom Random { get; }
    public EffectsRunner Effects { get; }
    public RoutineRunner Routines { get; }
    public TweenRunner Tweens { get; }
    public PlatformServices Platform { get; }
    public Preferences Prefs { get; }
    public SceneManager Scenes { get; }
    public ContentStore Content { get; }
    public ComponentTypes Types { get; }

    /// <summary>What the game keeps with this engine (its per-run state); see <see cref="EngineSlots"/>.</summary>
    public EngineSlots Slots { get; } = new();

    /// <summary>The camera of the object named "Main Camera", else the first camera found.</summary>
    public Camera? MainCamera
    {
        get
        {
            if (_mainCamera is { Destroyed: false } cached && !cached.GameObject.Destroyed) return cached;
            return _mainCamera = Scenes.Roots.FirstOrDefault(r => r.Name == "Main Camera" && !r.Destroyed)?.GetComponent<Camera>()
                ?? Scenes.FindComponent<Camera>();
        }
    }

    private Camera? _mainCamera;

    /// <summary>The object being dragged: drawn after everything else on its sorting layers, whatever their orders.</summary>
    public GameObject? Lifted { get; set; }

    /// <summary>A world offset the lifted object is drawn with; it changes only the drawing, never the position.</summary>
    public Vector2 LiftedOffset { get; set; }

    /// <summary>Loads the first scene at once; content errors surface here.</summary>
    public void Start(string sceneName)
    {
        _current = this;
        Scenes.Replace(sceneName);
    }

    /// <summary>
    /// One frame, always in this order:
    /// 0. a scene load requested between frames and already due is applied;
    /// 1. the clock advances (real time clamped, scaled by the time scale);
    /// 2. input takes this frame's pointer and key state;
    /// 3. start-up steps of behaviours that have not started;
    /// 4. UI buttons react to the pointer;
    /// 5. finger events go to the collider the finger went down on;
    /// 6. per-frame steps of every behaviour, in a stable order;
    /// 7. timed routines whose wait has passed resume;
    /// 8. tweens advance and run their completion steps;
    /// 9. particles and sound playheads advance;
    /// 10. a scene load that is due replaces the scene (its creation steps run here).
    /// </summary>
    public void Step(double realSeconds)
    {
        _current = this;
        Scenes.ApplyPendingLoad();
        Time.Advance(realSeconds);
        Input.BeginFrame();
        Lifecycle.StartPending();
        _ui.Process(this);
        _fingers.Process(this);
        Lifecycle.UpdateAll();
        Routines.ResumeDue();
        Tweens.Advance();
        AdvanceEffectsAndSound();
        Scenes.ApplyPendingLoad();
    }

    private readonly List<GameObject> _frameObjects = [];

    private void AdvanceEffectsAndSound()
    {
        Scenes.CollectAll(_frameObjects);
        foreach (var obj in _frameObjects)
            foreach (var component in obj.ComponentList)
            {
                if (component is ParticleEffect effect) effect.Advance(Time.deltaTime);
                else if (component is AudioSource source) source.Advance(Time.unscaledDeltaTime);
            }
    }

    public GameObject CreateObject(string name, GameObject? parent = null) => Scenes.Create(name, parent);

    /// <summary>Copies an object with its children at a world position and rotation.</summary>
    public GameObject Instantiate(GameObject original, Vector3 position, float rotation) =>
        Scenes.Instantiate(original, position, rotation);

    public void Destroy(GameObject obj) => DestroyNow(obj);

    public void Destroy(Component component)
    {
        if (component.Destroyed) return;
        Retire(component);
        component.GameObject.RemoveComponent(component);
    }

    internal void DestroyNow(GameObject obj)
    {
        if (obj.Destroyed) return;
        foreach (var o in obj.SelfAndDescendants())
        {
            o.Destroyed = true;
            foreach (var c in o.Components) Retire(c);
        }
        obj.Detach();
    }

    private void Retire(Component component)
    {
        component.Destroyed = true;
        switch (component)
        {
            case Behaviour b:
                Lifecycle.Removed(b);
                Routines.StopAllOf(b);
                break;
            case AudioSource s:
                s.Silence();
                break;
        }
    }
}
