/*
 * Pins down which engine GameEngine.Current returns and that two engines do not share slots.
 * Creating an engine, loading a scene into it or stepping it makes it current for the calling
 * thread, so the order of calls in a test decides the answer.
 */
namespace Spruce.Engine.Tests;

public class CurrentEngineTests
{
    [Fact]
    public void The_current_engine_is_the_one_this_thread_last_created_started_or_stepped()
    {
        var first = TestHosts.Empty();
        Assert.Same(first.Engine, GameEngine.Current);
        var second = TestHosts.Empty();
        Assert.Same(second.Engine, GameEngine.Current);

        first.Step();
        Assert.Same(first.Engine, GameEngine.Current);
        second.Load("TestRoom");
        Assert.Same(second.Engine, GameEngine.Current);
    }

    [Fact]
    public void An_engine_stepped_on_another_thread_is_not_this_threads_current_one()
    {
        var mine = TestHosts.Empty();
        var other = new Thread(() => TestHosts.Empty().Step(3));
        other.Start();
        // Join waits until the other thread has done its steps, so a Current shared between
        // threads would already have changed here.
        other.Join();
        Assert.Same(mine.Engine, GameEngine.Current);
    }

    [Fact]
    public void Each_engine_keeps_its_own_slots_one_per_type()
    {
        var one = TestHosts.Empty().Engine;
        var two = TestHosts.Empty().Engine;
        one.Slots.Set("one's");
        // A second Set of the same type replaces the first value; a type that was not set reads as
        // null.
        one.Slots.Set("one's again");

        Assert.Equal("one's again", one.Slots.Get<string>());
        Assert.Null(two.Slots.Get<string>());
        Assert.Null(one.Slots.Get<List<int>>());
    }
}
