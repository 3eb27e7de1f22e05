namespace Spruce.Engine;

public enum SoundEventKind { Play, Stop, OneShot, SourceGone }

/// <summary>What a source asked for: the host turns these into sound.</summary>
public sealed record SoundEvent(SoundEventKind Kind, AudioSource Source, AudioClip? Clip, float VolumeScale = 1f);

/// <summary>Collects sound requests for the host, and every request made so far for tests.</summary>
public sealed class AudioBus
{
    private readonly List<SoundEvent> _pending = [];
    private readonly List<SoundEvent> _history = [];

    /// <summary>Set by a host that keeps no history (the desktop), so memory stays flat.</summary>
    public bool KeepHistory { get; set; } = true;

    public IReadOnlyList<SoundEvent> History => _history;

    /// <summary>The player's music and effects volumes.</summary>
    public AudioMix Mix { get; } = new();

    internal void Report(SoundEvent e)
    {
        _pending.Add(e);
        if (KeepHistory) _history.Add(e);
    }

    /// <summary>Hands the host what was asked since the last call.</summary>
    public List<SoundEvent> Drain()
    {
        var taken = new List<SoundEvent>(_pending);
        _pending.Clear();
        return taken;
    }

    public void ClearHistory() => _history.Clear();
}
