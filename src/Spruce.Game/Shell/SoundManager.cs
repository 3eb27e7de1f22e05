using Spruce.Engine;

namespace Spruce.Game.Shell;

/// <summary>The scene's sound service: an effect channel for overlapping clips and a loop channel for one tool sound.</summary>
public sealed class SoundManager : Behaviour
{
    public AudioSource effectSource = null!;
    public AudioSource loopSource = null!;
    public AudioClip? buttonClick;
    public AudioClip? hitPSEffect;
    public AudioClip[] arrayOfCheerUps = [];
    public AudioClip? LetsPlay;
    public AudioClip? LetsGetCreative;

    /// <summary>The service of the scene created last.</summary>
    public static SoundManager? instance { get => GameRun.Current.SoundService; set => GameRun.Current.SoundService = value; }

    public override void Awake() => instance = this;

    public void PlayEffect(AudioClip? x) => effectSource.PlayOneShot(x);

    /// <summary>Starts a loop only when the loop channel is silent; a sounding loop drops the request.</summary>
    public void PlayLoop(AudioClip? x)
    {
        if (loopSource.isPlaying) return;
        loopSource.clip = x;
        loopSource.Play();
    }

    public void StopLoop()
    {
        loopSource.Stop();
        loopSource.clip = null;
    }
}
