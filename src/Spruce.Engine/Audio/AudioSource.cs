namespace Spruce.Engine;

/// <summary>Plays clips at its object. The engine only tracks what plays; the host makes the sound.</summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private bool _playing;
    private float _playhead;

    public AudioClip? clip { get; set; }
    public bool loop { get; set; }
    public bool playOnAwake { get; set; }

    public float volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The assigned clip is sounding: started and, unless it repeats, not yet at its end.</summary>
    public bool isPlaying => _playing && clip is not null && (loop || _playhead < clip.length);

    public void Play()
    {
        if (clip is null) return;
        _playing = true;
        _playhead = 0;
        Engine.Audio.Report(new SoundEvent(SoundEventKind.Play, this, clip));
    }

    public void Stop()
    {
        if (!_playing) return;
        _playing = false;
        Engine.Audio.Report(new SoundEvent(SoundEventKind.Stop, this, clip));
    }

    /// <summary>Plays a clip once, overlapping whatever sounds; the assigned clip is untouched.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null) return;
        Engine.Audio.Report(new SoundEvent(SoundEventKind.OneShot, this, oneShot, volumeScale));
    }

    internal void Advance(float realSeconds)
    {
        if (_playing) _playhead += realSeconds;
    }

    internal void Silence()
    {
        _playing = false;
        Engine.Audio.Report(new SoundEvent(SoundEventKind.SourceGone, this, clip));
    }
}
