/*
 * Plays the bedroom's tasks through a scripted player and checks their rules: what a touch picks
 * up, where a carried object may go, and when a task counts. The room's counter is the shared
 * thread, rising by one per finished task until the ninth lets the room become clean. Lists such
 * as clothes, items and dresserItems shrink as objects reach their places, so the tests read them
 * to see what is left. Animated steps need a Wait before their results are checked.
 */
using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Rooms.Bedroom;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Rooms.Bedroom;

/// <summary>The bedroom's own rules, on its scene with small rearrangements where a case needs one.</summary>
public class BedroomMechanicsTests
{
    [Fact]
    public void A_touch_on_the_brush_and_a_garbage_holds_the_garbage_and_shows_both_hint_groups()
    {
        var (player, room) = BedroomSceneTests.Playing();
        var brush = player.Object("Brush").Position;
        // The wrapper is moved onto the brush so that a single press hits both.
        player.Object("CandyWrapper").Position = brush;
        player.Down(brush);
        Assert.Equal("CandyWrapper", room.selectedItem!.Name);
        // The wrapper is held, yet the brush was touched too, so its hint group shows beside the
        // trash hint. The lift must then hide both groups, not just that of the held object.
        Assert.All(room.indicators1, hint => Assert.True(hint.ActiveSelf));
        Assert.True(player.Object("TrashHint").ActiveSelf);
        player.Up();
        Assert.All(room.indicators1, hint => Assert.False(hint.ActiveSelf));
        Assert.False(player.Object("TrashHint").ActiveSelf);
    }

