/*
 * Plays the washroom through scripted touches and checks how the room answers a wrong move: badges
 * above loose things, a note with the reason for a refusal, ticks on taken slots and cues at a
 * blocked flap. The tests start from WashroomSceneTests.Playing, which gives a player past the
 * intro together with the room controller, and then tap or drag objects by name. Expected texts
 * and durations are read from StorageAids, RefusedShake and BriefNote, so a changed constant
 * carries over to the checks. A door or window has to be tapped open before a carry that is meant
 * to succeed.
 */
using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Rooms.Washroom;
using WashroomRoom = Spruce.Game.Rooms.Washroom.WashroomCleaningAndRepairing;

namespace Spruce.Game.Tests.Rooms.Washroom;

/// <summary>What tells rubbish from things to put away, and what answers a drop, a slot or a flap that says no.</summary>
public class WashroomRefusalsTests
{
    /// <summary>
    /// Fails when a thing has no sign or more than one, so a caller also proves that the sign is
    /// the thing's only one.
    /// </summary>
    private static GameObject SignOf(WashroomRoom room, GameObject thing) => Assert.Single(room.kindSigns, s => s.Parent == thing);

    [Fact]
    public void Rubbish_carries_a_bin_sign_and_each_thing_to_put_away_a_cupboard_sign_above_it()
    {
        var (_, room) = WashroomSceneTests.Playing();
        // Equal totals rule out stray signs, because the loop below finds exactly one sign for
        // each listed thing.
        Assert.Equal(room.arrayOfGarbage.Count + room.items.Count, room.kindSigns.Count);
        foreach (var (things, image) in new[] { (room.arrayOfGarbage, "washroom/badge_bin"), (room.items, "washroom/badge_shelf") })
            foreach (var thing in things)
            {
                var sign = SignOf(room, thing);
                Assert.Equal(image, sign.GetComponent<Sprite>()!.image?.Name);
                Assert.True(sign.ActiveInHierarchy, thing.Name);
                Assert.True(sign.Position.Y > thing.Position.Y, thing.Name);
                Assert.True(sign.GetComponent<Sprite>()!.sortingOrder > thing.GetComponent<Sprite>()!.sortingOrder, thing.Name);
            }
    }

    [Theory]
    [InlineData("Tissue", "TrashCan")]
    [InlineData("Lotion", "DoorClosed6")]
    public void A_sign_hides_while_its_thing_is_held_and_for_good_once_the_thing_is_away(string name, string place)
    {
        var (player, room) = WashroomSceneTests.Playing();
        var thing = player.Object(name);
        var sign = SignOf(room, thing);

        player.Hold(name, Vector3.Zero);
        Assert.False(sign.ActiveSelf);
        player.Up();
        Assert.True(sign.ActiveSelf);

        // The Lotion row needs door 6 open to be stored; the Tissue row ends at the bin and does
        // not depend on it.
        player.Tap("DoorClosed6");
        player.Carry(name, player.Object(place).Position);
        player.Wait(1);
        // The earlier release brought the sign back, so a sign still hidden a second after this
        // one means the thing was put away.
        Assert.False(sign.ActiveSelf);
    }

