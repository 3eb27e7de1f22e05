/*
 * Exercises dragging, rubbing, binning and dropping through a scripted player on the reception
 * scene. Tests get a player and the room script from ReceptionSceneTests.Playing, drive the
 * pointer frame by frame, then read the room's public lists and fields. Rubbing cases first call
 * MopOnto to take hold of the mop and then pass the returned grip to Wiggle, which supplies
 * further moved frames. Frame counts are exact here, so an extra Step or a repeated pointer
 * position changes what a test proves.
 */
using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Rooms.Reception;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Rooms;

/// <summary>The shared room mechanics, on the reception scene with small rearrangements where a case needs one.</summary>
public class RoomMechanicsTests
{
    /// <summary>Picks the mop up and puts its head straight onto a dirt layer in one move (one moved frame).</summary>
    private static Vector3 MopOnto(ScriptedPlayer player, string dirt)
    {
        var mop = player.Object("Mop");
        player.Down(mop.Position);
        var grip = ScriptedPlayer.GripFor(mop, player.Object(dirt).Position);
        player.Host.PointerMove(grip);
        player.Host.Step();
        return grip;
    }

    /// <summary>
    /// Moves the pointer between the grip and 0.05 to its right, one step per frame. The parity of
    /// the index picks the side, so a later call must pass the next index as start: after frames 1
    /// to 99 the pointer rests at +0.05, and index 100 brings it back to 0. Starting again at 1
    /// would repeat +0.05, and that frame would not count as moved.
    /// </summary>
    private static void Wiggle(ScriptedPlayer player, Vector3 grip, int frames, int start = 1)
    {
        for (var i = start; i < start + frames; i++)
        {
            player.Host.PointerMove(grip + new Vector3(i % 2 == 0 ? 0 : 0.05f, 0, 0));
            player.Host.Step();
        }
    }

    /// <summary>
    /// MopOnto spends moved frame 1 and the first Wiggle frames 2 to 100, so the layer is still
    /// listed with some alpha left. One more moved frame, the 101st, removes it together with its
    /// hint and its particle system.
    /// </summary>
    [Fact]
    public void A_layer_from_full_alpha_goes_on_the_101st_moved_frame_not_the_100th()
    {
        var (player, room) = ReceptionSceneTests.Playing();
        var dirt = player.Object("FloorDirt1").GetComponent<Sprite>()!;
        var grip = MopOnto(player, "FloorDirt1");
        Wiggle(player, grip, 99);
        Assert.Contains(dirt, room.arrayOfFloorDirt);
        Assert.True(dirt.color.a > 0);
        Wiggle(player, grip, 1, 100);
        Assert.DoesNotContain(dirt, room.arrayOfFloorDirt);
        Assert.Equal(3, room.indicators1.Count);
        Assert.Equal(3, room.ps1.Count);
        Assert.Contains("MopBubbles1", player.Host.ParticlesPlayed);
    }

    [Fact]
    public void A_still_finger_neither_fades_the_dirt_nor_keeps_the_loop_sounding_and_moving_again_restarts_both()
    {
        var (player, _) = ReceptionSceneTests.Playing();
        var dirt = player.Object("FloorDirt1").GetComponent<Sprite>()!;
        var loop = SoundManager.instance!.loopSource;
        var grip = MopOnto(player, "FloorDirt1");
        Wiggle(player, grip, 10);
        Assert.True(loop.isPlaying);
        var alpha = dirt.color.a;
        // Twenty frames pass with the finger down but not moving, so both the alpha and the
        // silence of the loop depend on movement and not on holding.
        player.Host.Step(20);
        Assert.Equal(alpha, dirt.color.a);
        Assert.False(loop.isPlaying);
        // Index 11 continues from 10, which left the pointer on the grip, so both of these frames
        // are real moves.
        Wiggle(player, grip, 2, 11);
        Assert.True(dirt.color.a < alpha);
        Assert.True(loop.isPlaying);
        Assert.Equal("mopping", loop.clip!.Name);
    }

    [Fact]
    public void Layers_under_the_tool_fade_together_and_one_that_moves_into_a_finished_place_waits_a_frame()
    {
        var (player, room) = ReceptionSceneTests.Playing();
        var at = player.Object("FloorDirt1").Position;
        // Three layers now share one spot while FloorDirt4 stays where it was, so the mop rubs
        // exactly three of the four.
        player.Object("FloorDirt2").Position = at;
        player.Object("FloorDirt3").Position = at;
        var grip = MopOnto(player, "FloorDirt1");
        Wiggle(player, grip, 99);
        Assert.Equal(4, room.arrayOfFloorDirt.Count);

        // On the 101st moved frame the first and third layers go but the second stays. This fits a
        // forward walk over a shrinking list: removing index 0 slides FloorDirt2 into it, and the
        // walk goes on at index 1, now FloorDirt3. The hint and particle lists must lose the same
        // indices.
        Wiggle(player, grip, 1, 100);
        Assert.Equal(["FloorDirt2", "FloorDirt4"], room.arrayOfFloorDirt.Select(d => d.GameObject.Name));
        Assert.Equal(["MopHint2", "MopHint4"], room.indicators1.Select(d => d.Name));
        Assert.Equal(["MopBubbles2", "MopBubbles4"], room.ps1.Select(d => d.GameObject.Name));

        // The skipped layer gets its last fade one frame later, on moved frame 102.
        Wiggle(player, grip, 1, 101);
        Assert.Equal(["FloorDirt4"], room.arrayOfFloorDirt.Select(d => d.GameObject.Name));
    }

