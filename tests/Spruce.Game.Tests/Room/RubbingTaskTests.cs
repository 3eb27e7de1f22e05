/*
 * Exercises RubbingTask, which changes the alpha of the layers under a held tool on each call to
 * Rub and reports true once its last layer is finished. Most tests call Rub directly, so a call
 * counts as a moved frame; the still-finger test goes through the hand's Drag and EndDragFrame
 * instead. The remaining tests cover the options: paired layers, hints and effects, the lock, the
 * finish rules and the sounds. Layers that start within 0.005 of their end alpha are used wherever
 * one Rub should finish them.
 */
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Room;

public class RubbingTaskTests
{
    /// <summary>Rubs with the held tool until the task reports its finish; the number of moved frames it took.</summary>
    private static int FramesToFinish(RubbingTask task, RoomHand hand, int limit = 200)
    {
        // Counting starts at 1 so the result includes the finishing call; -1 means the limit ran
        // out and cannot be mistaken for a count.
        for (var frame = 1; frame <= limit; frame++)
            if (task.Rub(hand)) return frame;
        return -1;
    }

    /// <summary>The forms the rooms rub in: the reception's list and its crack, a filling grout layer, a spread that fills as its layer empties.</summary>
    public enum Form { FadingList, Crack, Filling, FillingAsAnotherEmpties }

    [Theory]
    [InlineData(Form.FadingList)]
    [InlineData(Form.Crack)]
    [InlineData(Form.Filling)]
    [InlineData(Form.FillingAsAnotherEmpties)]
    public void A_layer_finishes_on_the_101st_moved_frame(Form form)
    {
        var scene = new KitScene();
        // Filling layers start at alpha 0 and fading ones at 1, so each form has the full range to
        // cover.
        var fills = form is Form.Filling or Form.FillingAsAnotherEmpties;
        var paired = form == Form.FillingAsAnotherEmpties;
        var layer = scene.Layer("layer", 0, 0, fills ? 0f : 1f);
        var emptied = scene.Layer("under", 0, 0);
        var tool = scene.HeldTool("tool", 0, 0);
        var done = 0;
        var task = form == Form.Crack
            ? RubbingTask.OneLayer(tool, layer, null, () => done++)
            : new RubbingTask(tool, [layer], null, () => done++) { Fills = fills, Emptied = paired ? [emptied] : null };
        // The default limit of 200 leaves room for a late finish to be reported as its real number
        // rather than as -1.
        Assert.Equal(101, FramesToFinish(task, scene.Hand));
        Assert.Equal(1, done);
        Assert.True(task.Done);
        // Many small float steps may not land exactly on 0, hence the tolerance; without pairing,
        // the other layer must stay at exactly 1.
        if (paired) Assert.True(emptied.color.a <= 0.0001f);
        else Assert.Equal(1f, emptied.color.a);
        // The crack's click is among the room's own finishing steps.
        Assert.Equal(form == Form.Crack ? 0 : 1, scene.Played("click"));
    }

    [Fact]
    public void Layers_keep_their_hints_and_effects_aligned_and_only_layers_under_the_tool_change()
    {
        var scene = new KitScene();
        // d0 and d2 lie under the tool at the origin and finish in one Rub, while d1 is out of
        // reach at (5, 5). Removing the first and third entries shifts the indexes, so a slip in
        // the removal order would skip d2 or drop the wrong hint or effect.
        List<Sprite> dirt = [scene.Layer("d0", 0, 0, 0.005f), scene.Layer("d1", 5, 5), scene.Layer("d2", 0, 0, 0.005f)];
        List<GameObject> hints = [scene.Box("h0", 9, 9), scene.Box("h1", 9, 9), scene.Box("h2", 9, 9)];
        List<ParticleEffect> effects = [scene.Effect("p0"), scene.Effect("p1"), scene.Effect("p2")];
        scene.HeldTool("mop", 0, 0);
        var task = new RubbingTask(scene.Hand.selectedItem, dirt, null, () => { }) { Hints = hints, Particles = effects };
        // False because d1 is left. The task removes finished entries from the very lists passed
        // in, which is why the caller's lists are checked next.
        Assert.False(task.Rub(scene.Hand));
        Assert.Equal(["d1"], dirt.Select(d => d.GameObject.Name));
        Assert.Equal(["h1"], hints.Select(h => h.Name));
        Assert.Equal(["p1"], effects.Select(p => p.GameObject.Name));
        Assert.Equal([1, 0, 1], new[] { scene.Burst("p0"), scene.Burst("p1"), scene.Burst("p2") });
        Assert.Equal(2, scene.Played("click"));
    }

