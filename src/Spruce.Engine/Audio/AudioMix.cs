namespace Spruce.Engine;

/// <summary>
/// The player's scaling of the two kinds of sound: the music object's and every other source's. The sources keep
/// their own volumes; a host multiplies them by this when it makes the sound.
/// </summary>
public sealed class AudioMix
{
    private float _music = 1f;
    private float _effects = 1f;

    /// <summary>The object whose sources are music; null treats every source as an effect.</summary>
    public string? MusicObject { get; set; }

    public float Music
    {
        get => _music;
        set => _music = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Effects, loops and voices.</summary>
    public float Effects
    {
        get => _effects;
        set => _effects = Math.Clamp(value, 0f, 1f);
    }

    public float ScaleOf(AudioSource source) => source.GameObject.Name == MusicObject ? _music : _effects;

    /// <summary>What a source (or a one-shot on it, with its own scale) sounds at.</summary>
    public float VolumeOf(AudioSource source, float oneShotScale = 1f) =>
        Math.Clamp(source.volume * oneShotScale, 0f, 1f) * ScaleOf(source);
}
