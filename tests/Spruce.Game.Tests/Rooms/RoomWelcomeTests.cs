/*
 * Starts each listed room on its own host and looks at it one second in. By then the fader must be
 * fully transparent while the dialogue box is still opaque, so the welcome can be read unobscured.
 */
using Spruce.Engine;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Rooms;

/// <summary>What every room shows a player in its first seconds.</summary>
public sealed class RoomWelcomeTests
{
    [Theory]
    [InlineData(SceneCatalogue.Reception)]
    [InlineData(SceneCatalogue.Bedroom)]
    [InlineData(SceneCatalogue.Washroom)]
    [InlineData(SceneCatalogue.Kitchen)]
    [InlineData(SceneCatalogue.SwimmingPool)]
    public void The_screen_clears_while_the_welcome_box_is_still_fully_shown(string room)
    {
        var host = GameHost.Start(room);
        host.StepSeconds(1);

        Assert.Equal(0f, host.Get<ScreenOverlay>("ScreenFader").alpha);
        Assert.Equal(1f, host.Get<Sprite>("DialogueBox").color.a);
    }
}
