using System.Numerics;

namespace Spruce.Engine;

/// <summary>A UI button: clicked when the pointer goes down and comes up on it while it is interactable.</summary>
public sealed class Button : Component
{
    private readonly List<Action> _listeners = [];

    public bool interactable { get; set; } = true;

    /// <summary>Hit size in world units; zero uses the object's sprite.</summary>
    public Vector2 size { get; set; }

    public List<ClickTarget> onClick { get; set; } = [];

    /// <summary>The pointer went down on this button and has not lifted yet.</summary>
    public bool IsPressed { get; internal set; }

    public void AddListener(Action listener) => _listeners.Add(listener);

    public Bounds bounds => size != Vector2.Zero || GameObject.GetComponent<Sprite>() is not { } sprite
        ? Bounds.Around(GameObject.WorldMatrix, size == Vector2.Zero ? Vector2.One : size, Vector2.Zero)
        : sprite.bounds;

    /// <summary>Runs the scene's bound operations, then the code's listeners.</summary>
    public void Click()
    {
        foreach (var target in onClick.ToArray()) target.Invoke();
        foreach (var listener in _listeners.ToArray()) listener();
    }
}
