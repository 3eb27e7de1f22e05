/*
 * Starts the bedroom scene for the bedroom tests and checks its initial layout, its locked intro
 * and the ways in and out. StartBedroom returns a host with the intro still to run, while Playing
 * goes past the intro and adds a player and the room controller. Both use seed 7 unless the caller
 * gives another.
 */
using Spruce.Engine;
using Spruce.Engine.Headless;
using Spruce.Game.Rooms.Bedroom;
using Spruce.Game.Shell;
using Spruce.Game.Tests.Shell;

namespace Spruce.Game.Tests.Rooms.Bedroom;

public class BedroomSceneTests
{
    public static HeadlessHost StartBedroom(int seed = 7) => RoomStart.Host(SceneCatalogue.Bedroom, seed);

    /// <summary>The bedroom past its intro, with a player and the room controller.</summary>
    public static (ScriptedPlayer player, BedroomCleaningAndRepairing room) Playing(int seed = 7) =>
        RoomStart.Playing<BedroomCleaningAndRepairing>(SceneCatalogue.Bedroom, seed);

    [Fact]
    public void The_room_starts_with_its_aspect_lights_on_drawers_shut_and_input_locked_through_the_intro()
    {
        var host = StartBedroom();
        var room = host.Get<BedroomCleaningAndRepairing>();
        Assert.Equal(2.2078125f, host.Engine.MainCamera!.aspect);
        Assert.Equal([false, false, false], room.open);
        Assert.True(room.lightStatus1 && room.lightStatus2 && room.lightStatus3);
        // At 2.5 s the tap picks up nothing, although location already follows the pointer. After
        // 0.6 s more the lock is released and the box has faded out.
        host.StepSeconds(2.5);
        var brush = host.Object("Brush").Position;
        host.Tap(brush);
        Assert.Null(room.selectedItem);
        Assert.Equal(brush.X, room.location.X, 3);
        host.StepSeconds(0.6);
        Assert.False(room.stop);
        Assert.Equal(0f, host.Get<Sprite>("DialogueBox").color.a);
    }

    [Fact]
    public void Every_dresser_object_has_a_dimmed_twin_of_its_name_and_the_named_things_are_there()
    {
        var room = StartBedroom().Get<BedroomCleaningAndRepairing>();
        // Twins are found by name and in one direction only: an extra entry in dresserItems2 would
        // not fail here.
        Assert.All(room.dresserItems, item => Assert.Contains(room.dresserItems2, twin => twin.Name == item.Name));
        Assert.Contains(room.dresserItems, d => d.Name == BedroomCleaningAndRepairing.OrangeBottleName);
        // Order counts in both lists: Star and headrest share their index with their places, and
        // BedSheet, at index 2, has none.
        Assert.Equal(["Star", "headrest", "BedSheet"], room.items.Select(i => i.Name));
        Assert.Equal(["StarPlace", "HeadrestPlace"], room.place.Select(p => p.Name));
        Assert.Equal(BedroomCleaningAndRepairing.SheetPictures, room.Sheet.Count);
        // The drawers, their colliders and their indicators must have equal counts, so that one
        // index can serve them all.
        Assert.Equal(room.NumberOfDrawers, room.drawers.Count);
        Assert.Equal(room.drawers.Count, room.drawerCollider.Count);
        Assert.Equal(room.drawers.Count, room.indicators4.Count);
    }

    [Fact]
    public void The_room_list_card_opens_the_bedroom_and_its_back_button_returns_to_the_list()
    {
        var host = GameHost.Start(SceneCatalogue.Selection);
        host.StepSeconds(1);
        Assert.False(host.Shown("BedroomTick"));
        host.Tap("BedroomCard");
        host.StepUntilScene(SceneCatalogue.Bedroom);
        Assert.True(LoadingScene.showAd);

        host.StepSeconds(1);
        host.Tap("BackButton");
        // Stopping at the loading scene allows its target to be read; number 1 is the room list.
        host.StepUntilScene(SceneCatalogue.Loading);
        Assert.Equal(1, LoadingScene.SceneNumber);
    }
}