    /// <summary>
    /// The columns are the flap or window opened first ("" for none), the thing, the place it is
    /// dropped on and the expected note. With door 2 open, Lotion dropped on door 4 gives
    /// BlockedFromAboveNote instead of ShutNote, because door 2 is what keeps door 4 shut.
    /// </summary>
    public static TheoryData<string, string, string, string> Refusals => new()
    {
        { "", "Tissue", "DoorClosed2", StorageAids.GarbageNote },
        { "", "Lotion", "TrashCan", StorageAids.NotRubbishNote },
        { "", "Lotion", "DoorClosed2", StorageAids.ShutNote },
        { "GlassClosed0", "Lotion", "GlassClosed1", StorageAids.ShutNote },
        { "DoorClosed2", "Lotion", "DoorClosed4", StorageAids.BlockedFromAboveNote },
        { "DoorClosed5", "Lotion", "DoorClosed3", StorageAids.BlockedFromBelowNote },
        { "GlassClosed0", "Lotion", "Mirror", StorageAids.PutAwayNote },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_drop_nothing_takes_goes_back_at_once_then_shakes_with_a_soft_sound_under_the_reason(
        string opened, string name, string place, string reason)
    {
        var (player, room) = WashroomSceneTests.Playing();
        if (opened != "") player.Tap(opened);
        var thing = player.Object(name);
        // Both values are taken before the drag, since a refusal must leave the place and the
        // number of loose things unchanged.
        var (home, left) = (thing.Position, room.items.Count + room.arrayOfGarbage.Count);
        var wiggle = thing.GetComponent<IdleAnimation>()!;
        // The shake borrows the thing's own IdleAnimation, so its settings are saved here to check
        // that they come back.
        var before = (wiggle.look, wiggle.amount, wiggle.speed, wiggle.enabled);
        player.Host.Engine.Audio.ClearHistory();

        // by way of the room's middle, then level across, clear of every slot that might take it on the way
        var at = player.Object(place).Position;
        player.Down(home);
        player.MoveTo(player.MoveTo(home, at with { X = 0 }), at);
        player.Up();
        // Nothing has been waited for since the release, so the thing must already be home when
        // its shake begins.
        Assert.Equal(home, thing.Position);
        Assert.Equal(left, room.items.Count + room.arrayOfGarbage.Count);
        Assert.False(room.stop);
        Assert.Contains("pop", player.Host.Sounds.Select(s => s.Clip));
        // Speed is left out here and compared only once the shake has ended and the saved settings
        // are back.
        Assert.Equal((IdleLook.Wiggle, RefusedShake.Degrees, true), (wiggle.look, wiggle.amount, wiggle.enabled));
        var note = player.Object("NotHereText");
        Assert.True(note.ActiveSelf);
        Assert.Equal(reason, note.GetComponent<Text>()!.text);
        Assert.True(Vector3.Distance(note.Position, at) < 2f, $"{note.Position} far from {at}");

        // The extra 0.1 seconds carries the test just past the end of the shake.
        player.Wait(RefusedShake.Seconds + 0.1);
        Assert.Equal(before, (wiggle.look, wiggle.amount, wiggle.speed, wiggle.enabled));
        player.Wait(BriefNote.Seconds);
        Assert.False(note.ActiveSelf);
    }

    [Fact]
    public void A_thing_hovering_over_a_shut_door_is_told_why_while_it_hovers_and_the_line_goes_when_it_moves_off()
    {
        var (player, room) = WashroomSceneTests.Playing();
        var note = player.Object("NotHereText");
        var door = player.Object("DoorClosed2").Position;
        player.Hold("Lotion", door);
        Assert.True(note.ActiveSelf);
        Assert.Equal(StorageAids.ShutNote, note.GetComponent<Text>()!.text);
        // This outlasts a brief note by a second, so the line must stay for as long as the thing
        // hovers and not run out on its own.
        player.Wait(BriefNote.Seconds + 1);
        Assert.True(note.ActiveSelf);

        player.MoveTo(door, new Vector3(-1, 0, 0));
        Assert.False(note.ActiveSelf);
        // Lotion is still in hand, which shows that moving off cleared the line and not a release.
        Assert.Same(player.Object("Lotion"), room.selectedItem);
        player.Up();
    }

    [Fact]
    public void A_taken_slot_wears_a_tick_and_a_thing_dropped_on_it_is_told_the_shelf_is_full()
    {
        var (player, room) = WashroomSceneTests.Playing();
        Assert.All(room.doorFullMarks.Concat(room.windowFullMarks), m => Assert.False(m.ActiveSelf));
        player.Tap("GlassClosed0");
        player.Carry("BlueBottle", player.Object("GlassClosed0").Position);
        // Comparing the whole list of names proves that no other door or window got a tick.
        Assert.Equal(["WindowFull0"], room.doorFullMarks.Concat(room.windowFullMarks).Where(m => m.ActiveSelf).Select(m => m.Name));

        // Window 0 is open but already holds BlueBottle, so the answer is FullNote and not
        // ShutNote.
        player.Carry("Shampoo", player.Object("GlassClosed0").Position);
        Assert.Equal(StorageAids.FullNote, player.Object("NotHereText").GetComponent<Text>()!.text);
    }

    [Fact]
    public void A_stored_thing_stays_still_when_put_away_during_its_shake()
    {
        var (player, room) = WashroomSceneTests.Playing();
        var lotion = player.Object("Lotion");
        var wiggle = lotion.GetComponent<IdleAnimation>()!;
        // A drop 0.8 above the lotion's own place is refused and starts the shake; the next two
        // moves must finish before it ends.
        player.Carry("Lotion", lotion.Position + new Vector3(0, 0.8f, 0));
        player.Tap("DoorClosed6");
        player.Carry("Lotion", player.Object("DoorClosed6").Position);
        Assert.True(room.occupied1[6]);
        // The amount still being the shake's proves that the storing happened mid-shake; otherwise
        // the last check could pass without testing anything.
        Assert.Equal(RefusedShake.Degrees, wiggle.amount);

        player.Wait(1);
        // The end of the shake puts earlier settings back, and that must not switch the idle
        // movement on again for a stored thing.
        Assert.False(wiggle.enabled);
    }

    [Theory]
    [InlineData(2, 4)]
    [InlineData(5, 3)]
    public void A_tap_on_a_flap_kept_shut_points_at_its_open_partner_until_that_one_closes(int door, int partner)
    {
        var (player, _) = WashroomSceneTests.Playing();
        var cue = player.Object("BlockedCue");
        player.Tap($"DoorClosed{partner}");
        Assert.False(cue.ActiveSelf);

        player.Tap($"DoorClosed{door}");
        Assert.True(cue.ActiveSelf);
        Assert.Equal(player.Object($"DoorOpened{partner}").Position, cue.Position);
        // The tap goes to the centre of the open flap's collider, not to the object's position.
        player.Host.Tap(new Vector3(player.Object($"DoorOpened{partner}").GetComponent<BoxCollider>()!.bounds.Center, 0));
        Assert.False(cue.ActiveSelf);
    }

    [Theory]
    [InlineData("Tissue")]
    [InlineData("Brush")]
    public void Rubbish_or_a_tool_in_hand_is_not_told_to_open_a_door(string name)
    {
        var (player, _) = WashroomSceneTests.Playing();
        var text = player.Object("OpenDoorText");
        Assert.True(text.ActiveSelf);
        player.Hold(name, new Vector3(-1, 0, 0));
        Assert.False(text.ActiveSelf);
        Assert.False(player.Object("OpenDoorCue").ActiveSelf);
        player.Up();
        Assert.True(text.ActiveSelf);
    }

    [Fact]
    public void The_big_doors_arrow_shows_only_while_it_is_open()
    {
        var (player, room) = WashroomSceneTests.Playing();

        // The arrow is the only child of the big door's slot hint, so a second child there would
        // fail this line.
        var arrow = Assert.Single(room.indicators10[WashroomRoom.BigDoor].Children);
        player.Down(player.Object("Lotion").Position);
        Assert.False(arrow.ActiveSelf);
        player.Up();
        player.Tap("DoorClosed6");
        player.Down(player.Object("Lotion").Position);
        // ActiveInHierarchy also requires the parent hint to be showing, which the arrow's own
        // flag would not prove.
        Assert.True(arrow.ActiveInHierarchy);
        player.Up();
    }
}
