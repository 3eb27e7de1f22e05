/*
 * Checks the two channels of the sound service: a loop source that keeps one clip until it is
 * stopped, and an effect source for overlapping one-shots. Service() starts the selection scene
 * and hands over the host, the current SoundManager.instance and two different clips. Tests call
 * the service directly, then judge it by the state of its sources and by the recorded sound
 * events.
 */
using Spruce.Engine;
using Spruce.Engine.Headless;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Shell;

public sealed class SoundManagerTests
{
    private static (HeadlessHost host, SoundManager sound, AudioClip a, AudioClip b) Service()
    {
        var host = GameHost.Start(SceneCatalogue.Selection);
        var content = host.Engine.Content;
        return (host, SoundManager.instance!, content.Clip("mopping")!, content.Clip("brushing")!);
    }

    [Fact]
    public void A_sounding_loop_drops_every_other_loop_request_until_it_is_stopped()
    {
        var (host, sound, mopping, brushing) = Service();
        sound.PlayLoop(mopping);
        host.Step(30);

        sound.PlayLoop(brushing);
        sound.PlayLoop(mopping);
        Assert.Same(mopping, sound.loopSource.clip);
        // Still one Play event after both requests: asking for the same clip again does not
        // restart it either.
        Assert.Equal(1, host.Sounds.Count(s => s.Kind == SoundEventKind.Play));

        sound.StopLoop();
        sound.PlayLoop(brushing);
        Assert.Same(brushing, sound.loopSource.clip);
        Assert.True(sound.loopSource.isPlaying);
    }

    [Fact]
    public void Stopping_a_silent_loop_only_clears_its_clip()
    {
        var (host, sound, mopping, _) = Service();
        // Assigning the clip without playing it gives a source that is silent but not empty.
        sound.loopSource.clip = mopping;

        sound.StopLoop();

        Assert.Null(sound.loopSource.clip);
        Assert.DoesNotContain(host.Engine.Audio.History, e => e.Kind == SoundEventKind.Stop);
    }

    [Fact]
    public void Effects_overlap_on_their_own_channel_and_leave_the_loop_alone()
    {
        var (host, sound, mopping, _) = Service();
        sound.PlayLoop(mopping);

        sound.PlayEffect(sound.buttonClick);
        sound.PlayEffect(sound.arrayOfCheerUps[0]);
        host.Step();

        var effects = host.Sounds.Where(s => s.Kind == SoundEventKind.OneShot).Select(s => s.Clip).ToList();
        Assert.Equal(["click", sound.arrayOfCheerUps[0].Name], effects);
        Assert.True(sound.loopSource.isPlaying);
        Assert.Same(mopping, sound.loopSource.clip);
        // One-shots leave the clip slot empty, so a second effect has nothing to replace.
        Assert.Null(sound.effectSource.clip);
    }

    [Fact]
    public void After_a_scene_change_the_service_is_the_new_scene_s_and_the_old_loop_is_gone()
    {
        var (host, sound, mopping, _) = Service();
        sound.PlayLoop(mopping);

        host.Load(SceneCatalogue.MainMenu);

        Assert.NotSame(sound, SoundManager.instance);
        // The old service is still held in sound, which lets its source be matched by reference
        // after instance has moved on.
        Assert.Contains(host.Engine.Audio.History, e => e.Kind == SoundEventKind.SourceGone && e.Source == sound.loopSource);
        Assert.False(SoundManager.instance!.loopSource.isPlaying);
    }
}
