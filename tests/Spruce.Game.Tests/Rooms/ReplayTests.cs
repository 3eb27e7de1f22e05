/*
 * Plays the whole reception with a recorder attached, turns the recording into text, parses it
 * again and feeds it to a second host. Both hosts start with the same default seed.
 */
using Spruce.Engine;
using Spruce.Engine.Headless;
using Spruce.Game.Rooms.Reception;

namespace Spruce.Game.Tests.Rooms;

/// <summary>A recorded play, played again from its text on a fresh run, ends where the recording ended.</summary>
public sealed class ReplayTests
{
    [Fact]
    public void The_reception_played_from_its_recording_is_finished_too()
    {
        var recording = ReceptionSceneTests.StartReception();
        // Attached before the intro is stepped, so the recording covers the run from its start.
        recording.Recorder = new PointerScriptRecorder(recording.Engine);
        ReceptionScript.PlayWholeRoom(ReceptionSceneTests.PastIntro(recording));
        Assert.True(recording.Object("NextButton").ActiveSelf);

        var replay = ReceptionSceneTests.StartReception();
        var player = new PointerScriptPlayer(PointerScript.Parse(recording.Recorder.Script.ToText()));
        Assert.True(replay.StepUntil(() =>
        {
            // Hands the recorded input for the coming step to the engine, and so has to run before
            // each one.
            player.BeforeStep(replay.Engine);
            return player.Finished;
        }, 20000));
        // Leaves time for the way-on button, which shows two seconds after the last release.
        replay.StepSeconds(3);

        Assert.True(replay.Get<CleaningAndRepairingScript>().ElevatorRepaired);
        Assert.True(replay.Object("NextButton").ActiveSelf);
    }
}
