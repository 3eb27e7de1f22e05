/*
 * Exercises the washroom's storage: opening and closing doors and windows, putting loose objects
 * behind them, and the hints that lead a player to a free slot. Doors use open, occupied1 and
 * indicators10 by door number, while windows use occupied and indicators11. A carry succeeds only
 * onto an open, free slot, so the tests tap a door first and then carry to the position of its
 * closed picture. Flaps 2 and 4, and likewise 3 and 5, share space and cannot be open together.
 */
using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Rooms.Washroom;

/// <summary>Cupboard doors, glass windows and the loose objects stored behind them.</summary>
public class WashroomStorageTests
{
    private static string[] SoundsOf(ScriptedPlayer player) => player.Host.Sounds.Select(s => s.Clip).ToArray();

    [Theory]
    [InlineData(2, 4)]
    [InlineData(4, 2)]
    [InlineData(3, 5)]
    [InlineData(5, 3)]
    public void A_flap_stays_shut_while_the_flap_sharing_its_space_is_open(int door, int partner)
    {
        var (player, room) = WashroomSceneTests.Playing();
        player.Tap($"DoorClosed{partner}");
        // The partner's own opening sound is cleared so that the next list holds just the refused
        // tap's sound.
        player.Host.Engine.Audio.ClearHistory();

        player.Tap($"DoorClosed{door}");
        // The refused tap still plays the opening sound, so sound alone does not tell an opened
        // flap from a blocked one; the state checks below do.
        Assert.Equal(["cupboard_open"], SoundsOf(player));
        Assert.False(room.open[door]);
        Assert.True(player.Object($"DoorClosed{door}").ActiveSelf);

        // Closing the partner frees the space, after which the same tap on the first flap
        // succeeds.
        player.Host.Tap(HitCentre(player, $"DoorOpened{partner}"));
        Assert.False(room.open[partner]);
        player.Tap($"DoorClosed{door}");
        Assert.True(room.open[door]);
        Assert.True(player.Object($"DoorOpened{door}").ActiveSelf);
    }

    /// <summary>
    /// An open picture's collider may be centred away from the object's position, so taps meant to
    /// close a flap aim at this point.
    /// </summary>
    private static Vector3 HitCentre(ScriptedPlayer player, string name) =>
        new(player.Object(name).GetComponent<BoxCollider>()!.bounds.Center, 0);

    [Theory]
    [InlineData("DoorClosed0", "DoorOpened0", "cupboard_open", "cupboard_close")]
    [InlineData("GlassClosed0", "GlassOpened0", "window_open", "window_close")]
    public void One_touch_toggles_a_door_or_window_once_even_where_its_open_picture_covers_the_point(
        string closed, string opened, string openSound, string closeSound)
    {
        var (player, _) = WashroomSceneTests.Playing();
        // the open picture laid over the closed one, so the opening touch lands on both
        player.Object(opened).Position = player.Object(closed).Position;
        player.Host.Engine.Audio.ClearHistory();

        player.Tap(closed);
        // The exact list matters: a touch handled by both pictures would open and close at once
        // and leave two sounds.
        Assert.Equal([openSound], SoundsOf(player));
        Assert.True(player.Object(opened).ActiveSelf);
        Assert.False(player.Object(closed).ActiveSelf);

        player.Tap(opened);
        Assert.Equal([openSound, closeSound], SoundsOf(player));
        Assert.False(player.Object(opened).ActiveSelf);
        Assert.True(player.Object(closed).ActiveSelf);
    }

