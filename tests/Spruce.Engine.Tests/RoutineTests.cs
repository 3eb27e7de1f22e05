/*
 * Checks in which frame a waiting routine resumes, at 60 steps to the second. Small iterators
 * yield one thing to wait for and then report, so a test can count the frames until the report
 * comes. StartRoutine runs the body to its first yield at once, and later progress happens during
 * steps. Waiting for a tween or another routine ends in the frame after that one finishes.
 */
using System.Collections;

namespace Spruce.Engine.Tests;

public class RoutineTests
{
    private static IEnumerator Wait(object wait, Action done)
    {
        yield return wait;
        done();
    }

    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(0.01f, 1)]
    public void A_wait_ends_on_the_first_frame_its_time_has_passed(float seconds, int frames)
    {
        var host = TestHosts.Empty();
        var done = false;
        host.Engine.CreateObject("o").AddComponent<Probe>().StartRoutine(Wait(new WaitForSeconds(seconds), () => done = true));
        // For the 0.01 s row this is Step(0), so the check below shows that starting the routine
        // does not by itself end the wait.
        host.Step(frames - 1);
        Assert.False(done);
        host.Step();
        Assert.True(done);
    }

    [Fact]
    public void Time_scale_zero_holds_scaled_waits_but_not_real_ones()
    {
        var host = TestHosts.Empty();
        bool scaled = false, real = false;
        var probe = host.Engine.CreateObject("o").AddComponent<Probe>();
        probe.StartRoutine(Wait(new WaitForSeconds(0.5f), () => scaled = true));
        probe.StartRoutine(Wait(new WaitForRealSeconds(0.5f), () => real = true));
        host.Engine.Time.timeScale = 0;
        // These steps are 2 s, well past the real wait. The scaled wait gains nothing from them
        // and still ends within 30 steps at normal scale.
        host.Step(120);
        Assert.True(real);
        Assert.False(scaled);
        host.Engine.Time.timeScale = 1;
        host.Step(30);
        Assert.True(scaled);
    }

    [Fact]
    public void Routines_of_a_destroyed_object_stop()
    {
        var host = TestHosts.Empty();
        var done = false;
        var obj = host.Engine.CreateObject("o");
        obj.AddComponent<Probe>().StartRoutine(Wait(new WaitForSeconds(0.1f), () => done = true));
        host.Engine.Destroy(obj);
        host.Step(30);
        Assert.False(done);
        // The routine is removed from the engine's list, not merely kept from reporting.
        Assert.Equal(0, host.Engine.Routines.Count);
    }

    private static IEnumerator Journal(List<string> journal, string name, object wait)
    {
        yield return wait;
        journal.Add(name);
    }

    [Fact]
    public void A_routine_waiting_for_a_tween_resumes_in_the_frame_after_it_completes()
    {
        var host = TestHosts.Empty();
        var obj = host.Engine.CreateObject("o");
        var journal = new List<string>();
        var tween = host.Engine.Tweens.Move(obj, System.Numerics.Vector3.UnitX, 0.1f).OnComplete(() => journal.Add("tween done"));
        obj.AddComponent<Probe>().StartRoutine(Journal(journal, "resumed", tween));
        // 0.1 s is six frames. Tweens run after routines within a step, so when the tween
        // completes in frame 6 the routine has had its turn and resumes in frame 7.
        host.Step(6);
        Assert.Equal(["tween done"], journal);
        host.Step();
        Assert.Equal(["tween done", "resumed"], journal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_waiting_for_another_resumes_in_the_frame_after_it_finishes_whichever_runs_first(bool waiterFirst)
    {
        var host = TestHosts.Empty();
        var probe = host.Engine.CreateObject("o").AddComponent<Probe>();
        var journal = new List<string>();
        Routine? other = null;
        // The other routine does not exist yet, so the waiter is given a function to call later
        // and not the routine itself.
        if (waiterFirst) probe.StartRoutine(WaitFor(() => other!, journal));
        other = probe.StartRoutine(Journal(journal, "other done", null!));
        if (!waiterFirst) probe.StartRoutine(WaitFor(() => other, journal));
        // If the waiter runs first, it begins waiting in this frame and the other finishes after
        // it. If the other runs first, the waiter yields a routine that is already done. Both ways
        // it resumes in the next frame.
        host.Step();
        Assert.Equal(["other done"], journal);
        host.Step();
        Assert.Equal(["other done", "waiter resumed"], journal);
    }

    private static IEnumerator WaitFor(Func<Routine> other, List<string> journal)
    {
        // This one-frame pause lets the caller assign the other routine before it is asked for.
        yield return null;
        yield return other();
        journal.Add("waiter resumed");
    }

    [Fact]
    public void Yielding_anything_that_is_no_wait_fails_loudly()
    {
        var host = TestHosts.Empty();
        var probe = host.Engine.CreateObject("o").AddComponent<Probe>();
        // The first stretch of a routine runs inside StartRoutine, so the exception reaches the
        // caller here and not a later step. Its message names the type of the yielded value,
        // Single for 2.5f.
        var error = Assert.Throws<InvalidOperationException>(() => probe.StartRoutine(Wait(2.5f, () => { })));
        Assert.Contains("Single", error.Message);
    }
}
