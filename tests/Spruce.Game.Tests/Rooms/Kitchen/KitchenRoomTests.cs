/*
 * Checks how the kitchen takes, carries and drops things outside the oven: coins, snacks,
 * curtains, shelf items and the flower pot. Every test starts from KitchenSceneTests.Playing, acts
 * through the scripted player, and reads the result from the room's state and from the sprites'
 * layers and orders. Player.Down alone leaves the item in the hand so that selectedItem can be
 * inspected, whereas Carry also lets go and so shows where the item ends up.
 */
using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Rooms.Kitchen;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Rooms.Kitchen;

public class KitchenRoomTests
{
    [Fact]
    public void One_touch_on_the_jar_where_the_coin_lands_takes_the_coin_out_and_picks_it_up()
    {
        var (player, room) = KitchenSceneTests.Playing();
        // A press with no release: the jar reacts first and puts the coin under the finger, and
        // the same press then picks it up.
        player.Down(new Vector3(2.92f, -0.44f, 0));
        Assert.Equal("Coin1", room.selectedItem?.Name);
        Assert.Equal(KitchenCleaningAndRepairing.CoinOut, player.Object("Coin1").Position);
        Assert.True(player.Object("SlotHint").ActiveSelf);
        Assert.Equal(SortingLayers.Drag, player.Host.Get<Sprite>("Coin1").sortingLayerName);
        Assert.Contains("CoinSparkle", player.Host.ParticlesPlayed);
        // The coin leaves the jar's list as soon as it is out, not when it is spent.
        Assert.Equal(3, room.coins.Count);
    }

    [Fact]
    public void Items_lying_on_one_another_are_all_taken_in_list_order_and_the_last_stays_in_the_hand()
    {
        var (player, room) = KitchenSceneTests.Playing();
        var kettle = player.Object("Kettle");
        // Puts both items under one point, so a single press hits the two of them.
        player.Object("Mug").Position = kettle.Position;
        player.Down(kettle.Position);
        Assert.Equal("Mug", room.selectedItem?.Name);
        Assert.Equal(SortingLayers.PopUp, kettle.GetComponent<Sprite>()!.sortingLayerName);
        // The kettle was taken first and then displaced by the mug, so it remains as prevItem and
        // keeps the PopUp layer.
        Assert.Same(kettle, room.prevItem);
    }

    [Fact]
    public void A_second_curtain_tap_during_its_slide_starts_the_same_slide_again()
    {
        var (player, room) = KitchenSceneTests.Playing();
        var curtain = player.Object("Curtain1");
        player.Tap("Curtain1");
        // Half a slide is not needed to tell the cases apart: if the second tap reversed the
        // curtain, down1 would be false after the next wait.
        player.Wait(0.15);
        player.Tap("Curtain1");
        player.Wait(0.35);
        Assert.True(room.down1);
        Assert.Equal(KitchenCleaningAndRepairing.CurtainDown, curtain.LocalPosition);
        player.Host.Tap(curtain.Position);
        player.Wait(0.35);
        Assert.False(room.down1);
        Assert.Equal(KitchenCleaningAndRepairing.CurtainUp, curtain.LocalPosition);
    }