    /// <summary>
    /// The turn is the rotation added on storing: BlueBottle(1) and EmptyPerfume are laid over by
    /// -90 degrees, Lotion and Shampoo keep their angle.
    /// </summary>
    [Theory]
    [InlineData("BlueBottle(1)", 6, -90f)]
    [InlineData("Lotion", 6, 0f)]
    [InlineData("EmptyPerfume", 0, -90f)]
    [InlineData("Shampoo", 1, 0f)]
    public void An_object_stored_behind_an_open_door_stays_there_for_good(string name, int door, float turn)
    {
        var (player, room) = WashroomSceneTests.Playing();
        // The expected angle is worked out before the carry, because storing changes the object's
        // rotation.
        var rotation = Angles.Normalize360(player.Object(name).Rotation + turn);
        player.Tap($"DoorClosed{door}");
        // The slot is the position of the closed picture, which is still used as the drop point
        // after the door has opened.
        var slot = player.Object($"DoorClosed{door}").Position;
        player.Carry(name, slot);

        var item = player.Object(name);
        Assert.Equal(slot, item.Position);
        Assert.Equal(rotation, item.Rotation);
        Assert.True(room.occupied1[door]);
        Assert.DoesNotContain(item, room.items);
        // Without a collider the stored object can no longer be picked up, which the second carry
        // below confirms.
        Assert.Null(item.GetComponent<BoxCollider>());
        var sprite = item.GetComponent<Sprite>()!;
        Assert.Equal((SortingLayers.Default, 2), (sprite.sortingLayerName, sprite.sortingOrder));
        Assert.All(room.indicators10, h => Assert.False(h.ActiveSelf));
        // Storing must set the door's existing entry and not add one, or entries would stop
        // matching door numbers.
        Assert.Equal(room.closedDoor.Count, room.occupied1.Count);
        Assert.False(room.stop);

        player.Carry(name, slot + new Vector3(-3, 0, 0));
        Assert.Equal(slot, item.Position);
        Assert.Null(room.selectedItem);
    }

    [Fact]
    public void An_object_over_a_closed_door_or_a_taken_slot_is_not_stored_and_springs_back()
    {
        var (player, room) = WashroomSceneTests.Playing();
        var lotion = player.Object("Lotion");
        var home = lotion.Position;
        // Door 2 has not been opened, so the slot behind it takes nothing.
        player.Carry("Lotion", player.Object("DoorClosed2").Position);
        Assert.Equal(home, lotion.Position);
        Assert.Contains(lotion, room.items);
        Assert.Equal(SortingLayers.Default, lotion.GetComponent<Sprite>()!.sortingLayerName);

        player.Tap("GlassClosed0");
        player.Carry("BlueBottle", player.Object("GlassClosed0").Position);
        Assert.True(room.occupied[0]);
        var shampoo = player.Object("Shampoo");
        home = shampoo.Position;
        player.Carry("Shampoo", player.Object("GlassClosed0").Position);
        Assert.Equal(home, shampoo.Position);
        // Only BlueBottle has left the list; Lotion and Shampoo were both refused and still count.
        Assert.Equal(5, room.items.Count);
        // Window 0 stays taken by BlueBottle, and the refused Shampoo must not have claimed window
        // 1.
        Assert.Equal([true, false], room.occupied);
        Assert.Contains("StoreSparkle", player.Host.ParticlesPlayed);
    }

    [Fact]
    public void A_loose_object_in_hand_points_at_the_shut_empty_big_door_and_at_every_open_free_slot()
    {
        var (player, room) = WashroomSceneTests.Playing();
        player.Tap("DoorClosed0");
        player.Tap("GlassClosed1");
        player.Down(player.Object("Lotion").Position);

        var shown = room.indicators10.Concat(room.indicators11).Where(h => h.ActiveSelf).Select(h => h.Name);
        // Door 0 and window 1 are hinted because they are open and free. Door 6 is hinted although
        // shut, an exception that the other shut doors do not share.
        Assert.Equal(["DoorSlotHint0", "DoorSlotHint6", "WindowSlotHint1"], shown);
        player.Up();
        Assert.All(room.indicators10.Concat(room.indicators11), h => Assert.False(h.ActiveSelf));
    }

    /// <summary>
    /// An active hint may still have a fully transparent sprite, so being drawn needs both the
    /// hierarchy and an alpha above zero.
    /// </summary>
    private static bool Drawn(GameObject obj) => obj.ActiveInHierarchy && obj.GetComponent<Sprite>()!.color.a > 0;

