/*
 * Plays the bedroom from the first touch to the exit: BedroomScript makes the moves and reports
 * named stages, at which the test samples the room's counter. Afterwards it checks the finished
 * state, the stored progress and the way out.
 */
using Spruce.Game.Rooms.Bedroom;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Rooms.Bedroom;

/// <summary>A scripted player cleans and repairs the whole bedroom on the real scene file and leaves by the door.</summary>
public class BedroomPlayThroughTests
{
    [Fact]
    public void A_player_does_all_nine_tasks_and_the_door_leads_to_the_washroom_through_the_loading_screen()
    {
        var (player, room) = BedroomSceneTests.Playing();
        var host = player.Host;
        var counts = new Dictionary<string, int>();
        player.Tap("Door");
        Assert.False(host.Object("DoorHint").ActiveSelf);

        BedroomScript.PlayWholeRoom(player, stage => counts[stage] = room.counter);

        // The counter is cumulative, so tidying adds three tasks to the two from cleaning. After
        // the last task it reads 0, not 9, so completion has to be read from cleaned or
        // RoomProgress.
        Assert.Equal(2, counts["cleaned"]);
        Assert.Equal(5, counts["tidied"]);
        Assert.Equal(7, counts["drawer open"]);
        Assert.Equal(8, counts["put away"]);
        Assert.True(room.cleaned);
        Assert.Equal(0, room.counter);
        Assert.False(room.popup);
        Assert.False(host.Object("RepairMirror").ActiveSelf);
        Assert.True(host.Object("DoorHint").ActiveSelf);
        Assert.True(RoomProgress.IsFinished(host.Engine.Prefs, BedroomCleaningAndRepairing.SceneNumber));
        Assert.Contains(host.Sounds, s => s.Clip == "end_sound");

        player.Tap("Door");
        Assert.Equal("door", host.Sounds.Last().Clip);
        // The door sound comes at once, but the bedroom must still be the current scene 0.9 s
        // later.
        host.StepSeconds(0.9);
        Assert.Equal(SceneCatalogue.Bedroom, host.SceneName);
        host.StepUntil(() => host.SceneName == SceneCatalogue.Loading, 30);
        Assert.Equal(BedroomCleaningAndRepairing.WashroomSceneNumber, LoadingScene.SceneNumber);
    }
}
