/*
 * Runs the same checks on each scene listed in Rooms: the opening fade, the back key and the back
 * button on the screen. A scene added to that list is covered by all three tests.
 */
using Spruce.Engine;
using Spruce.Game.Shell;
using Spruce.Game.Tests.Shell;

namespace Spruce.Game.Tests.Rooms;

/// <summary>What every room does alike: its first seconds and its ways back to the room list.</summary>
public sealed class EveryRoomTests
{
    public static TheoryData<string> Rooms =>
        [SceneCatalogue.Reception, SceneCatalogue.Bedroom, SceneCatalogue.Washroom, SceneCatalogue.Kitchen, SceneCatalogue.SwimmingPool];

    [Theory]
    [MemberData(nameof(Rooms))]
    public void The_screen_clears_while_the_welcome_box_is_still_fully_shown(string room)
    {
        var host = GameHost.Start(room);
        host.StepSeconds(1);

        // The fader must be fully clear while the box is still opaque, so the box's own fade may
        // not begin within the first second.
        Assert.Equal(0f, host.Get<ScreenOverlay>("ScreenFader").alpha);
        Assert.Equal(1f, host.Get<Sprite>("DialogueBox").color.a);
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Escape_leaves_the_room_for_the_room_list_at_once(string room)
    {
        var host = RoomStart.Host(room);
        // Sent without waiting for the intro, and the scene is read with no step in between, so
        // this way skips the loading screen.
        host.PressBack();
        Assert.Equal(SceneCatalogue.Selection, host.SceneName);
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void The_back_button_leads_to_the_room_list_through_the_loading_screen(string room)
    {
        var player = RoomStart.PastIntro(RoomStart.Host(room));
        player.Tap("BackButton");
        player.Host.StepUntilScene(SceneCatalogue.Loading);
        // Read while the loading scene is current; number 1 then leads on to the room list.
        Assert.Equal(1, LoadingScene.SceneNumber);
        player.Host.StepUntilScene(SceneCatalogue.Selection);
    }
}
