/*
 * Plays the whole building in one seeded run: the walk calls back in each room, where the scene
 * and its way-on object are checked, and the visits and the room list's ticks are compared
 * afterwards.
 */
using Spruce.Game.Shell;
using Spruce.Game.Tests.Shell;

namespace Spruce.Game.Tests.Building;

public sealed class BuildingWalkTests
{
    [Fact]
    public void A_player_goes_from_the_menu_through_every_room_by_its_way_on_and_the_room_list_shows_them_all_finished()
    {
        var host = BuildingWalk.Start(seed: 7);
        var finished = new List<string>();

        BuildingWalk.Walk(host, room =>
        {
            Assert.Equal(room.Scene, host.SceneName);
            Assert.True(host.Object(room.WayOn).ActiveInHierarchy, $"the way on of {room.Scene} is not shown");
            finished.Add(room.Scene);
        });

        // This comparison is by order as well as content, so a skipped or repeated room fails here
        // even when each callback passed.
        Assert.Equal(BuildingWalk.Rooms.Select(r => r.Scene), finished);
        Assert.Equal(SceneCatalogue.Selection, host.SceneName);
        foreach (var tick in new[] { "ReceptionTick", "BedroomTick", "WashroomTick", "KitchenTick", "PoolTick" })
            Assert.True(host.Shown(tick), tick);
    }
}
