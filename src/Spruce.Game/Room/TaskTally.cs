namespace Spruce.Game.Room;

/// <summary>A room's counted tasks as the player sees them: how many are done of how many.</summary>
public sealed class TaskTally
{
    private readonly Func<int> _done;
    private int _highest;

    private TaskTally(int total, Func<int> done)
    {
        Total = total;
        _done = done;
    }

    /// <summary>A room that counts its finished tasks up to a known number.</summary>
    public static TaskTally Counted(int total, Func<int> counter) => new(total, counter);

    /// <summary>A room that takes an entry off its list per finished task; the list's length now is the number in all.</summary>
    public static TaskTally Listed(List<int> tasks)
    {
        var total = tasks.Count;
        return new TaskTally(total, () => total - tasks.Count);
    }

    public int Total { get; }

    /// <summary>
    /// Tasks done. It never falls back: the rooms set their counters back to 0 once they notice they are finished,
    /// so the tally is read at the start of every room frame (<see cref="Read"/>), before that can happen.
    /// </summary>
    public int Done => _highest;

    public void Read() => _highest = Math.Max(_highest, Math.Clamp(_done(), 0, Total));
}
