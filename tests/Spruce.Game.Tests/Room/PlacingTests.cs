/*
 * Covers what happens when a carried item is set down: whether its box meets a placing area, and
 * which sorting order it gets so that it is drawn above the others. PlacedOrder keeps the stacking
 * state between items, so the order of NotePickUp and Raise calls decides the results;
 * PlacingAreas does the area test and uses that state in SetDown.
 */
using Spruce.Engine;
using Spruce.Game.Room;

namespace Spruce.Game.Tests.Room;

public class PlacingTests
{
    private static GameObject Item(KitScene scene, string name, int order)
    {
        var item = scene.Box(name, 0, 0);
        item.GetComponent<Sprite>()!.sortingOrder = order;
        return item;
    }

    // reception: above the item placed before; kitchen: above the highest unless the same name again; pool: above the highest always
    [Theory]
    [InlineData(StackingRule.AbovePrevious, 0, new[] { 1, 1, 2, 3 })]
    [InlineData(StackingRule.AboveHighestUnlessSame, 3, new[] { 1, 1, 4, 5 })]
    [InlineData(StackingRule.AboveHighest, 2, new[] { 3, 4, 5, 6 })]
    public void A_placing_sequence_raises_orders_by_the_rooms_rule(StackingRule rule, int start, int[] orders)
    {
        var scene = new KitScene();
        var vase = Item(scene, "vase", 1);
        // A separate object with the same name, because the rules compare names and not objects.
        var vaseCopy = Item(scene, "vase", 1);
        var lamp = Item(scene, "lamp", 1);
        var book = Item(scene, "book", 1);
        var placed = new PlacedOrder(rule, start);
        // The first pick-up noted is the one that counts: the vase still matches by name after the
        // lamp is noted.
        placed.NotePickUp(vase);
        placed.NotePickUp(lamp);
        GameObject[] sequence = [vase, vaseCopy, lamp, book];
        // From a highest of 3, AboveHighestUnlessSame leaves both vases at 1 and gives the lamp 4
        // and the book 5. AboveHighest from 2 ignores names and gives 3, 4, 5 and 6.
        foreach (var item in sequence) placed.Raise(item);
        Assert.Equal(orders, sequence.Select(i => i.GetComponent<Sprite>()!.sortingOrder));
        Assert.Equal(book, placed.prevItem);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void With_no_areas_place_keeps_its_value_only_where_the_room_says_so(bool keeps, bool expected)
    {
        var scene = new KitScene();
        // The value starts as true, so a test against no areas shows whether it is kept or
        // cleared.
        var areas = new PlacingAreas([]) { KeepsPlaceWithoutAreas = keeps, place = true };
        areas.Test(HitBoxes.Collider(scene.Box("item", 0, 0, true)));
        Assert.Equal(expected, areas.place);
    }

    [Fact]
    public void An_item_is_placed_while_its_box_meets_an_areas_polygon_box()
    {
        var scene = new KitScene();
        var area = scene.Box("area", 0, 0);
        area.AddComponent<PolygonCollider>().points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];
        var areas = new PlacingAreas([area]);
        // The item's unit box spans x 0.4 to 1.4 and the area ends at 0.5, so an overlap of 0.1 is
        // enough; its centre lies outside.
        var item = scene.Box("item", 0.9f, 0, true);
        Assert.True(areas.Test(HitBoxes.Collider(item)));
        item.Position = new System.Numerics.Vector3(5, 0, 0);
        Assert.False(areas.Test(HitBoxes.Collider(item)));
    }

    [Fact]
    public void A_set_down_item_stands_upright_above_the_others_with_every_item_on_the_rooms_layer()
    {
        var scene = new KitScene();
        var lamp = Item(scene, "lamp", 1);
        var vase = Item(scene, "vase", 1);
        vase.LocalRotation = -90;
        var order = new PlacedOrder(StackingRule.AboveHighestUnlessSame, 3);
        // With the lamp noted, the vase has a different name, so it rises to 3 + 1 = 4 instead of
        // keeping 1.
        order.NotePickUp(lamp);
        PlacingAreas.SetDown(vase, [lamp, vase], "Interactable_Layer", order);
        Assert.Equal(0, vase.LocalRotation);
        Assert.Equal(4, vase.GetComponent<Sprite>()!.sortingOrder);
        Assert.All([lamp, vase], i => Assert.Equal("Interactable_Layer", i.GetComponent<Sprite>()!.sortingLayerName));
    }
}
