/*
 * Pins the order of work within an engine step by letting probes, routines and tweens write to a
 * journal and comparing the whole list. Updates come before routines, and routines before tweens.
 * A loaded scene puts the awake calls of its objects ahead of the first start call. Updates are
 * skipped while a parent is hidden.
 */
using System.Collections;

namespace Spruce.Engine.Tests;

public class FrameOrderTests
{
    [Fact]
    public void Creation_then_startup_then_frame_then_routines_then_tweens()
    {
        var host = TestHosts.Empty();
        var journal = new List<string>();
        var a = host.Engine.CreateObject("a");
        var b = host.Engine.CreateObject("b");
        var probeA = a.AddComponent<Probe>();
        var probeB = b.AddComponent<Probe>();
        probeA.OnUpdate = _ => journal.Add("update a");
        probeB.OnUpdate = _ => journal.Add("update b");
        // StartRoutine runs the body up to its first yield at once, which is why the journal has
        // an entry before any step.
        probeA.StartRoutine(Steps(journal));
        // Even a tween of zero length waits for the tween phase of the next step, so its callback
        // lands after the resumed routine.
        host.Engine.Tweens.Move(a, new(1, 0, 0), 0).OnComplete(() => journal.Add("tween done"));

        Assert.Equal(["routine first step"], journal);
        host.Step();
        Assert.Equal(["routine first step", "update a", "update b", "routine resumed", "tween done"], journal);
    }

    private static IEnumerator Steps(List<string> journal)
    {
        journal.Add("routine first step");
        yield return null;
        journal.Add("routine resumed");
    }

    [Fact]
    public void A_loaded_scene_creates_every_object_before_any_startup()
    {
        // The journal is static and outlives a host, so entries from an earlier load must be
        // cleared before this one.
        Recorder.Journal.Clear();
        var host = TestHosts.Empty();
        host.Load("Order");
        // Two steps show that start runs once while update runs once a step.
        host.Step(2);
        Assert.Equal(["awake one", "awake two", "start one", "start two", "update one", "update two", "update one", "update two"], Recorder.Journal);
    }

    [Fact]
    public void A_behaviour_added_during_play_starts_on_the_next_frame()
    {
        var host = TestHosts.Empty();
        var started = 0;
        var obj = host.Engine.CreateObject("late");
        var probe = obj.AddComponent<Probe>();
        probe.OnUpdate = _ => started++;
        Assert.Equal(0, started);
        host.Step();
        Assert.Equal(1, started);
    }

    [Fact]
    public void Hidden_objects_do_not_run_their_frame_steps()
    {
        var host = TestHosts.Empty();
        var frames = 0;
        var parent = host.Engine.CreateObject("parent");
        var child = host.Engine.CreateObject("child", parent);
        child.AddComponent<Probe>().OnUpdate = _ => frames++;
        parent.SetActive(false);
        host.Step(3);
        Assert.Equal(0, frames);
        parent.SetActive(true);
        // One step gives exactly one update, so the three hidden frames are not made up for.
        host.Step();
        Assert.Equal(1, frames);
    }
}
