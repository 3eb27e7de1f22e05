/*
 * Checks moves, fades and rotations run by the engine's Tweens. Each test creates objects in code
 * on an empty host, starts tweens and steps whole frames. The step counts rest on 60 frames a
 * second: 30 steps finish a 0.5 second move.
 */
using System.Numerics;

namespace Spruce.Engine.Tests;

public class TweenTests
{
    [Fact]
    public void A_move_reaches_its_target_and_completes_once()
    {
        var host = TestHosts.Empty();
        var obj = host.Engine.CreateObject("o");
        var completions = 0;
        host.Engine.Tweens.Move(obj, new Vector3(3, 0, 0), 0.5f).OnComplete(() => completions++);
        // 15 frames are 0.25 s, half the duration, so X should be near 1.5. The last ten steps run
        // past the end to catch a second completion.
        host.Step(15);
        Assert.InRange(obj.Position.X, 1.4f, 1.6f);
        host.Step(15);
        Assert.Equal(new Vector3(3, 0, 0), obj.Position);
        host.Step(10);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_zero_second_tween_completes_on_the_next_update()
    {
        var host = TestHosts.Empty();
        var sprite = host.Engine.CreateObject("o").AddComponent<Sprite>();
        sprite.color = sprite.color.WithAlpha(0);
        var done = false;
        // Even with no duration the tween must not finish inside this call, or OnComplete would be
        // attached too late to run.
        host.Engine.Tweens.Fade(sprite, 1, 0).OnComplete(() => done = true);
        Assert.False(done);
        host.Step();
        Assert.True(done);
        Assert.Equal(1f, sprite.color.a);
    }

    [Fact]
    public void An_endless_rotation_restarts_from_its_start_every_loop()
    {
        var host = TestHosts.Empty();
        var obj = host.Engine.CreateObject("o");
        var tween = host.Engine.Tweens.RotateBy(obj, 360, 1).SetLoops(-1);
        // 90 frames are one and a half loops of 360 degrees, which leaves the object near 180.
        host.Step(90);
        Assert.InRange(obj.LocalRotation, 170f, 190f);
        Assert.True(tween.Active);
    }

    [Fact]
    public void Time_scale_zero_freezes_tweens_and_pause_and_kill_stop_them()
    {
        var host = TestHosts.Empty();
        var a = host.Engine.CreateObject("a");
        var b = host.Engine.CreateObject("b");
        var c = host.Engine.CreateObject("c");
        host.Engine.Tweens.Move(a, Vector3.UnitX, 1);
        host.Engine.Tweens.Move(b, Vector3.UnitX, 1).Paused = true;
        host.Engine.Tweens.Move(c, Vector3.UnitX, 1).Kill();
        host.Engine.Time.timeScale = 0;
        host.Step(30);
        Assert.Equal(0, a.Position.X);
        // The 30 frozen frames must not count, so a full 60 are still needed for the one-second
        // move of 'a'.
        host.Engine.Time.timeScale = 1;
        host.Step(60);
        Assert.Equal(1, a.Position.X);
        Assert.Equal(0, b.Position.X);
        Assert.Equal(0, c.Position.X);
    }

    [Fact]
    public void A_world_move_of_a_child_lands_at_the_world_point()
    {
        var host = TestHosts.Empty();
        var parent = host.Engine.CreateObject("p");
        parent.LocalPosition = new Vector3(5, 5, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = host.Engine.CreateObject("c", parent);
        // The target is a world point: with the parent at 5 and scale 2, the child's local X and Y
        // must end at (1 - 5) / 2 = -2.
        host.Engine.Tweens.Move(child, new Vector3(1, 1, 0), 0.1f);
        host.Step(10);
        Assert.Equal(1, child.Position.X, 4);
        Assert.Equal(1, child.Position.Y, 4);
    }

    [Fact]
    public void Turns_by_that_overlap_on_one_object_add_up()
    {
        var host = TestHosts.Empty();
        var frame = host.Engine.CreateObject("frame");
        host.Engine.Tweens.RotateBy(frame, 15, 0.1f);
        host.Step(2);
        // Starts while the first turn is two frames into its six. Ending at 30 requires each turn
        // to add its own change; writing an absolute angle from its own start would end lower.
        host.Engine.Tweens.RotateBy(frame, 15, 0.1f);
        host.Step(10);
        Assert.Equal(30f, frame.LocalRotation, 3);
    }

    [Fact]
    public void A_tween_takes_one_completion_step()
    {
        var host = TestHosts.Empty();
        var tween = host.Engine.Tweens.Move(host.Engine.CreateObject("o"), Vector3.UnitX, 0.1f).OnComplete(() => { });
        // The second registration itself throws, so no step is needed.
        Assert.Throws<InvalidOperationException>(() => tween.OnComplete(() => { }));
    }
}
