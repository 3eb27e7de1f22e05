using System.Numerics;
using System.Reflection;

namespace Spruce.Engine.Headless;

/// <summary>A sound request as a test sees it.</summary>
public sealed record SoundRecord(string Clip, string Source, SoundEventKind Kind);

/// <summary>Runs the engine without a window: fixed frame steps, injected pointer and keys, faked network.</summary>
public sealed class HeadlessHost
{
    public const double DefaultFrameSeconds = 1.0 / 60.0;

    public HeadlessHost(string contentRoot, IEnumerable<Assembly>? assemblies = null, int seed = 1, string? dataFolder = null)
    {
        Engine = new GameEngine(new EngineOptions
        {
            ContentRoot = contentRoot,
            Assemblies = assemblies ?? [],
            Seed = seed,
            DataFolder = dataFolder,
        });
        Engine.Platform.NetworkProbe = () => NetworkReachable;
    }

    public GameEngine Engine { get; }
    public double FrameSeconds { get; set; } = DefaultFrameSeconds;
    public bool NetworkReachable { get; set; } = true;

    public string SceneName => Engine.Scenes.ActiveSceneName;
    public IReadOnlyList<string> Log => Engine.Log.Lines;
    public IReadOnlyList<string> OpenedUrls => Engine.Platform.OpenedUrls;
    public bool QuitRequested => Engine.Platform.QuitRequested;
    public IReadOnlyList<string> ParticlesPlayed => Engine.Effects.PlayedNames;

    public IEnumerable<SoundRecord> Sounds => Engine.Audio.History
        .Where(e => e.Kind is SoundEventKind.Play or SoundEventKind.OneShot && e.Clip is not null)
        .Select(e => new SoundRecord(e.Clip!.Name, e.Source.GameObject.Name, e.Kind));

    public void Load(string scene) => Engine.Start(scene);

    /// <summary>When set, every frame's time and allocation is recorded.</summary>
    public FrameCosts? Costs { get; set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Costs?.Begin();
            Engine.Step(FrameSeconds);
            Costs?.End();
        }
    }

    /// <summary>Steps whole frames until at least this many seconds of real time have passed.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds - 1e-6));

    /// <summary>Steps until the condition holds; false if it did not within the frame limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Any object by name, shown or hidden.</summary>
    public GameObject Object(string name) =>
        Engine.Scenes.AllObjects().FirstOrDefault(o => o.Name == name)
        ?? throw new InvalidOperationException($"no object named '{name}' in {SceneName}");

    public T Get<T>() where T : class =>
        Engine.Scenes.FindComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} in {SceneName}");

    public T Get<T>(string objectName) where T : class =>
        Object(objectName).GetComponent<T>() ?? throw new InvalidOperationException($"'{objectName}' has no {typeof(T).Name}");

    public Vector2 ToScreen(Vector3 world) =>
        (Engine.MainCamera ?? throw new InvalidOperationException("no camera")).WorldToScreenPoint(world);

    /// <summary>When set, every pointer event and back-key press below is written down as well.</summary>
    public PointerScriptRecorder? Recorder { get; set; }

    public void PointerDown(Vector3 world)
    {
        Recorder?.Note(PointerScriptKind.Down, world);
        Engine.Input.QueuePointerDown(ToScreen(world));
    }

    public void PointerMove(Vector3 world)
    {
        Recorder?.Note(PointerScriptKind.Move, world);
        Engine.Input.QueuePointerMove(ToScreen(world));
    }

    public void PointerUp()
    {
        Recorder?.Note(PointerScriptKind.Up);
        Engine.Input.QueuePointerUp(Engine.Input.QueuedPointerPosition);
    }

    /// <summary>Asks a window playing the recording for a picture of this moment.</summary>
    public void MarkShot(string name) => Recorder?.Note(PointerScriptKind.Shot, label: name);

    /// <summary>Down, one frame, up, one frame.</summary>
    public void Tap(Vector3 world)
    {
        PointerDown(world);
        Step();
        PointerUp();
        Step();
    }

    public void Tap(string objectName) => Tap(Object(objectName).Position);

    /// <summary>Moves a held pointer in a straight line over the given number of frames.</summary>
    public void DragTo(Vector3 from, Vector3 to, int frames)
    {
        for (var i = 1; i <= frames; i++)
        {
            PointerMove(Vector3.Lerp(from, to, i / (float)frames));
            Step();
        }
    }

    /// <summary>The back key goes down for one frame, then comes up.</summary>
    public void PressBack()
    {
        Recorder?.Note(PointerScriptKind.BackDown);
        Engine.Input.QueueKey(PointerInput.BackKey, true);
        Step();
        Recorder?.Note(PointerScriptKind.BackUp);
        Engine.Input.QueueKey(PointerInput.BackKey, false);
        Step();
    }

    public void SetScreen(int width, int height) => Engine.Screen.Resize(width, height);
}
