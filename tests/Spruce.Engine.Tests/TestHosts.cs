using Spruce.Engine.Headless;

namespace Spruce.Engine.Tests;

public static class TestHosts
{
    public static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "Content");

    /// <summary>A host with no scene loaded: objects are made in code.</summary>
    public static HeadlessHost Empty() => new(ContentRoot, [typeof(TestHosts).Assembly]);

    public static HeadlessHost Room()
    {
        var host = Empty();
        host.Load("TestRoom");
        return host;
    }
}

/// <summary>A behaviour made in code whose steps are given as lambdas.</summary>
public sealed class Probe : Behaviour
{
    public Action<Probe>? OnUpdate;
    public override void Update() => OnUpdate?.Invoke(this);
}
