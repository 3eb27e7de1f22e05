using System.Numerics;

namespace Spruce.Engine;

/// <summary>Anything attached to a scene object.</summary>
public abstract class Component
{
    public GameObject GameObject { get; internal set; } = null!;
    public bool Destroyed { get; internal set; }

    public GameEngine Engine => GameObject.Engine;

    /// <summary>Shortcut to the object's world position.</summary>
    public Vector3 Position
    {
        get => GameObject.Position;
        set => GameObject.Position = value;
    }

    /// <summary>Runs when the component is attached at run time (not when a scene file creates it).</summary>
    internal virtual void OnAdded() { }

    /// <summary>Copies the component for a copied object; references are remapped by the caller.</summary>
    internal virtual Component CloneFor(GameObject owner)
    {
        var copy = (Component)MemberwiseClone();
        copy.GameObject = owner;
        return copy;
    }
}