    [Fact]
    public void A_still_finger_does_not_rub_and_stops_the_loop()
    {
        var scene = new KitScene();
        var dirt = scene.Layer("dirt", 0, 0);
        var tool = scene.HeldTool("mop", 0, 0);
        var task = new RubbingTask(tool, [dirt], KitScene.Clip("mopping"), () => { });
        scene.Host.PointerDown(tool.Position);
        scene.Host.Step();
        // The pointer is at the tool, at the origin, so a last position of (1, 0, 0) makes the
        // first Drag see a move.
        scene.Hand.lastPosition = new System.Numerics.Vector3(1, 0, 0);
        Assert.True(scene.Hand.Drag());
        task.Rub(scene.Hand);
        scene.Hand.EndDragFrame();
        var alpha = dirt.color.a;
        // The pointer has not moved since EndDragFrame, so Drag now reports false and the loop
        // sound must have stopped.
        Assert.False(scene.Hand.Drag());
        Assert.Equal(alpha, dirt.color.a);
        Assert.False(SoundManager.instance!.loopSource.isPlaying);
    }

    [Fact]
    public void A_locked_tool_cannot_be_picked_up_until_it_is_unlocked_nor_after_its_task()
    {
        var scene = new KitScene();
        // Unlocked is a delegate over this local, so changing the variable changes CanPickUp
        // without building a new task. Done then wins even though the lock is open.
        var unlocked = false;
        var task = new RubbingTask(scene.Box("mop", 0, 0), [], null, () => { }) { Unlocked = () => unlocked };
        Assert.False(task.CanPickUp);
        unlocked = true;
        Assert.True(task.CanPickUp);
        task.Done = true;
        Assert.False(task.CanPickUp);
    }

    public enum Rule { HideTool, GlideBack, RoomSteps }

    /// <summary>
    /// HideTool hides the tool but leaves it in the hand, GlideBack leaves it visible and empties
    /// the hand, and RoomSteps changes neither and lets the loop play on.
    /// </summary>
    [Theory]
    [InlineData(Rule.HideTool, false, true, true)]
    [InlineData(Rule.GlideBack, true, false, true)]
    [InlineData(Rule.RoomSteps, true, true, false)]
    public void Each_finish_rule_leaves_the_tool_as_its_rooms_need(Rule rule, bool shown, bool held, bool loopStopped)
    {
        var scene = new KitScene();
        var crack = scene.Layer("crack", 0, 0, 0.005f);
        var gun = scene.HeldTool("glue gun", 3, 0);
        // GlideBack returns the tool to this position, so the tool is moved onto the crack next to
        // give it a way to travel.
        scene.Hand.previousPosition = new System.Numerics.Vector3(3, 0, 0);
        gun.Position = crack.GameObject.Position;
        var home = 0;
        // With StopLoopPerLayer off, a stopped loop can be put down to the finish rule.
        var task = new RubbingTask(gun, [crack], KitScene.Clip("glue"), () => { })
        {
            Finish = rule switch
            {
                Rule.HideTool => RubbingFinish.HideTool,
                Rule.GlideBack => RubbingFinish.GlideBack(1f, () => home++),
                _ => RubbingFinish.RoomSteps,
            },
            StopLoopPerLayer = false,
        };
        Assert.True(task.Rub(scene.Hand));
        Assert.Equal(shown, gun.ActiveSelf);
        Assert.Equal(held, scene.Hand.selectedItem == gun);
        Assert.Equal(!loopStopped, SoundManager.instance!.loopSource.isPlaying);
        // One second matches the glide's duration, so its callback has run once; the other rules
        // must leave the count at 0.
        scene.Host.StepSeconds(1);
        Assert.Equal(rule == Rule.GlideBack ? 1 : 0, home);
        if (rule == Rule.GlideBack) Assert.Equal(scene.Hand.previousPosition, gun.Position);
    }

    [Fact]
    public void Hints_can_be_hidden_instead_of_destroyed_and_the_click_and_loop_stop_left_out()
    {
        var scene = new KitScene();
        var hint = scene.Box("hint", 9, 9);
        scene.HeldTool("paste", 0, 0);
        // The first layer fills up in one Rub from 0.995, while g2 at (7, 7) stays out of reach.
        // The task is therefore unfinished, and no finish rule can stop the loop that is checked
        // below.
        var task = new RubbingTask(scene.Hand.selectedItem, [scene.Layer("grout", 0, 0, 0.995f), scene.Layer("g2", 7, 7)],
            KitScene.Clip("paste"), () => { })
        {
            Fills = true, Hints = [hint, scene.Box("hint2", 9, 9)], HidesHints = true, ClickPerLayer = false, StopLoopPerLayer = false,
        };
        task.Rub(scene.Hand);
        Assert.False(hint.Destroyed);
        Assert.False(hint.ActiveSelf);
        Assert.Equal(0, scene.Played("click"));
        Assert.True(SoundManager.instance!.loopSource.isPlaying);
    }
}
