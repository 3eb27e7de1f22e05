/*
 * Checks the script that records pointer input and plays it back. A recorder attached to an engine
 * collects entries by scene visit, ToText and Parse carry them through text, and a player feeds
 * them to another engine. Entries count frames from the start of their visit, so a replay still
 * fits when the scene is reached at a different time.
 */
using System.Numerics;
using Spruce.Engine.Headless;

namespace Spruce.Engine.Tests;

public sealed class PointerScriptTests
{
    [Fact]
    public void The_text_form_reads_back_what_was_written()
    {
        var script = new PointerScript();
        // The name holds a space and a dot, and the text form has to bring it back whole.
        var visit = new PointerScriptVisit("3. ReceptionScene");
        visit.Entries.AddRange([
            new(0, PointerScriptKind.Down, new Vector2(-1.2345678f, 0.1f)),
            new(3, PointerScriptKind.Move, new Vector2(2.5f, -4f)),
            new(4, PointerScriptKind.Up),
            new(9, PointerScriptKind.BackDown),
            new(10, PointerScriptKind.BackUp),
            new(12, PointerScriptKind.Shot, Label: "reception-end"),
        ]);
        script.Visits.Add(visit);

        // Positions are compared exactly, so a float such as -1.2345678 must be written with
        // enough digits to read back as the same value.
        var again = PointerScript.Parse(script.ToText());

        Assert.Equal("3. ReceptionScene", Assert.Single(again.Visits).Scene);
        Assert.Equal(visit.Entries, again.Visits[0].Entries);
    }

    /// <summary>
    /// Line numbers in the messages start at 1. NaN is refused as a coordinate even though a float
    /// can hold it.
    /// </summary>
    [Theory]
    [InlineData("0 down 1 2", "line 1: an event before the first 'scene' line")]
    [InlineData("scene A\nx down 1 2", "line 2: a line must start with a frame number and an event")]
    [InlineData("scene A\n1 jump", "line 2: unknown event 'jump'")]
    [InlineData("scene A\n1 move 1", "line 2: expected two numbers, not '1'")]
    [InlineData("scene A\n1 move NaN 1", "line 2: expected two numbers, not 'NaN 1'")]
    [InlineData("scene A\n1 shot ../../etc/x", "line 2: a shot needs a plain name of letters, digits, '-' and '_', not '../../etc/x'")]
    public void A_bad_line_is_named_with_why(string text, string message) =>
        Assert.Equal(message, Assert.Throws<FormatException>(() => PointerScript.Parse(text)).Message);

    [Fact]
    public void A_recorded_tap_plays_again_at_the_same_frame_of_a_later_visit_of_its_scene()
    {
        var recording = TestHosts.Room();
        recording.Recorder = new PointerScriptRecorder(recording.Engine);
        recording.Step(5);
        // The press and the mark are both made after five steps, so they share frame 5 of the
        // visit. No release is recorded.
        recording.PointerDown(new Vector3(-2, 1, 0));
        recording.MarkShot("tapped");
        recording.Step();

        // The same scene reached three frames later than in the recording.
        var replay = TestHosts.Empty();
        var player = new PointerScriptPlayer(PointerScript.Parse(recording.Recorder.Script.ToText()));
        replay.Step(3);
        replay.Load("TestRoom");
        // The -1 remains if the shot never comes due, and then the check for 5 fails.
        var downAt = -1L;
        for (var i = 0; i < 10; i++)
        {
            // BeforeStep has to come ahead of Step, because it supplies the input which that step
            // reads and lists the shots due at that frame.
            player.BeforeStep(replay.Engine);
            // Subtracting the scene's start frame gives the frame within the visit, which the
            // three steps before loading do not shift.
            if (player.ShotsDue.Contains("tapped")) downAt = replay.Engine.Time.FrameCount - replay.Engine.Scenes.Active.StartFrame;
            replay.Step();
            if (replay.Engine.Input.PointerWentDown)
                Assert.Equal(replay.ToScreen(new Vector3(-2, 1, 0)), replay.Engine.Input.PointerPosition);
        }

        Assert.Equal(5, downAt);
        Assert.True(player.Finished);
        // The script ends without a release, so the pointer is still held once it has run out.
        Assert.True(replay.Engine.Input.PointerHeld);
    }
}
