/*
 * Covers the small things a room reacts to with a tap: a curtain that moves between two heights,
 * things with open and closed pictures, crooked things that turn, and a water tap. Moves and turns
 * take time, so the tests step the host part of the way, tap again, and then step past the end to
 * see how overlapping taps are settled.
 */
using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;

namespace Spruce.Game.Tests.Room;

public class TogglesTests
{
    // reception curtain and the kitchen's two: each with its own lowered height
    [Theory]
    [InlineData(0.449f)]
    [InlineData(0.41f)]
    public void A_curtain_tapped_again_during_its_move_starts_the_same_move_and_flips_once(float lowered)
    {
        var scene = new KitScene();
        var curtain = scene.Box("curtain", 0, 1.028f);
        var toggle = new PositionToggle(curtain, new Vector3(0, 1.028f, 0), new Vector3(0, lowered, 0), 0.3f);
        toggle.Tap();
        // The second tap lands 0.1 s into a 0.3 s move and must not flip the target back. The 0.35
        // s that follow outlast a whole new move, so the curtain has settled when it is read.
        scene.Host.StepSeconds(0.1);
        toggle.Tap();
        scene.Host.StepSeconds(0.35);
        Assert.True(toggle.down);
        Assert.Equal(lowered, curtain.LocalPosition.Y, 4);
        toggle.Tap();
        scene.Host.StepSeconds(0.35);
        Assert.False(toggle.down);
        Assert.Equal(1.028f, curtain.LocalPosition.Y, 4);
    }

    // bedroom drawers: one picture, shown when open; washroom doors and windows: a closed and an opened picture
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_picture_things_open_and_close_with_their_sounds(bool closedPictures)
    {
        var scene = new KitScene();
        var closed = scene.Box("closed", 0, 0);
        var opened = scene.Box("opened", 0, 0);
        opened.SetActive(false);
        // The caller's list is the shared record of what is open: Toggle writes to it, as the
        // check on open[0] shows.
        List<bool> open = [false];
        var things = new PictureToggles(closedPictures ? [closed] : [], [opened], open)
        {
            OpenSound = KitScene.Clip("open"), CloseSound = KitScene.Clip("close"),
        };
        things.Toggle(0);
        Assert.True(open[0]);
        Assert.True(opened.ActiveSelf);
        // Without closed pictures the "closed" box is unknown to the toggles and stays visible.
        Assert.Equal(!closedPictures, closed.ActiveSelf);
        things.Toggle(0);
        Assert.False(things.IsOpen(0));
        Assert.False(opened.ActiveSelf);
        Assert.True(closed.ActiveSelf);
        // Closing something already shut must make no sound, so each clip has still played once.
        things.Close(0);
        Assert.Equal((1, 1), (scene.Played("open"), scene.Played("close")));
    }

    // reception frame and form: the room's step after each turn; bedroom frame and lamp: a tap mid-turn turns it again
    [Fact]
    public void A_crooked_thing_turns_by_its_angle_and_each_turn_stops_its_hint_and_runs_the_room_step_at_its_end()
    {
        var scene = new KitScene();
        var frame = scene.Box("frame", 0, 0);
        frame.Rotation = 30;
        var hint = frame.AddComponent<IdleAnimation>();
        var ends = 0;
        TapTurn.Turn(frame, -15, () => ends++);
        scene.Host.StepSeconds(0.05);
        Assert.Equal(0, ends);
        // This starts before the first turn has ended, and neither turn is lost: 30 - 15 - 15 = 0,
        // with both end steps run.
        TapTurn.Turn(frame, -15, () => ends++);
        scene.Host.StepSeconds(0.2);
        Assert.Equal(2, ends);
        Assert.Equal(0f, frame.Rotation, 3);
        Assert.False(hint.enabled);
    }

    [Fact]
    public void A_tap_turns_its_picture_and_leaves_the_water_to_the_room()
    {
        var scene = new KitScene();
        var water = scene.Layer("water", 0, -1);
        var tap = new Tap(scene.Box("tap", 0, 0), water, running: true);
        // Turn returns the new state, so a tap that was running gives false first and true the
        // next time. The water fades when the room calls FadeWater.
        Assert.False(tap.Turn());
        tap.FadeWater(0);
        scene.Host.StepSeconds(Tap.WaterFadeSeconds);
        Assert.Equal(0, water.color.a);
        Assert.True(tap.Turn());
        Assert.Equal(2, scene.Played("click"));
    }
}