    [Fact]
    public void A_finished_tool_stays_held_hidden_until_the_lift_then_goes_back_and_cannot_be_picked_up_again()
    {
        var (player, room) = ReceptionSceneTests.Playing();
        var mop = player.Object("Mop");
        var home = mop.Position;
        player.Down(home);
        // The loop walks a copy because finished layers leave the list on the way. Each layer gets
        // 1 + 100 = 101 moved frames, just enough to clear it.
        foreach (var dirt in room.arrayOfFloorDirt.ToArray())
        {
            var grip = ScriptedPlayer.GripFor(mop, dirt.GameObject.Position);
            player.Host.PointerMove(grip);
            player.Host.Step();
            Wiggle(player, grip, 100);
        }
        Assert.False(mop.ActiveSelf);
        Assert.Same(mop, room.selectedItem);
        Assert.Equal(1, room.TasksDone);
        player.Up();
        Assert.Null(room.selectedItem);
        Assert.Equal(home, mop.Position);
        Assert.Equal(SortingLayers.Default, mop.GetComponent<Sprite>()!.sortingLayerName);

        // The mop is shown again by hand, so the refused pick-up below comes from its finished
        // task and not from its being hidden.
        mop.SetActive(true);
        player.Tap("Mop");
        Assert.Null(room.selectedItem);
        Assert.Equal(1, room.TasksDone);
    }

    [Fact]
    public void A_tool_dropped_away_from_every_target_jumps_back_to_the_default_layer()
    {
        var (player, room) = ReceptionSceneTests.Playing();
        var sponge = player.Object("Sponge");
        var home = sponge.Position;
        player.Hold("Sponge", new Vector3(-1, 0.5f, 0));
        Assert.Equal("Drag_Layer", sponge.GetComponent<Sprite>()!.sortingLayerName);
        Assert.All(room.indicators3, i => Assert.True(i.ActiveSelf));
        player.Up();
        Assert.Equal(home, sponge.Position);
        Assert.Equal("Default", sponge.GetComponent<Sprite>()!.sortingLayerName);
        Assert.All(room.indicators3, i => Assert.False(i.ActiveSelf));
        Assert.False(room.stop);
    }

    [Fact]
    public void Garbage_in_the_bin_is_free_at_once_and_the_last_item_counts_only_after_its_slide()
    {
        var (player, room) = ReceptionSceneTests.Playing();
        var bin = player.Object("TrashBin").Position;
        // Names are copied before anything is binned, since arrayOfGarbage shrinks as items land.
        var items = room.arrayOfGarbage.Select(g => g.Name).ToArray();
        foreach (var name in items[..^1]) player.Carry(name, bin);
        // Lets the earlier items finish sliding, so only the last one is left to be counted.
        player.Wait(0.2);
        var last = player.Object(items[^1]);
        player.Down(last.Position);
        player.Host.PointerMove(bin);
        player.Host.Step();
        Assert.Null(room.selectedItem);
        Assert.Contains(last, room.arrayOfGarbage);
        Assert.Equal(0, room.TasksDone);
        // The slide ends on the sixth frame after the drop into the bin: 1 step above, 4 here and
        // 1 more below. Until then the item stays listed and the task uncounted.
        player.Host.Step(4);
        Assert.Contains(last, room.arrayOfGarbage);
        player.Host.Step();
        Assert.Empty(room.arrayOfGarbage);
        Assert.Equal(1, room.TasksDone);
        Assert.Equal(0f, last.GetComponent<Sprite>()!.color.a);
        Assert.Null(room.indicator5);
        player.Up();
        player.Tap(last.Name);
        Assert.Null(room.selectedItem);
    }

    [Fact]
    public void Overlapping_tools_are_all_picked_up_in_turn_and_the_last_hit_is_held()
    {
        var (player, room) = ReceptionSceneTests.Playing();
        player.Object("Sponge").Position = player.Object("Mop").Position;
        player.Down(player.Object("Mop").Position);
        Assert.Equal("Sponge", room.selectedItem!.Name);
        // The mop was picked up first and then replaced as the selected item, yet its drag layer
        // and its first hint stay switched on.
        Assert.Equal("Drag_Layer", player.Object("Mop").GetComponent<Sprite>()!.sortingLayerName);
        Assert.True(player.Host.Get<CleaningAndRepairingScript>().indicators1[0].ActiveSelf);
    }

    [Fact]
    public void A_finger_down_during_the_intro_only_moves_the_touch_point()
    {
        var host = ReceptionSceneTests.StartReception();
        var room = host.Get<CleaningAndRepairingScript>();
        // Playing is not used here, because the press has to land while the intro is still
        // running.
        host.StepSeconds(2.5);
        var mop = host.Object("Mop");
        host.PointerDown(mop.Position);
        host.Step();
        Assert.Null(room.selectedItem);
        Assert.Equal(mop.Position.X, room.location.X, 3);
        Assert.Equal(mop.Position.Y, room.location.Y, 3);
    }
}