    [Fact]
    public void With_every_slot_shut_the_held_object_brings_no_ring_on_the_shut_door_and_opening_it_takes_the_knob_cue()
    {
        var (player, room) = WashroomSceneTests.Playing();
        player.Down(player.Object("Lotion").Position);

        Assert.True(room.indicators10[6].ActiveSelf);
        // The hint object is active but its ring is invisible while door 6 is shut; the knob cue
        // does the pointing instead.
        Assert.False(Drawn(room.indicators10[6]));
        Assert.True(player.Object("OpenDoorText").ActiveSelf);
        Assert.Equal(player.Object("DoorClosed6Knob").Position, player.Object("OpenDoorCue").Position);
        player.Up();

        player.Tap("DoorClosed6");
        Assert.False(player.Object("OpenDoorCue").ActiveSelf);
        player.Down(player.Object("Lotion").Position);
        Assert.True(Drawn(room.indicators10[6]));
        Assert.False(player.Object("OpenDoorText").ActiveSelf);
        Assert.False(player.Object("OpenDoorCue").ActiveSelf);
    }

    /// <summary>The door the knob cue means: its hand's box lies within that door's picture and its line just above.</summary>
    private static void AssertCueOn(ScriptedPlayer player, string door)
    {
        var doorBox = HitBoxes.Sprite(player.Object(door));
        var hand = player.Object("OpenDoorHand");
        Assert.True(player.Object("OpenDoorCue").ActiveInHierarchy, door);
        Assert.Equal(player.Object(door + "Knob").Position, player.Object("OpenDoorCue").Position);
        Assert.InRange(hand.Position.X, doorBox.Min.X, doorBox.Max.X);
        var text = player.Object("OpenDoorText");
        Assert.True(text.ActiveInHierarchy, door);
        // The line may reach half a unit past either side of the door, while the hand must stay
        // within its width.
        Assert.InRange(text.Position.X, doorBox.Min.X - 0.5f, doorBox.Max.X + 0.5f);
        // The line sits 0.3 to 1.2 units above the knob, so it neither covers the knob nor drifts
        // away from the door.
        Assert.InRange(text.Position.Y - player.Object(door + "Knob").Position.Y, 0.3f, 1.2f);
    }

    [Fact]
    public void Before_anything_is_held_a_steady_hand_and_line_sit_on_one_shut_doors_knob_until_a_free_slot_is_open()
    {
        var (player, _) = WashroomSceneTests.Playing();
        player.Wait(1);
        AssertCueOn(player, "DoorClosed6");

        // the big door used up, the cue moves on to a door that would still take one, and stays there unheld
        player.Tap("DoorClosed6");
        // An open free slot is enough to remove the cue; it returns only after Lotion has filled
        // that slot.
        Assert.False(player.Object("OpenDoorCue").ActiveSelf);
        player.Carry("Lotion", player.Object("DoorClosed6").Position);
        player.Wait(0.5);
        AssertCueOn(player, "DoorClosed0");

        // doors 6, 0 and 1 full, the flaps' upper pair full and open so the lower pair is blocked: the far-left glass
        foreach (var (item, door) in new[] { ("EmptyPerfume", 0), ("BlueBottle(1)", 1), ("ToiletRoll", 2), ("Shampoo", 3) })
        {
            player.Tap($"DoorClosed{door}");
            player.Carry(item, player.Object($"DoorClosed{door}").Position);
        }
        player.Wait(0.5);
        AssertCueOn(player, "GlassClosed0");
    }

    [Fact]
    public void A_flap_whose_partner_is_open_is_dimmed_until_the_partner_shuts()
    {
        var (player, _) = WashroomSceneTests.Playing();
        var flap = player.Object("DoorClosed4").GetComponent<Sprite>()!;

        player.Tap("DoorClosed2");
        // Only a change from white is required, so the shade used for dimming can be altered
        // freely.
        Assert.NotEqual(Color.White, flap.color);
        player.Host.Tap(HitCentre(player, "DoorOpened2"));
        Assert.Equal(Color.White, flap.color);
    }
}
