using Spruce.Engine;

namespace Spruce.Desktop.Audio;

/// <summary>Where the engine's sound requests become sound.</summary>
public interface ISoundOutput : IDisposable
{
    /// <summary>Carries out the requests of one frame, in order.</summary>
    void Apply(IReadOnlyList<SoundEvent> events);

    /// <summary>Once a frame: refills streams, applies the sources' current volumes, lets finished sounds go.</summary>
    void Update();

    /// <summary>Holds every sound where it is (the window is minimised), or lets them go on.</summary>
    void SetPaused(bool paused);
}

/// <summary>No sound at all: muted, or no device.</summary>
public sealed class NoSound : ISoundOutput
{
    public void Apply(IReadOnlyList<SoundEvent> events) { }
    public void Update() { }
    public void SetPaused(bool paused) { }
    public void Dispose() { }
}
