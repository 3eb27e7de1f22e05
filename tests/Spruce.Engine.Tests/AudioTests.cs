/*
 * Drives the box's audio source in the stepped test room and checks its playing state along with
 * the sound events the engine queues for a host. A test drains that queue at the moment that
 * matters, to read it or to empty it.
 */
namespace Spruce.Engine.Tests;

public class AudioTests
{
    [Fact]
    public void A_source_plays_for_its_clip_length_read_from_the_file_unless_it_repeats()
    {
        var host = TestHosts.Room();
        var source = host.Get<AudioSource>("Box");
        Assert.Equal(0.5f, source.clip!.length, 3);
        source.Play();
        // At 60 steps a second the 0.5 s clip lasts 30 steps: 29 leave it playing, 31 are past its
        // end.
        host.Step(29);
        Assert.True(source.isPlaying);
        host.Step(2);
        Assert.False(source.isPlaying);

        source.loop = true;
        source.Play();
        host.Step(120);
        Assert.True(source.isPlaying);
        source.Stop();
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void One_shots_overlap_and_leave_the_assigned_clip_alone_and_every_request_reaches_the_host()
    {
        var host = TestHosts.Room();
        var source = host.Get<AudioSource>("Box");
        source.PlayOneShot(source.clip);
        source.PlayOneShot(source.clip);
        Assert.False(source.isPlaying);
        Assert.Equal(2, host.Engine.Audio.Drain().Count(e => e.Kind == SoundEventKind.OneShot));
        // The host keeps its own record, which still counts both requests after the engine's queue
        // was drained.
        Assert.Equal(2, host.Sounds.Count());
    }

    [Fact]
    public void Leaving_a_scene_tells_the_host_its_sources_are_gone()
    {
        var host = TestHosts.Room();
        // Events from loading the room are cleared first, so what is found below comes from the
        // scene change.
        host.Engine.Audio.Drain();
        host.Engine.Scenes.LoadScene("Order");
        host.Step();
        Assert.Contains(host.Engine.Audio.Drain(), e => e.Kind == SoundEventKind.SourceGone && e.Source.GameObject.Name == "Box");
    }
}
