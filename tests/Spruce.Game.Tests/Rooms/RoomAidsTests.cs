/*
 * Checks the aids that all rooms share: the held thing drawn on top, the task ticks, the idle hint
 * with its ring, and the help button. Most tests run once per room and reach the controller
 * through IGuidedRoom and the aids through RoomGuide, so they need no knowledge of the room.
 * PlayThrough supplies what does differ: the script, the task count and the scene number. Snapshot
 * is taken before and after an aid acts, to show that it leaves the state of the room alone.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using Spruce.Engine;
using Spruce.Engine.Headless;
using Spruce.Game.Room;
using Spruce.Game.Rooms.Bedroom;
using Spruce.Game.Rooms.Kitchen;
using Spruce.Game.Rooms.Pool;
using Spruce.Game.Rooms.Reception;
using Spruce.Game.Rooms.Washroom;
using Spruce.Game.Shell;
using Spruce.Game.Tests.Rooms.Bedroom;
using Spruce.Game.Tests.Rooms.Kitchen;
using Spruce.Game.Tests.Rooms.Pool;
using Spruce.Game.Tests.Rooms.Washroom;

namespace Spruce.Game.Tests.Rooms;

/// <summary>The player aids of every room, on the real scene files: the held thing on top, the help button, the ticks and the idle hint.</summary>
public sealed class RoomAidsTests
{
    /// <summary>
    /// Sprites on these layers are neither tried as things to pick up nor counted as something that
    /// may cover a held one.
    /// </summary>
    private static readonly string[] UiLayers = [SortingLayers.UI, "UI"];

    /// <summary>
    /// Searches by interface, so the same call finds the controller of whichever room is loaded.
    /// </summary>
    private static IGuidedRoom Guided(HeadlessHost host) => host.Engine.Scenes.FindComponent<IGuidedRoom>()!;

    private static RoomGuide Guide(HeadlessHost host) => host.Get<RoomGuide>();

    [Theory]
    [MemberData(nameof(EveryRoomTests.Rooms), MemberType = typeof(EveryRoomTests))]
    public void Whatever_the_finger_takes_in_the_room_is_drawn_above_every_sprite_of_the_room(string scene)
    {
        // This host only serves to count the objects. Each index then gets a newly loaded scene,
        // so one pick cannot affect the next; this relies on AllObjects giving the same order on
        // every load.
        var count = RoomStart.Host(scene).Engine.Scenes.AllObjects().Count;
        var taken = new List<string>();
        for (var k = 0; k < count; k++)
        {
            var player = RoomStart.PastIntro(RoomStart.Host(scene));
            var host = player.Host;
            var obj = host.Engine.Scenes.AllObjects().ElementAt(k);
            if (!obj.ActiveInHierarchy || obj.GetComponent<Sprite>() is not { } sprite) continue;
            if (UiLayers.Contains(sprite.sortingLayerName)) continue;
            var at = new Vector3(sprite.bounds.Center, 0);
            player.Down(at);
            // What the press took may differ from the object aimed at, for instance when something
            // lies over it, so the check goes by what is in the hand.
            if (Guided(host).Hand.selectedItem is not { } held) continue;
            taken.Add(held.Name);
            player.MoveTo(at, at + new Vector3(0.3f, 0.3f, 0));
            // The short move can already end the hold, for example when the thing snaps into a
            // place, and then there is nothing held to compare.
            if (Guided(host).Hand.selectedItem != held) continue;

            var items = DrawList.Collect(host.Engine);
            var mine = held.SelfAndDescendants().ToHashSet();
            // Compares the lowest drawn part of the held thing, children included, with the
            // highest other sprite of the room, so no part of it may be covered.
            var firstHeld = items.FindIndex(i => mine.Contains(i.Renderer.GameObject));
            var lastOther = items.FindLastIndex(i =>
                i.Renderer is Sprite && !mine.Contains(i.Renderer.GameObject) && !UiLayers.Contains(i.Renderer.sortingLayerName));
            Assert.True(firstHeld > lastOther, $"{held.Name} is drawn under {items[lastOther].Renderer.GameObject.Name}");
        }
        // Guards against a run in which nothing could be picked up and no comparison was made.
        Assert.NotEmpty(taken);
    }

    /// <summary>
    /// The play-through that finishes a room, the room's own count of finished tasks as its rules keep it, its number
    /// of tasks and its scene number. The counting rooms set their count back to 0 once they are finished.
    /// </summary>
    private static (Action<ScriptedPlayer, Action<string>> play, Func<HeadlessHost, int> done, int total, int number) PlayThrough(string scene) => scene switch
    {
        SceneCatalogue.Reception => (ReceptionScript.PlayWholeRoom, h => h.Get<CleaningAndRepairingScript>().TasksDone,
            CleaningAndRepairingScript.TaskCount, CleaningAndRepairingScript.SceneNumber),
        SceneCatalogue.Bedroom => (BedroomScript.PlayWholeRoom, h => h.Get<BedroomCleaningAndRepairing>().counter,
            BedroomCleaningAndRepairing.TaskCount, BedroomCleaningAndRepairing.SceneNumber),
        SceneCatalogue.Washroom => (WashroomScript.PlayWholeRoom, h => h.Get<WashroomCleaningAndRepairing>().TasksDone,
            WashroomCleaningAndRepairing.TaskCount, WashroomCleaningAndRepairing.SceneNumber),
        SceneCatalogue.Kitchen => (KitchenScript.PlayWholeRoom, h => 7 - h.Get<KitchenCleaningAndRepairing>().tasks.Count, 7,
            KitchenCleaningAndRepairing.SceneNumber),
        _ => (PoolScript.PlayWholeRoom, h => 6 - h.Get<SwimmingPoolCleaningAndRepairing>().tasks.Count, 6,
            SwimmingPoolCleaningAndRepairing.SceneNumber),
    };

    [Theory]
    [MemberData(nameof(EveryRoomTests.Rooms), MemberType = typeof(EveryRoomTests))]
    public void The_ticks_follow_the_rooms_own_task_count_through_its_play_through_and_stay_full_at_the_end(string scene)
    {
        var (play, own, total, number) = PlayThrough(scene);
        // A room saved as finished counts as full, because its own count may be back at 0 by then
        // while the ticks stay filled. Before that the room's count is used: in the kitchen, 5
        // tasks left of 7 give 2.
        int done(HeadlessHost h) => RoomProgress.IsFinished(h.Engine.Prefs, number) ? total : own(h);
        var player = RoomStart.PastIntro(RoomStart.Host(scene));
        var host = player.Host;
        var ticks = Guide(host).Ticks!;
        Assert.Equal(total, ticks.Count);
        Assert.Equal(0, ticks.Filled);
        var seen = new List<int>();

        play(player, _ =>
        {
            Assert.Equal(done(host), ticks.Filled);
            seen.Add(ticks.Filled);
        });
        host.Step(3);

        // At least one stage must have been partly done, so ticks that jump from none to all would
        // fail.
        Assert.Contains(seen, n => n > 0 && n < total);
        Assert.Equal(total, ticks.Filled);
        Assert.Equal(total, host.Engine.Scenes.AllObjects().Count(o => o.Name == "TaskTick"));
    }

    [Theory]
    [MemberData(nameof(EveryRoomTests.Rooms), MemberType = typeof(EveryRoomTests))]
    public void The_idle_hint_comes_after_ten_quiet_seconds_on_an_open_task_clear_of_the_buttons_and_changes_nothing_of_the_room(string scene)
    {
        var player = RoomStart.PastIntro(RoomStart.Host(scene));
        var host = player.Host;
        var room = Guided(host);
        var before = Snapshot(room);
        var ring = host.Object("IdleRing");

        // 9.5 s and then 1 s more put the checks on either side of the ten-second mark.
        host.StepSeconds(9.5);
        Assert.False(ring.ActiveSelf);
        Assert.Null(Guide(host).Hint!.Target);
        host.StepSeconds(1);

        var target = Guide(host).Hint!.Target;
        Assert.NotNull(target);
        Assert.True(ring.ActiveSelf);
        Assert.Contains(target, room.HintTargets());
        var ringBox = ring.GetComponent<Sprite>()!.bounds;
        // Only buttons that are showing matter; the ring must not touch any of them, or it would
        // seem to point there.
        Assert.DoesNotContain(host.Engine.Scenes.FindComponents<Button>(), b => b.GameObject.ActiveInHierarchy && b.bounds.Intersects(ringBox));
        Assert.Equal(before, Snapshot(room));
    }

    [Fact]
    public void The_idle_hint_waits_while_the_finger_is_down_and_goes_when_its_target_is_touched()
    {
        var player = RoomStart.PastIntro(RoomStart.Host(SceneCatalogue.Reception));
        var host = player.Host;
        var ring = host.Object("IdleRing");
        var empty = new Vector3(-2, 0.5f, 0);
        // Time with the finger down does not count, but the quiet time before it is kept: 6 + 3.5
        // = 9.5 s is still too short, and one second more passes ten. The press on an empty spot
        // therefore does not start the count again.
        host.StepSeconds(6);
        player.Down(empty);
        host.StepSeconds(8);
        Assert.False(ring.ActiveSelf);
        player.Up();
        host.StepSeconds(3.5);
        Assert.False(ring.ActiveSelf);
        host.StepSeconds(1);
        Assert.True(ring.ActiveSelf);

        var target = Guide(host).Hint!.Target!;
        // With the ring showing, a touch on an empty spot leaves it there; only the touch on its
        // target takes it away.
        host.Tap(empty);
        Assert.True(ring.ActiveSelf);
        host.Tap(target.Position);
        Assert.False(ring.ActiveSelf);
        Assert.Null(Guide(host).Hint!.Target);
    }

    [Fact]
    public void The_idle_ring_goes_when_something_else_is_taken_in_hand_so_it_never_reads_as_a_drop_spot()
    {
        var player = RoomStart.PastIntro(RoomStart.Host(SceneCatalogue.Washroom));
        var host = player.Host;
        var ring = host.Object("IdleRing");
        host.StepSeconds(10.5);
        Assert.True(ring.ActiveSelf);
        // Makes sure the hint points elsewhere, so that taking the roll really is taking something
        // else.
        Assert.NotEqual("ToiletRoll", Guide(host).Hint!.Target!.Name);

        player.Down(player.Object("ToiletRoll").Position);
        host.Step(1);
        Assert.False(ring.ActiveSelf);
        player.Up();
    }

    [Fact]
    public void Inside_an_open_pop_up_the_idle_hint_points_only_at_the_pop_ups_current_step()
    {
        var player = RoomStart.PastIntro(RoomStart.Host(SceneCatalogue.Washroom));
        var host = player.Host;
        var room = host.Get<WashroomCleaningAndRepairing>();
        WashroomScript.OpenPopUp(player);
        Assert.True(room.popup);
        host.StepSeconds(10.5);
        // Of all that is open in the room, only the step due in the sink repair may be the target
        // while the pop-up is up.
        Assert.Same(host.Get<SinkRepair>().indicator5, Guide(host).Hint!.Target);
    }

    [Theory]
    [MemberData(nameof(EveryRoomTests.Rooms), MemberType = typeof(EveryRoomTests))]
    public void The_help_button_shows_the_welcome_box_again_takes_its_touch_for_itself_and_the_box_goes_after_a_few_seconds(string scene)
    {
        var player = RoomStart.PastIntro(RoomStart.Host(scene));
        var host = player.Host;
        var room = Guided(host);
        var box = host.Get<Sprite>("DialogueBox");
        var words = host.Get<Text>("DialogueText");
        var button = host.Object("HelpButton");
        var tool = room.HintTargets().First(t => t is not null)!;
        // Moves something the player could pick up right under the button, so that the press hits
        // both; the empty hand then shows that the button kept the touch. Hint targets can be
        // null, hence the filter above.
        tool.Position = button.Position;
        var before = Snapshot(room);
        Assert.Equal(0f, box.color.a);

        player.Down(button.Position);
        Assert.Null(room.Hand.selectedItem);
        player.Up();

        Assert.Equal(1f, box.color.a);
        Assert.Equal(1f, words.color.a);
        Assert.Equal(before, Snapshot(room));
        // Just before helpSeconds is over the box is still at full alpha; the second wait covers
        // the remaining 0.1 s, the fade and a little to spare.
        host.StepSeconds(Guide(host).helpSeconds - 0.1);
        Assert.Equal(1f, box.color.a);
        host.StepSeconds(0.1 + HelpBox.FadeSeconds + 0.05);
        Assert.Equal(0f, box.color.a);
        Assert.Equal(0f, words.color.a);
    }

    [Fact]
    public void The_next_touch_closes_the_help_box_and_still_reaches_the_room()
    {
        var (player, room) = ReceptionSceneTests.Playing();
        var box = player.Host.Get<Sprite>("DialogueBox");
        player.Tap("HelpButton");
        Assert.Equal(1f, box.color.a);
        // One press does two things: it starts closing the box and takes the mop, so the player
        // loses no touch.
        player.Down(player.Object("Mop").Position);
        Assert.Equal("Mop", room.selectedItem?.Name);
        player.Up();
        player.Wait(HelpBox.FadeSeconds + 0.05);
        Assert.Equal(0f, box.color.a);
    }

    [Theory]
    [MemberData(nameof(EveryRoomTests.Rooms), MemberType = typeof(EveryRoomTests))]
    public void The_help_button_points_the_idle_ring_at_something_to_do_at_once(string scene)
    {
        var player = RoomStart.PastIntro(RoomStart.Host(scene));
        var room = Guided(player.Host);
        var before = Snapshot(room);

        player.Tap("HelpButton");
        // A tenth of a second is far short of the ten quiet seconds, so the ring can only come
        // from the button.
        player.Host.StepSeconds(0.1);

        Assert.True(player.Object("IdleRing").ActiveSelf);
        Assert.Contains(Guide(player.Host).Hint!.Target, room.HintTargets());
        Assert.Equal(before, Snapshot(room));
    }

    [Fact]
    public void The_help_button_does_not_bring_the_box_back_while_the_intro_still_shows_it()
    {
        var host = RoomStart.Host(SceneCatalogue.Kitchen);
        // By now the box is fading but still visible. If the button brought it back its alpha
        // would rise; it must go on falling.
        host.StepSeconds(2.5);
        var alpha = host.Get<Sprite>("DialogueBox").color.a;
        host.Tap("HelpButton");
        Assert.True(host.Get<Sprite>("DialogueBox").color.a < alpha);
        Assert.False(Guide(host).Help.Showing);
    }

    /// <summary>Every flag, count and list length of the room controller, by field name.</summary>
    private static string Snapshot(IGuidedRoom room)
    {
        // Covers bool and int fields and collections, the last by their count alone, so a swapped
        // element or a moved object does not show. Types without the non-generic ICollection, such
        // as HashSet, are passed over. Sorting by name keeps two snapshots comparable.
        var fields = room.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(f => f.FieldType == typeof(bool) || f.FieldType == typeof(int) || typeof(ICollection).IsAssignableFrom(f.FieldType))
            .OrderBy(f => f.Name)
            .Select(f => f.GetValue(room) switch
            {
                ICollection c => $"{f.Name}={c.Count}",
                var v => $"{f.Name}={v}",
            });
        // Adds the state of the hand, which reflection over the controller's own fields may not
        // reach, as private fields of a base class are not returned.
        return string.Join(" ", fields) + $" held={room.Hand.selectedItem?.Name} stop={room.Hand.stop} popup={room.Hand.popup}";
    }
}
