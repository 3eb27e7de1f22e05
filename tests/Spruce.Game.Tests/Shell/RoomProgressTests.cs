/*
 * Checks that a finished room is remembered across runs, using two hosts that share one temporary
 * data folder, which Dispose deletes after the test.
 */
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Shell;

public sealed class RoomProgressTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("spruce-progress").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void A_finished_room_shows_its_tick_on_the_room_list_after_a_restart()
    {
        var first = GameHost.Start(SceneCatalogue.Selection, dataFolder: _data);
        first.Step();
        Assert.False(first.Shown("ReceptionTick"));
        RoomProgress.MarkFinished(first.Engine.Prefs, 2);

        // A second host on the same folder plays the restart.
        var next = GameHost.Start(SceneCatalogue.Selection, dataFolder: _data);
        next.Step();
        Assert.True(next.Shown("ReceptionTick"));
        // Room 3 was never marked, so progress is kept per room number.
        Assert.False(RoomProgress.IsFinished(next.Engine.Prefs, 3));
    }
}
