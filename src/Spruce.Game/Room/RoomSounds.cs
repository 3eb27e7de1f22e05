using Spruce.Engine;
using Spruce.Game.Shell;

namespace Spruce.Game.Room;

/// <summary>The sound service as rooms use it; silent when a scene has no service.</summary>
public static class RoomSounds
{
    public static void Click() => SoundManager.instance?.PlayEffect(SoundManager.instance.buttonClick);
    public static void Effect(AudioClip? clip) => SoundManager.instance?.PlayEffect(clip);
    public static void Loop(AudioClip? clip) => SoundManager.instance?.PlayLoop(clip);
    public static void StopLoop() => SoundManager.instance?.StopLoop();

    /// <summary>One cheer-up voice chosen uniformly at random.</summary>
    public static void Cheer(GameRandom random)
    {
        var cheers = SoundManager.instance?.arrayOfCheerUps;
        if (cheers is { Length: > 0 }) Effect(cheers[random.Range(0, cheers.Length)]);
    }
}
