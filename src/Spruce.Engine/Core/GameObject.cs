using System.Numerics;

namespace Spruce.Engine;

/// <summary>A named node of a scene: transform, active flag, parent and children, components.</summary>
public sealed class GameObject
{
    private readonly List<GameObject> _children = [];
    private readonly List<Component> _components = [];
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;

    internal GameObject(string name, GameEngine engine)
    {
        Name = name;
        Engine = engine;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public bool ActiveSelf { get; private set; } = true;
    public bool Destroyed { get; internal set; }
    public GameObject? Parent { get; private set; }
    public IReadOnlyList<GameObject> Children => _children;
    internal List<GameObject> ChildList => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The components as the list itself, for per-frame walks that must not allocate.</summary>
    internal List<Component> ComponentList => _components;
    internal Scene? Scene { get; set; }
    public GameEngine Engine { get; }

    /// <summary>Shown: active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy => ActiveSelf && !Destroyed && (Parent is null || Parent.ActiveInHierarchy);

    public void SetActive(bool active) => ActiveSelf = active;

    public Vector3 LocalPosition { get => _localPosition; set => _localPosition = value; }

    /// <summary>Local rotation about z in degrees.</summary>
    public float LocalRotation { get => _localRotation; set => _localRotation = value; }

    public Vector3 LocalScale { get => _localScale; set => _localScale = value; }

    public Vector3 Position
    {
        get
        {
            var p = Vector2.Transform(new Vector2(_localPosition.X, _localPosition.Y), ParentMatrix());
            return new Vector3(p, Parent is null ? _localPosition.Z : Parent.Position.Z + _localPosition.Z);
        }
        set
        {
            Matrix3x2.Invert(ParentMatrix(), out var inv);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            _localPosition = new Vector3(p, Parent is null ? value.Z : value.Z - Parent.Position.Z);
        }
    }

    /// <summary>World rotation about z in degrees, read as 0..360.</summary>
    public float Rotation
    {
        get => Angles.Normalize360(RawRotation);
        set => _localRotation = value - (Parent?.RawRotation ?? 0f);
    }

    private float RawRotation => _localRotation + (Parent?.RawRotation ?? 0f);

    /// <summary>The object's local x axis in world space.</summary>
    public Vector2 Right
    {
        get
        {
            var m = WorldMatrix;
            return Vector2.Normalize(new Vector2(m.M11, m.M12));
        }
    }

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(_localScale.X, _localScale.Y) *
        Matrix3x2.CreateRotation(_localRotation * Angles.Deg2Rad) *
        Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    private Matrix3x2 ParentMatrix() => Parent?.WorldMatrix ?? Matrix3x2.Identity;

    /// <summary>Re-parents the object, keeping its world position and rotation.</summary>
    public void SetParent(GameObject? parent)
    {
        var position = Position;
        var rotation = RawRotation;
        Detach();
        if (parent is null) Engine.Scenes.AddRoot(this, Scene);
        else
        {
            Parent = parent;
            parent._children.Add(this);
        }
        Position = position;
        _localRotation = rotation - (Parent?.RawRotation ?? 0f);
    }

    internal void AttachChild(GameObject child)
    {
        child.Parent = this;
        _children.Add(child);
    }

    internal void Detach()
    {
        if (Parent is not null)
        {
            Parent._children.Remove(this);
            Parent = null;
        }
        else Engine.Scenes.RemoveRoot(this);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) return t;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class =>
        _components.Where(c => !c.Destroyed).OfType<T>();

    /// <summary>This object's components of a type and those of all descendants, hidden ones included.</summary>
    public List<T> GetComponentsInChildren<T>() where T : class
    {
        var found = new List<T>();
        foreach (var o in SelfAndDescendants())
            foreach (var c in o._components)
                if (c is T t && !c.Destroyed) found.Add(t);
        return found;
    }

    /// <summary>This object and all below it, in hierarchy order, as a list made now.</summary>
    public List<GameObject> SelfAndDescendants()
    {
        var all = new List<GameObject>();
        CollectSelfAndDescendants(all);
        return all;
    }

    internal void CollectSelfAndDescendants(List<GameObject> into)
    {
        into.Add(this);
        foreach (var child in _children) child.CollectSelfAndDescendants(into);
    }

    /// <summary>Adds a component; a behaviour's creation step runs at once, its start-up before its first frame.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        Attach(component);
        component.OnAdded();
        if (component is Behaviour b) Engine.Lifecycle.Created(b);
        return component;
    }

    internal void Attach(Component component)
    {
        component.GameObject = this;
        _components.Add(component);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    public override string ToString() => Name;
}