    [Fact]
    public void A_coin_dropped_beside_the_machine_comes_back_and_one_in_the_slot_buys_exactly_one_snack()
    {
        var (player, room) = KitchenSceneTests.Playing();
        player.Tap("CoinJar");
        // Lets go away from the slot, which sends the coin back to CoinOut and hides the slot
        // hint.
        player.Carry("Coin1", new Vector3(0, -3, 0));
        Assert.Equal(KitchenCleaningAndRepairing.CoinOut, player.Object("Coin1").Position);
        Assert.Equal(SortingLayers.Default, player.Host.Get<Sprite>("Coin1").sortingLayerName);
        Assert.False(player.Object("SlotHint").ActiveSelf);
        player.Tap("CoinJar");
        // Still 3, because the jar hands out no second coin while the first lies outside unspent.
        Assert.Equal(3, room.coins.Count);

        player.Carry("Coin1", KitchenScript.CoinSlot);
        Assert.True(room.CoinInMachine);
        Assert.True(player.Object("VendingHint").ActiveSelf);
        // Counted before buying, so that the second tap, on the chips, can be shown to add nothing
        // once the coin is used up.
        var items = room.interactableItems.Count;
        player.Tap("Soda");
        player.Tap("Chips");
        Assert.Equal(items + 1, room.interactableItems.Count);
        var snack = room.interactableItems[^1];
        Assert.Equal("Soda", snack.Name);
        Assert.InRange(snack.Position.X, room.minX, room.maxX);
        Assert.Equal(KitchenCleaningAndRepairing.TrayY, snack.Position.Y, 4);
        // Compares through DeltaAngle because the same tilt may be stored a full turn apart, such
        // as -10 and 350 degrees.
        Assert.Equal(0, Angles.DeltaAngle(snack.Rotation, KitchenCleaningAndRepairing.SnackTilt), 3);

        // the spent coin is gone for good: touched again in the slot it neither moves nor buys
        player.Down(KitchenCleaningAndRepairing.CoinOut);
        Assert.Null(room.selectedItem);
        player.Up();
        player.Tap("Soda");
        Assert.Equal(items + 1, room.interactableItems.Count);
        player.Tap("CoinJar");
        Assert.Equal("Coin2", room.coin?.Name);
    }

    [Fact]
    public void An_item_set_down_off_every_placing_area_springs_back_and_one_on_a_shelf_stays_upright_and_on_top()
    {
        var (player, room) = KitchenSceneTests.Playing();
        var kettle = player.Object("Kettle");
        var home = kettle.Position;
        // This point lies on no placing area, so the kettle returns to exactly where it was and
        // place stays false.
        player.Carry("Kettle", new Vector3(0, -3.5f, 0));
        Assert.Equal(home, kettle.Position);
        Assert.False(room.place);
        Assert.Equal(SortingLayers.Interactable, kettle.GetComponent<Sprite>()!.sortingLayerName);

        var shelf = player.Object("ShelfTop").Position;
        player.Carry("Kettle", shelf);
        Assert.True(Vector3.Distance(shelf, kettle.Position) < 1e-4f);
        Assert.Equal(1, kettle.GetComponent<Sprite>()!.sortingOrder);  // the first item taken stands in as the one placed last
        player.Carry("Mug", player.Object("CounterTop").Position);
        // The mug was placed after the kettle, so it must draw above the kettle's order of 1, and
        // highestOrder moves up with it.
        Assert.Equal(4, player.Host.Get<Sprite>("Mug").sortingOrder);
        Assert.Equal(4, room.highestOrder);
        Assert.Null(room.selectedItem);
        Assert.False(room.stop);
    }

    [Fact]
    public void The_flower_pot_stands_up_without_the_cheer_and_the_snack_lying_on_it_is_still_taken_by_the_same_touch()
    {
        var (player, room) = KitchenSceneTests.Playing();
        KitchenScript.BuySnack(player, "Juice");
        var snack = room.interactableItems[^1];
        var pot = player.Object(KitchenCleaningAndRepairing.FlowerPotName);
        // Lays the snack on the pot so that one press has two things to do: stand the pot up and
        // take the snack.
        snack.Position = pot.Position;

        player.Down(pot.Position);
        Assert.Same(snack, room.selectedItem);
        Assert.Equal(KitchenCleaningAndRepairing.FlowerPotStanding, pot.Position);
        Assert.Equal("kitchen/flower_pot", pot.GetComponent<Sprite>()!.image!.Name);
        Assert.DoesNotContain(pot, room.interactableItems);
        // Standing the pot up is one of the seven tasks, so the count drops to 6 even though
        // neither the chime nor the confetti plays.
        Assert.Equal(6, room.tasks.Count);
        Assert.DoesNotContain(player.Host.Sounds, s => s.Clip == "task_done");
        Assert.DoesNotContain("TaskConfetti", player.Host.ParticlesPlayed);
    }
}
