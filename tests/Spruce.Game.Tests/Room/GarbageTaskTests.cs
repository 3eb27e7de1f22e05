/*
 * Drives a garbage task through a hand in a scene built in code. Dropping an item on the bin frees
 * the hand at once, while the item leaves the shared list only when its slide has run, and the
 * last one triggers the closing callback. The tests cover the effects that differ between rooms,
 * the timing of that callback, and the pool's form, where flagged items are caught by index
 * instead of picked up.
 */
using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Room;

public class GarbageTaskTests
{
    /// <summary>
    /// Garbage is the very list handed to the task, so the tests see its removals there; Gone
    /// collects what the closing callback receives.
    /// </summary>
    private sealed record Bin(KitScene Scene, List<GameObject> Garbage, GameObject Hint, List<GameObject> Gone);

    private static Bin Setup()
    {
        var scene = new KitScene();
        return new Bin(scene, [scene.Box("can", 3, 3, collider: true), scene.Box("peel", 4, 3, collider: true)],
            scene.Box("hint", 9, 9), []);
    }

    private static void DropAll(Bin bin, GarbageTask task, Sprite trash)
    {
        // The loop runs over a copy because the task takes items out of the list while the frames
        // inside the loop are stepped.
        foreach (var item in bin.Garbage.ToArray())
        {
            bin.Scene.Hand.Hold(item, SortingLayers.Drag, SortingLayers.Default);
            item.Position = trash.GameObject.Position;
            Assert.True(task.TryDrop(bin.Scene.Hand));
            // The hand must be empty and unblocked straight after the drop, before the slide has
            // had any frames.
            Assert.Null(bin.Scene.Hand.selectedItem);
            Assert.False(bin.Scene.Hand.stop);
            bin.Scene.Host.StepSeconds(GarbageTask.SlideSeconds);
        }
    }

    // reception: click and effect per item; washroom and kitchen: nothing per item; bedroom and pool: effect and layer at the drop
    [Theory]
    [InlineData("per item", true, 2, 0, null)]
    [InlineData("none", false, 0, 0, null)]
    [InlineData("at the drop", false, 0, 2, SortingLayers.Default)]
    public void Garbage_vanishes_into_the_bin_with_its_rooms_effects_and_the_last_closes_the_task(
        string form, bool perItem, int clicksAndEffects, int dropEffects, string? dropLayer)
    {
        var bin = Setup();
        var trash = bin.Scene.Layer("trash", 0, 0);
        var task = new GarbageTask(bin.Garbage, trash, KitScene.Clip("trash"), last => bin.Gone.Add(last))
        {
            Hint = () => bin.Hint, ClickPerItem = perItem, EffectPerItem = perItem ? bin.Scene.Effect("vanish") : null,
            EffectAtDrop = dropEffects > 0 ? bin.Scene.Effect("drop") : null, LayerAtDrop = dropLayer,
        };
        // The peel is fetched now because the list is empty once everything has been dropped.
        var peel = bin.Garbage[1];
        DropAll(bin, task, trash);
        Assert.Empty(bin.Garbage);
        // Two items are dropped but the callback runs once, with the last of them.
        Assert.True(bin.Gone.SequenceEqual([peel]), form);
        Assert.Equal(0, peel.GetComponent<Sprite>()!.color.a);
        Assert.Equal(clicksAndEffects, bin.Scene.Played("click"));
        Assert.Equal(clicksAndEffects, bin.Scene.Burst("vanish"));
        Assert.Equal(dropEffects, bin.Scene.Burst("drop"));
        Assert.Equal(2, bin.Scene.Played("trash"));
        // Without a layer for the drop, the item stays on the Drag layer that Hold gave it.
        Assert.Equal(dropLayer ?? SortingLayers.Drag, peel.GetComponent<Sprite>()!.sortingLayerName);
        Assert.False(bin.Hint.ActiveSelf);
    }

    [Fact]
    public void The_last_item_closes_the_task_only_when_its_slide_ends()
    {
        var bin = Setup();
        var trash = bin.Scene.Layer("trash", 0, 0);
        var task = new GarbageTask(bin.Garbage, trash, null, last => bin.Gone.Add(last));
        // Removing the peel from the shared list makes the can the last item.
        bin.Garbage.RemoveAt(1);
        bin.Scene.Hand.Hold(bin.Garbage[0], SortingLayers.Drag, SortingLayers.Default);
        bin.Garbage[0].Position = Vector3.Zero;
        task.TryDrop(bin.Scene.Hand);
        // The drop alone neither removes the item nor closes the task.
        Assert.Single(bin.Garbage);
        Assert.Empty(bin.Gone);
        bin.Scene.Host.StepSeconds(GarbageTask.SlideSeconds);
        Assert.Single(bin.Gone);
    }

    [Fact]
    public void Pool_garbage_is_left_to_the_net_and_catching_keeps_the_parallel_lists_aligned()
    {
        var bin = Setup();
        List<bool> inPool = [true, false];
        List<GameObject> hints = [bin.Scene.Box("h0", 9, 9), bin.Scene.Box("h1", 9, 9)];
        var task = new GarbageTask(bin.Garbage, bin.Scene.Layer("trash", 0, 0), null, _ => { }) { InPool = inPool, ItemHints = hints };
        // The can is flagged as in the pool, so a press right on it finds nothing, while the
        // unflagged peel can be picked up.
        Assert.Null(task.ItemAt(new Vector3(3, 3, 0)));
        Assert.Equal(bin.Garbage[1], task.ItemAt(new Vector3(4, 3, 0)));
        // The net spans 2.8 to 3.2 on both axes: it lies within the can's unit box around (3, 3)
        // and stops short of the peel's, which starts at x = 3.5.
        var net = new Bounds(new Vector2(2.8f, 2.8f), new Vector2(3.2f, 3.2f));
        Assert.Equal(0, task.PoolItemUnder(net));
        var caught = task.Catch(0);
        Assert.Equal("can", caught.Name);
        // Catching index 0 must remove that index from the garbage, the flags and the hints
        // together; otherwise the peel would be paired with the can's flag and hint.
        Assert.True(hints.Count == 1 && hints[0].Name == "h1");
        Assert.Equal([false], inPool);
        Assert.Equal(-1, task.PoolItemUnder(net));
    }
}
