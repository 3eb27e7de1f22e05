using Raylib_cs;

namespace Spruce.Desktop.Audio;

/// <summary>
/// One playing sound: a repeating clip streams as music (the stream wraps round without a gap), any other plays as
/// an alias of the clip's loaded sound, so several can overlap.
/// </summary>
public sealed class Voice
{
    private readonly Sound? _sound;
    private readonly Music? _music;

    private Voice(Sound? sound, Music? music)
    {
        _sound = sound;
        _music = music;
    }

    public static Voice? Repeating(string path)
    {
        var music = Raylib.LoadMusicStream(path);
        if (!Raylib.IsMusicValid(music)) return null;
        music.Looping = true;
        return new Voice(null, music);
    }

    public static Voice Once(Sound clip) => new(Raylib.LoadSoundAlias(clip), null);

    /// <summary>A sound played once has reached its end (a paused one has not).</summary>
    public bool Finished(bool paused) => !paused && _sound is { } s && !Raylib.IsSoundPlaying(s);

    public void Start()
    {
        if (_music is { } m) Raylib.PlayMusicStream(m);
        else if (_sound is { } s) Raylib.PlaySound(s);
    }

    public void Update()
    {
        if (_music is { } m) Raylib.UpdateMusicStream(m);
    }

    public void SetVolume(float volume)
    {
        if (_music is { } m) Raylib.SetMusicVolume(m, volume);
        else if (_sound is { } s) Raylib.SetSoundVolume(s, volume);
    }

    public void SetPaused(bool paused)
    {
        if (_music is { } m)
        {
            if (paused) Raylib.PauseMusicStream(m);
            else Raylib.ResumeMusicStream(m);
        }
        else if (_sound is { } s)
        {
            if (paused) Raylib.PauseSound(s);
            else Raylib.ResumeSound(s);
        }
    }

    public void Release()
    {
        if (_music is { } m)
        {
            Raylib.StopMusicStream(m);
            Raylib.UnloadMusicStream(m);
        }
        else if (_sound is { } s)
        {
            Raylib.StopSound(s);
            Raylib.UnloadSoundAlias(s);
        }
    }
}
