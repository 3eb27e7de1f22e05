using System.Reflection;

namespace Spruce.Engine;

/// <summary>A public operation of a behaviour bound to a button in a scene file, with an optional argument.</summary>
public sealed class ClickTarget
{
    public ClickTarget(Behaviour target, MethodInfo method, object? argument)
    {
        Target = target;
        Method = method;
        Argument = argument;
    }

    public Behaviour Target { get; }
    public MethodInfo Method { get; }
    public object? Argument { get; }

    public void Invoke()
    {
        if (Target.Destroyed || Target.GameObject.Destroyed) return;
        Method.Invoke(Target, Method.GetParameters().Length == 0 ? null : [Argument]);
    }
}