    /// <summary>
    /// 345 degrees is the same direction as -15, so the two things end up tilted to opposite sides.
    /// </summary>
    [Theory]
    [InlineData("PictureFrame", 15f)]
    [InlineData("SmallLamp", 345f)]
    public void A_second_tap_during_the_turn_turns_it_again_but_the_task_counts_once(string name, float turnedTo)
    {
        var (player, room) = BedroomSceneTests.Playing();
        var toy = player.Object(name);
        player.Tap(name);
        // This tap comes before the first turn has ended and adds a second turn, but the counter
        // stays at 1. The third tap, after the turns are over, must change neither angle nor
        // counter.
        player.Tap(name);
        player.Wait(0.3);
        Assert.Equal(turnedTo, toy.Rotation, 3);
        Assert.Equal(1, room.counter);
        Assert.False(toy.GetComponent<IdleAnimation>()!.enabled);
        player.Tap(name);
        player.Wait(0.3);
        Assert.Equal(turnedTo, toy.Rotation, 3);
        Assert.Equal(1, room.counter);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clothing_goes_only_into_an_open_drawer_and_otherwise_returns_at_the_lift(bool drawerOpen)
    {
        var (player, room) = BedroomSceneTests.Playing();
        var drawer = player.Object("DrawerArea2").Position;
        // Without this tap the drawer stays shut, and the same drop must fail.
        if (drawerOpen) player.Host.Tap(drawer);
        Assert.Equal(drawerOpen, player.Object("Drawer2Open").ActiveSelf);
        var sock = player.Object("Sock");
        var home = sock.Position;
        player.Down(home);
        Assert.True(player.Object("DrawerHint1").ActiveSelf);
        // The second hint depends on its drawer being open, while the first shows in both cases.
        Assert.Equal(drawerOpen, player.Object("DrawerHint2").ActiveSelf);
        player.MoveTo(home, drawer);
        player.Up();
        if (drawerOpen)
        {
            Assert.True(sock.Destroyed);
            Assert.Equal(["Shorts", "Tshirt"], room.clothes.Select(c => c.Name));
            // The sparkle is moved to the drawer that took the sock, so its position is checked as
            // well as its playing.
            Assert.Equal(drawer, player.Object("DrawerSparkle").Position);
            Assert.Contains("DrawerSparkle", player.Host.ParticlesPlayed);
        }
        else
        {
            Assert.Equal(home, sock.Position);
            Assert.Contains(sock, room.clothes);
        }
        Assert.All(room.indicators4, hint => Assert.False(hint.ActiveSelf));
        // Neither outcome may leave the input locked.
        Assert.False(room.stop);
    }

    [Fact]
    public void The_star_and_headrest_go_only_onto_their_own_places_and_count_once_both_are_home()
    {
        var (player, room) = BedroomSceneTests.Playing();
        var headrest = player.Object("headrest");
        var home = headrest.Position;
        // round the pillow's own place, which lies on the straight way
        player.Down(home);
        // The headrest is dropped on the star's place, which must refuse it and send it home.
        player.MoveTo(player.MoveTo(home, new Vector3(3, 2.35f, 0)), player.Object("StarPlace").Position);
        player.Up();
        Assert.Equal(home, headrest.Position);

        player.Carry("Star", player.Object("StarPlace").Position);
        player.Wait(0.2);
        Assert.Equal(player.Object("StarPlace").Position, player.Object("Star").Position);
        Assert.Equal(SortingLayers.Default, player.Object("Star").GetComponent<Sprite>()!.sortingLayerName);
        Assert.Contains("StarSparkle", player.Host.ParticlesPlayed);
        // One of the two is home, so the task does not count yet; it does when the headrest
        // arrives.
        Assert.Equal(0, room.counter);
        Assert.False(player.Object("PlaceHint").ActiveSelf);

        player.Carry("headrest", player.Object("HeadrestPlace").Position);
        player.Wait(0.2);
        Assert.Equal(1, room.counter);
        // Both placed objects have left the list, and the bed sheet remains.
        Assert.Equal(["BedSheet"], room.items.Select(i => i.Name));
        // Still one star sparkle in all, so placing the headrest did not play it again.
        Assert.Single(player.Host.ParticlesPlayed, p => p == "StarSparkle");
        Assert.Contains(player.Host.Sounds, s => s.Clip == "end_sound");
    }

    [Fact]
    public void Dresser_taps_place_objects_at_once_and_the_last_tap_counts_the_task_without_the_end_sound()
    {
        var (player, room) = BedroomSceneTests.Playing();
        var bottle = room.dresserItems.Single(d => d.Name == BedroomCleaningAndRepairing.OrangeBottleName);
        var home = bottle.Position;
        // over the jewel box's twin from above, clear of the bottle's own twin
        var jewelBoxTwin = room.dresserItems2.Single(d => d.Name == "JewelBox").Position;
        player.Down(home);
        player.MoveTo(player.MoveTo(home, jewelBoxTwin + new Vector3(0, 3, 0)), jewelBoxTwin);
        Assert.Same(bottle, room.selectedItem);
        Assert.True(player.Object("OrangeBottleHint").ActiveSelf);
        // Let go over another item's twin, the bottle goes back home and its idle animation,
        // paused while held, runs again.
        player.Up();
        Assert.Equal(home, bottle.Position);
        Assert.True(bottle.GetComponent<IdleAnimation>()!.enabled);

        BedroomScript.CarryBottleHome(player);
        Assert.True(bottle.Destroyed);
        // The bottle is in place but other dresser items remain, so nothing counts yet.
        Assert.Equal(0, room.counter);
        // Copied before the taps because placed twins leave the list, and their colours are
        // checked afterwards.
        var twins = room.dresserItems2.ToArray();
        // The loop runs over a copy, since each tap removes an item and changing a list while it
        // is enumerated throws.
        foreach (var item in room.dresserItems.ToArray()) player.Host.Tap(item.Position);
        Assert.Empty(room.dresserItems);
        Assert.Empty(room.dresserItems2);
        Assert.All(twins, twin => Assert.Equal(Color.White, twin.GetComponent<Sprite>()!.color.Clamped()));
        Assert.Equal(1, room.counter);
        Assert.Equal(4, player.Host.ParticlesPlayed.Count(p => p == "DresserSparkle"));
        // Unlike the star and headrest, this task ends without the end sound.
        Assert.DoesNotContain(player.Host.Sounds, s => s.Clip == "end_sound");
    }

    [Fact]
    public void The_ninth_task_finished_during_a_drag_is_noticed_in_the_first_frame_after_the_lift()
    {
        var (player, room) = BedroomSceneTests.Playing();
        BedroomScript.PlayAllButTheCobwebs(player);
        Assert.Equal(8, room.counter);
        // The last cobweb goes while the brush is still held, so the counter reaches 9 during a
        // drag.
        player.ScrubAndHold("Brush", BedroomScript.Cobwebs);
        player.Host.Step(5);
        Assert.Equal(9, room.counter);
        // Five more frames have passed, yet the room does not become clean while the finger is
        // down.
        Assert.False(room.cleaned);
        player.Up();
        // The lift alone changes nothing; the next frame sees the nine, marks the room clean and
        // sets the counter back to 0.
        Assert.False(room.cleaned);
        player.Host.Step();
        Assert.True(room.cleaned);
        Assert.Equal(0, room.counter);
        Assert.True(player.Object("DoorHint").ActiveSelf);
    }

    [Fact]
    public void The_bed_sheet_waits_for_a_clean_room_and_then_its_fifth_tap_shows_the_first_picture_again()
    {
        var (player, room) = BedroomSceneTests.Playing();
        var sheet = player.Object("BedSheet").GetComponent<Sprite>()!;
        var start = sheet.image;
        // Before the room is clean a tap must leave the sheet's picture as it was.
        player.Tap("BedSheet");
        Assert.Same(start, sheet.image);

        BedroomScript.PlayWholeRoom(player);
        var shown = new List<ArtAsset?>();
        // Four pictures and five taps: the fifth wraps round to Sheet[0], and num ends at 1, one
        // past the index last shown.
        for (var tap = 0; tap < 5; tap++)
        {
            player.Tap("BedSheet");
            shown.Add(sheet.image);
        }
        Assert.Equal([room.Sheet[0], room.Sheet[1], room.Sheet[2], room.Sheet[3], room.Sheet[0]], shown);
        Assert.Equal(1, room.num);
    }
}
