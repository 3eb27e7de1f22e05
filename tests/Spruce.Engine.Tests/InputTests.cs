/*
 * Feeds pointer and key events through the test host and checks what the engine makes of them
 * frame by frame. Events are queued between steps and taken up by a following step, so a test has
 * to step before it reads the input state. Taps on the box, button clicks and finger handlers are
 * driven by the same pointer events.
 */
using System.Numerics;

namespace Spruce.Engine.Tests;

public class InputTests
{
    [Fact]
    public void A_tap_on_the_test_room_box_is_counted_and_shown_in_its_label()
    {
        var host = TestHosts.Room();
        host.Step();
        host.Tap("Box");
        // This point lies away from the box, so the count has to stay at 1.
        host.Tap(new Vector3(6, 4, 0));
        Assert.Equal(1, host.Get<TapCounter>().touches);
        Assert.Equal("1", host.Get<Text>("Label").text);
    }

    [Fact]
    public void A_button_clicks_when_pressed_and_released_on_it_and_not_when_released_elsewhere()
    {
        var host = TestHosts.Room();
        host.Step();
        host.Tap("OkButton");
        // A button click adds 10 to the counter, which tells it apart from the 1 of a tap on the
        // box.
        Assert.Equal(10, host.Get<TapCounter>().touches);

        host.PointerDown(host.Object("OkButton").Position);
        // The press gets its own frame on the button, so the place of the release alone decides
        // that no click follows.
        host.Step();
        host.PointerMove(new Vector3(6, 4, 0));
        host.PointerUp();
        host.Step(2);
        Assert.Equal(10, host.Get<TapCounter>().touches);

        host.Get<Button>("OkButton").interactable = false;
        host.Tap("OkButton");
        Assert.Equal(10, host.Get<TapCounter>().touches);
    }

    [Fact]
    public void A_click_inside_one_frame_still_gives_a_down_frame_then_an_up_frame()
    {
        var host = TestHosts.Room();
        var input = host.Engine.Input;
        // Down and up are both queued before the first step, but they are given separate frames:
        // the first reads went down and held, the second lifted and not held, the third nothing.
        host.PointerDown(Vector3.Zero);
        host.PointerUp();
        host.Step();
        Assert.True(input.PointerWentDown);
        Assert.True(input.PointerHeld);
        host.Step();
        Assert.True(input.PointerLifted);
        Assert.False(input.PointerHeld);
        host.Step();
        Assert.False(input.PointerWentDown || input.PointerLifted || input.PointerHeld);
    }

    [Fact]
    public void The_back_key_is_held_for_the_frames_it_is_down()
    {
        var host = TestHosts.Room();
        // KeyWentDown holds for the one frame that takes up the press, KeyHeld until a step takes
        // up the release.
        host.Engine.Input.QueueKey(PointerInput.BackKey, true);
        host.Step();
        Assert.True(host.Engine.Input.KeyWentDown(PointerInput.BackKey));
        host.Step();
        Assert.True(host.Engine.Input.KeyHeld(PointerInput.BackKey));
        Assert.False(host.Engine.Input.KeyWentDown(PointerInput.BackKey));
        host.Engine.Input.QueueKey(PointerInput.BackKey, false);
        host.Step();
        Assert.False(host.Engine.Input.KeyHeld(PointerInput.BackKey));
    }

    /// <summary>
    /// Notes the finger callbacks in order, so a test can compare the whole sequence at once.
    /// </summary>
    private sealed class FingerLog : Behaviour, IFingerHandler
    {
        public readonly List<string> Events = [];
        public void OnFingerDown() => Events.Add("down");
        public void OnFingerDrag() => Events.Add("drag");
        public void OnFingerUp() => Events.Add("up");
    }

    [Fact]
    public void Finger_events_go_to_the_collider_the_finger_went_down_on_until_it_lifts()
    {
        var host = TestHosts.Room();
        var log = host.Object("Box").AddComponent(new FingerLog()) as FingerLog;
        var hiddenLog = host.Object("Hidden").AddComponent(new FingerLog()) as FingerLog;
        host.PointerDown(host.Object("Box").Position);
        host.Step();
        // Two moves give two drag events. They end outside the box, yet the box still gets the
        // drags and the up because the finger went down on it.
        host.DragTo(host.Object("Box").Position, new Vector3(5, -4, 0), 2);
        host.PointerUp();
        host.Step();
        // A tap where the hidden object stands reaches neither log: the box's stays at four
        // entries.
        host.Tap(host.Object("Hidden").Position);
        Assert.Equal(["down", "drag", "drag", "up"], log!.Events);
        Assert.Empty(hiddenLog!.Events);
    }
}
