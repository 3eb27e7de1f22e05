/*
 * Turns each frame's sound requests into raylib playback, or hands back a silent output when no
 * device opens. Open is the way in; after it, Apply starts and stops voices, and Update drops the
 * finished ones and sets volumes on the rest. Voices come in two kinds: one replaceable voice per
 * source, and a list of one-shots that overlap freely. Non-looping voices borrow samples from the
 * clip cache, so they must be released before the cache is unloaded.
 */
using Raylib_cs;
using Spruce.Engine;

namespace Spruce.Desktop.Audio;

/// <summary>
/// Plays the engine's audio sources through raylib: each source's own clip (replaced when it plays again, looping
/// seamlessly when the source repeats) and any number of overlapping one-shots. Volumes follow the sources, scaled by the player's mix, every frame.
/// </summary>
public sealed class RaylibSound : ISoundOutput
{
    /// <summary>
    /// Keyed by path; a null value records a file that failed to load, so it is neither tried nor
    /// logged again.
    /// </summary>
    private readonly Dictionary<string, Sound?> _clips = [];
    private readonly Dictionary<AudioSource, Voice> _voices = [];
    private readonly List<(AudioSource source, Voice voice, float scale)> _oneShots = [];
    private readonly GameLog _log;
    private readonly AudioMix _mix;
    private bool _paused;

    private RaylibSound(GameLog log, AudioMix mix)
    {
        _log = log;
        _mix = mix;
    }

    /// <summary>Opens the default sound device; without one, says so once and stays silent.</summary>
    public static ISoundOutput Open(GameLog log, AudioMix mix)
    {
        // Must come before InitAudioDevice, since ALSA prints its messages while devices are being
        // opened.
        AlsaMessages.Silence();
        // Raylib's own warning about the device would only repeat the line below.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady()) return new RaylibSound(log, mix);
        log.Write("No sound device could be opened: the game runs silently.");
        return new NoSound();
    }

    public void Apply(IReadOnlyList<SoundEvent> events)
    {
        foreach (var e in events)
        {
            switch (e.Kind)
            {
                case SoundEventKind.Play:
                    // The old voice goes first even when the clip is null or fails to load, so a
                    // Play request always ends what the source was playing.
                    Stop(e.Source);
                    if (e.Clip is not null) Start(e.Source, e.Clip);
                    break;
                case SoundEventKind.Stop:
                    Stop(e.Source);
                    break;
                case SoundEventKind.OneShot:
                    if (e.Clip is not null && Loaded(e.Clip) is { } clip) StartOneShot(e.Source, clip, e.VolumeScale);
                    break;
                case SoundEventKind.SourceGone:
                    Stop(e.Source);
                    StopOneShotsOf(e.Source);
                    break;
            }
        }
    }

    public void Update()
    {
        // Iterates over a copy because finished voices are removed from the dictionary inside the
        // loop. Looping voices never count as finished; they stay until a Stop, a new Play,
        // SourceGone or Dispose.
        foreach (var (source, voice) in _voices.ToArray())
        {
            if (voice.Finished(_paused))
            {
                voice.Release();
                _voices.Remove(source);
                continue;
            }
            voice.Update();
            voice.SetVolume(_mix.VolumeOf(source));
        }
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var (source, voice, scale) = _oneShots[i];
            if (voice.Finished(_paused))
            {
                voice.Release();
                _oneShots.RemoveAt(i);
            }
            else voice.SetVolume(_mix.VolumeOf(source, scale));
        }
    }

    public void SetPaused(bool paused)
    {
        if (paused == _paused) return;
        _paused = paused;
        foreach (var voice in _voices.Values) voice.SetPaused(paused);
        foreach (var (_, voice, _) in _oneShots) voice.SetPaused(paused);
    }

    private void Start(AudioSource source, AudioClip clip)
    {
        // The loop flag is read only here, so changing it later does not affect a voice already
        // playing.
        var voice = source.loop ? Voice.Repeating(clip.Path) : Loaded(clip) is { } sound ? Voice.Once(sound) : null;
        if (voice is null)
        {
            // Only the streaming failure is logged here; Loaded reports its own.
            if (source.loop) _log.Write($"Could not stream sound '{clip.Name}' from {clip.Path}");
            return;
        }
        // Set before Start, so the first samples are not heard at raylib's default volume.
        voice.SetVolume(_mix.VolumeOf(source));
        voice.Start();
        _voices[source] = voice;
    }

    private void StartOneShot(AudioSource source, Sound clip, float scale)
    {
        var voice = Voice.Once(clip);
        voice.SetVolume(_mix.VolumeOf(source, scale));
        voice.Start();
        _oneShots.Add((source, voice, scale));
    }

    private void Stop(AudioSource source)
    {
        if (!_voices.Remove(source, out var voice)) return;
        voice.Release();
    }

    private void StopOneShotsOf(AudioSource source)
    {
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (_oneShots[i].source != source) continue;
            _oneShots[i].voice.Release();
            _oneShots.RemoveAt(i);
        }
    }

    // Each clip is decoded once; its plays are aliases that share the samples.
    private Sound? Loaded(AudioClip clip)
    {
        if (_clips.TryGetValue(clip.Path, out var known)) return known;
        var sound = Raylib.LoadSound(clip.Path);
        Sound? result = Raylib.IsSoundValid(sound) ? sound : null;
        if (result is null) _log.Write($"Could not load sound '{clip.Name}' from {clip.Path}");
        return _clips[clip.Path] = result;
    }

    public void Dispose()
    {
        // Order matters: aliases share the samples of the cached sounds, so voices go first, then
        // the sounds, and the device last.
        foreach (var voice in _voices.Values) voice.Release();
        foreach (var (_, voice, _) in _oneShots) voice.Release();
        _voices.Clear();
        _oneShots.Clear();
        foreach (var sound in _clips.Values)
            if (sound is { } s) Raylib.UnloadSound(s);
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
