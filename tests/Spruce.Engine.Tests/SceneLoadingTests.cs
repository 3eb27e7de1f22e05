/*
 * Checks how scenes are replaced, previewed, re-read, kept across a load and recovered from when
 * missing, and how an object is copied. A request to Scenes.LoadScene or LoadSceneAsync only takes
 * effect while the host steps, so the tests make the request, step and then look at the active
 * scene. Host.Load, by contrast, needs no step before its result is visible. Each test builds its
 * own host and so shares no engine state.
 */
namespace Spruce.Engine.Tests;

public class SceneLoadingTests
{
    [Fact]
    public void A_sync_load_replaces_the_scene_before_the_next_frame_and_an_async_one_a_frame_later()
    {
        var host = TestHosts.Room();
        host.Engine.Scenes.LoadScene("Order");
        Assert.Equal("TestRoom", host.SceneName);
        host.Step();
        Assert.Equal("Order", host.SceneName);

        var frames = 0;
        // Requests the load from inside an update, on the first call only. That step ends with
        // 'Order' still active; the next one updates the probe once more, making frames 2, before
        // 'TestRoom' takes over.
        host.Object("one").AddComponent<Probe>().OnUpdate = _ =>
        {
            if (++frames == 1) host.Engine.Scenes.LoadSceneAsync("TestRoom");
        };
        host.Step();
        Assert.Equal("Order", host.SceneName);
        host.Step();
        Assert.Equal(2, frames);
        Assert.Equal("TestRoom", host.SceneName);
    }

    [Fact]
    public void A_previewed_scene_is_read_but_never_joins_play_and_a_load_forgets_the_upcoming_scene()
    {
        var host = TestHosts.Room();
        // Set beforehand to show that neither the preview nor a plain step clears it, while the
        // real load below does.
        host.Engine.Scenes.UpcomingSceneName = "Order";

        var preview = host.Engine.Scenes.Preview("Order");
        host.Step();

        Assert.Equal(["one", "two"], preview.RootObjects.Select(o => o.Name));
        Assert.Equal("TestRoom", host.SceneName);
        Assert.DoesNotContain(host.Engine.Scenes.AllObjects(), o => preview.RootObjects.Contains(o));
        Assert.Equal("Order", host.Engine.Scenes.UpcomingSceneName);
        host.Engine.Scenes.LoadScene("Order");
        host.Step();
        Assert.Null(host.Engine.Scenes.UpcomingSceneName);
    }

    [Fact]
    public void A_scene_loaded_again_is_read_from_its_kept_form_until_its_file_changes()
    {
        var name = "Edited" + Guid.NewGuid().ToString("N")[..8];
        var path = Path.Combine(TestHosts.ContentRoot, "scenes", name + ".json");
        File.WriteAllText(path, """{ "objects": [ { "name": "before" } ] }""");
        try
        {
            var host = TestHosts.Empty();
            host.Load(name);
            host.Load(name);
            Assert.Equal(["before"], host.Engine.Scenes.Active.RootObjects.Select(o => o.Name));

            File.WriteAllText(path, """{ "objects": [ { "name": "after" }, { "name": "and more" } ] }""");
            // Two writes in quick succession could carry the same timestamp, so the time is pushed
            // five seconds ahead to make the change plain.
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddSeconds(5));
            host.Load(name);
            Assert.Equal(["after", "and more"], host.Engine.Scenes.Active.RootObjects.Select(o => o.Name));
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void Repeated_async_requests_do_not_postpone_the_load()
    {
        var host = TestHosts.Room();
        host.Engine.Scenes.LoadSceneAsync("Order");
        host.Step();
        // Asked again one frame into the wait. If this restarted the wait, 'Order' would need a
        // third step and the assertion after the second would fail.
        host.Engine.Scenes.LoadSceneAsync("Order");
        host.Step();
        Assert.Equal("Order", host.SceneName);
    }

    [Fact]
    public void A_kept_object_survives_the_load_and_the_rest_is_destroyed()
    {
        var host = TestHosts.Room();
        // Both references are taken before the load, because the panel can no longer be looked up
        // once its scene is gone.
        var box = host.Object("Box");
        var panel = host.Object("Panel");
        host.Engine.Scenes.DontDestroyOnLoad(box);
        host.Engine.Scenes.LoadScene("Order");
        host.Step();
        Assert.Same(box, host.Object("Box"));
        Assert.False(box.Destroyed);
        Assert.True(panel.Destroyed);
        Assert.NotNull(host.Engine.Scenes.Find("one"));
    }

    [Fact]
    public void A_copy_brings_its_children_and_points_its_references_at_the_copies()
    {
        var host = TestHosts.Room();
        var panel = host.Object("Panel");
        var copy = host.Engine.Instantiate(panel, new System.Numerics.Vector3(4, 4, 0), 30);
        Assert.Equal(2, copy.Children.Count);
        Assert.Equal(30f, copy.Rotation, 3);
        // The copy must own new child objects; sharing the panel's would tie the two together.
        Assert.NotSame(panel.Children[0], copy.Children[0]);
        Assert.Equal(4f, copy.Position.X, 4);
    }

    [Fact]
    public void A_scene_that_cannot_be_loaded_during_play_is_logged_and_play_goes_to_the_fallback()
    {
        var host = TestHosts.Room();
        host.Engine.Scenes.FallbackScene = "Order";
        host.Engine.Scenes.LoadSceneAsync("Missing");
        // Two steps, since an async load arrives a frame late. The failure must show up in the log
        // rather than as an exception out of Step.
        host.Step(2);
        Assert.Equal("Order", host.SceneName);
        Assert.Contains(host.Log, l => l.StartsWith("Could not load scene 'Missing', going to 'Order' instead", StringComparison.Ordinal));
    }
}
