using System.Collections;

namespace Spruce.Engine;

/// <summary>
/// The base of every controller. The engine calls Awake when the object is created, Start before its first
/// frame and Update every frame; see <see cref="GameEngine.Step"/> for the order within a frame.
/// </summary>
public abstract class Behaviour : Component
{
    public bool enabled { get; set; } = true;
    internal bool Started { get; set; }

    public virtual void Awake() { }
    public virtual void Start() { }
    public virtual void Update() { }

    protected GameTime Time => Engine.Time;
    protected PointerInput Input => Engine.Input;
    protected GameRandom Random => Engine.Random;
    protected SceneManager Scenes => Engine.Scenes;
    protected Preferences Prefs => Engine.Prefs;
    protected PlatformServices Platform => Engine.Platform;
    protected GameLog Log => Engine.Log;
    protected TweenRunner Tweens => Engine.Tweens;
    protected Camera? MainCamera => Engine.MainCamera;

    /// <summary>Starts a timed routine; its first step runs at once.</summary>
    public Routine StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    protected GameObject? Find(string name) => Engine.Scenes.Find(name);

    protected static void Destroy(GameObject obj) => obj.Engine.Destroy(obj);
    protected static void Destroy(Component component) => component.Engine.Destroy(component);
}

/// <summary>Receives finger events for the box or polygon collider of its own object.</summary>
public interface IFingerHandler
{
    void OnFingerDown();
    void OnFingerDrag();
    void OnFingerUp();
}
