/*
 * Checks the guidance the kitchen gives, by measuring its layout and by playing parts of it.
 * Layout tests use a fresh scene from KitchenSceneTests.StartKitchen; the others use Playing, with
 * KitchenScript making the longer repair moves. Tests in the oven pop-up must keep the order of
 * the repair: open the pop-up, turn the oven, take off the lid, weld, plug in the wires, wait for
 * the display, then screw the lid on again.
 */
using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Rooms.Kitchen;

namespace Spruce.Game.Tests.Rooms.Kitchen;

/// <summary>What the kitchen shows a first-time player: where each tool acts, which screw the driver meets, how far it has turned, the next step.</summary>
public class KitchenAidsTests
{
    [Theory]
    [InlineData("Mop")]
    [InlineData("Brush")]
    [InlineData("Sponge")]
    [InlineData("GlueGun")]
    [InlineData("screw driver")]
    [InlineData("gun")]
    public void A_tools_working_part_sits_under_the_finger_that_holds_it(string tool)
    {
        var host = KitchenSceneTests.StartKitchen();
        var obj = host.Object(tool);
        var box = obj.GetComponent<BoxCollider>()!.bounds;
        // The centre of the collider is where the tool works, and the object's position is where
        // the finger holds it. They must agree to 0.0001 units in x and y, so a collider moved on
        // its own fails here.
        Assert.True(Vector2.Distance(box.Center, new Vector2(obj.Position.X, obj.Position.Y)) < 1e-4f,
            $"{tool} acts at {box.Center}, the finger holds it at {obj.Position}");
        // The holding point must also lie on the picture, since the picture may be offset from the
        // collider.
        Assert.True(obj.GetComponent<Sprite>()!.bounds.Contains(obj.Position));
    }

    [Fact]
    public void A_press_on_a_tools_picture_takes_only_that_tool_and_the_tool_rests_clear_of_the_dirt()
    {
        var host = KitchenSceneTests.StartKitchen();
        var room = host.Get<KitchenCleaningAndRepairing>();
        // Room tools and pop-up tools are checked as separate groups, each only against what can
        // be taken in its own setting.
        string[] tools = ["Mop", "Brush", "Sponge", "GlueGun"];
        string[] popUpTools = ["screw driver", "gun"];
        var roomTaken = tools.Concat(room.arrayOfGarbage.Select(g => g.Name)).Concat(room.interactableItems.Select(i => i.Name))
            .Append("CoinJar").Append("LightSwitch").Append("OvenGlass").Append("Oven").ToArray();
        var popUpTaken = popUpTools.Concat(room.Oven.transmeterWire.Select(w => w.Name)).Append("OvenCollider").ToArray();
        Bounds Box(string name) => host.Get<Sprite>(name).bounds;
        var dirt = room.arrayOfFloorDirt.Concat(room.arrayOfWeb).Concat(room.arrayOfDirt).ToArray();

        foreach (var (mine, others) in new[] { (tools, roomTaken), (popUpTools, popUpTaken) })
            foreach (var tool in mine)
            {
                // The tool itself is left out, because its box would always intersect itself.
                foreach (var other in others.Where(o => o != tool))
                    Assert.False(Box(tool).Intersects(Box(other)), $"a press on {tool} may take {other} too");
                // Dirt is compared with the collider and not with the picture: a picture may
                // overlap dirt as long as the part that cleans stays clear of it.
                Assert.DoesNotContain(dirt, d => d.bounds.Intersects(HitBoxes.Collider(host.Object(tool))));
            }
    }

    [Fact]
    public void Dirt_rubbed_nearly_away_still_shows_faintly_until_it_is_done()
    {
        var (player, room) = KitchenSceneTests.Playing();
        var dirt = player.Host.Get<Sprite>("FloorDirt1");
        var ghost = player.Object("FloorDirt1Ghost");
        var mop = player.Object("Mop");
        player.Down(mop.Position);
        // The variable at follows the pointer, because each MoveTo must start where the last one
        // ended.
        var at = player.MoveTo(mop.Position, dirt.GameObject.Position);
        // Strokes end in turn 0.05 to the right and left of the dirt's centre, so the pointer
        // keeps moving. The loop stops at the first alpha of 0.015 or less, when the dirt must
        // still be in the room's list.
        for (var i = 0; dirt.color.a > 0.015f; i++) at = player.MoveTo(at, dirt.GameObject.Position + new Vector3(i % 2 == 0 ? 0.05f : -0.05f, 0, 0));
        Assert.Contains(dirt, room.arrayOfFloorDirt);
        Assert.True(ghost.ActiveInHierarchy);
        Assert.True(ghost.GetComponent<Sprite>()!.color.a >= 0.25f);

        // Two more short strokes finish the dirt with the mop still held. Its ghost goes with it,
        // while that of FloorDirt2 stays, so each ghost follows its own dirt.
        player.MoveTo(at, at + new Vector3(0.05f, 0, 0));
        player.MoveTo(at + new Vector3(0.05f, 0, 0), at);
        Assert.DoesNotContain(dirt, room.arrayOfFloorDirt);
        Assert.False(ghost.ActiveSelf);
        Assert.True(player.Object("FloorDirt2Ghost").ActiveSelf);
    }

    [Fact]
    public void The_screw_the_held_driver_nears_is_marked_alone_and_the_mark_goes_once_the_driver_is_set()
    {
        var (player, room) = KitchenSceneTests.Playing();
        KitchenScript.OpenPopUp(player);
        // This tap turns the oven round, which brings its screws to the front.
        player.Tap("OvenCollider");
        var driver = player.Object("screw driver");
        var aim = player.Object("ScrewAim");
        var screw2 = player.Object("Screw2");

        player.Down(driver.Position);
        Assert.False(aim.ActiveSelf);
        // An offset of 0.9 and 0.3 is about 0.95 units from the screw: near enough to aim at it,
        // too far to set the driver.
        var near = player.MoveTo(driver.Position, screw2.Position + new Vector3(0.9f, -0.3f, 0));
        Assert.Same(screw2, room.AimedScrew?.GameObject);
        Assert.True(aim.ActiveSelf);
        Assert.Equal(screw2.Position, aim.Position);
        // The aim mark comes on top of the four screw hints and does not replace them.
        Assert.Equal(4, room.Oven.indicators7.Count(h => h.ActiveSelf));

        // On the screw itself the driver is set: the mark goes and the end-on picture takes over.
        player.MoveTo(near, screw2.Position);
        Assert.False(aim.ActiveSelf);
        Assert.True(player.Object("ScrewDriverFront").ActiveSelf);
    }

    [Fact]
    public void The_dial_lights_the_turns_progress_the_way_the_screw_turns_and_takes_a_circle_begun_beside_its_picture()
    {
        var (player, room) = KitchenSceneTests.Playing();
        KitchenScript.OpenPopUp(player);
        player.Tap("OvenCollider");
        KitchenScript.SetScrewDriver(player, "Screw1");
        var front = player.Object("ScrewDriverFront");
        var steps = player.Object("TurnProgress");
        // Setting the driver alone lights nothing; progress comes from circling.
        Assert.Equal(0, room.TurnStepsLit);
        Assert.Equal("Circle the way the arrow points", room.RepairStep);

        // a press a whole unit from the screw, outside the end-on picture, still starts the turn
        Assert.False(front.GetComponent<Sprite>()!.bounds.Contains(front.Position + new Vector3(1, 0, 0)));
        player.Circle(front.Position, anticlockwise: true, frames: handleRotation.FramesPerTurn / 2, radius: 1f);
        // Half of a turn's frames must light half of the dial's steps. The room's number is also
        // compared with the step objects that are active, so the property and the picture cannot
        // disagree.
        Assert.Equal(handleRotation.FramesPerTurn / 2, handleRotation.count);
        Assert.Equal(steps.Children.Count / 2, room.TurnStepsLit);
        Assert.Equal(room.TurnStepsLit, steps.Children.Count(s => s.ActiveSelf));
        // An X scale of 1 leaves the dial unmirrored for this anticlockwise turn.
        Assert.Equal(1f, steps.LocalScale.X);

        // The count carries over from the first circle, so the other half is enough; two extra
        // frames give a margin. The finished turn takes the screw out of the oven's list.
        player.Circle(front.Position, anticlockwise: true, frames: handleRotation.FramesPerTurn / 2 + 2, radius: 1f);
        Assert.DoesNotContain(player.Object("Screw1").GetComponent<Sprite>()!, room.Oven.screws);
    }

    [Fact]
    public void The_pop_ups_title_names_each_next_step_of_the_repair()
    {
        var (player, room) = KitchenSceneTests.Playing();
        var title = player.Host.Get<Text>("RepairTitle");
        var seen = new Dictionary<string, string>();
        void Note(string stage)
        {
            // One step lets the title take up the state just reached. It is then compared with
            // RepairStep at every stage, besides the fixed wording at the end.
            player.Host.Step();
            seen[stage] = title.text;
            Assert.Equal(room.RepairStep, title.text);
        }

        KitchenScript.OpenPopUp(player);
        Note("front");
        player.Tap("OvenCollider");
        Note("back");
        foreach (var screw in KitchenScript.Screws) KitchenScript.Turn(player, screw, anticlockwise: true);
        // The lid needs a moment to come off after the last screw before the next step is read.
        player.Wait(0.6);
        Note("lid off");
        foreach (var area in new[] { "Area1", "Area2", "Area3" }) KitchenScript.Weld(player, area);
        Note("welded");
        foreach (var wire in new[] { "red_2", "blue_2" }) player.Carry(wire, player.Object("CircuitBoard").Position);
        // Must be noted before AwaitDisplay, because this step lasts only while the display is
        // running.
        Note("counting");
        KitchenScript.AwaitDisplay(player);
        Note("lid back");
        foreach (var screw in KitchenScript.Screws) KitchenScript.Turn(player, screw, anticlockwise: false);
        Note("closing");

        // Dictionaries are compared by key and value, without regard to order; the sequence is
        // fixed by the calls above.
        Assert.Equal(new Dictionary<string, string>
        {
            ["front"] = "Turn the oven around",
            ["back"] = "Unscrew the four screws",
            ["lid off"] = "Weld the three broken wires",
            ["welded"] = "Plug both wires into the board",
            ["counting"] = "Wait while the oven warms up",
            ["lid back"] = "Screw the back panel on again",
            ["closing"] = "The oven works again!",
        }, seen);
    }

    [Fact]
    public void Each_weld_leaves_a_joint_the_lid_leaves_the_view_and_the_freed_wires_are_pointed_at_until_plugged()
    {
        var (player, _) = KitchenSceneTests.Playing();
        var lid = player.Host.Get<Sprite>("Lid");
        // The lower edge of the view for a camera at y = 0: a size of 5, for example, would give
        // -5.
        var viewBottom = -player.Host.Engine.MainCamera!.orthographicSize;
        KitchenScript.OpenPopUp(player);
        KitchenScript.UnscrewLid(player);
        // Max.Y is the lid's top edge, so with that below the view no part of the lid shows.
        Assert.True(lid.bounds.Max.Y < viewBottom, $"the lid taken off still shows down to {lid.bounds.Max.Y}");

        var wiresHint = player.Object("WiresHint");
        foreach (var (area, joint) in new[] { ("Area1", "WeldJoint1"), ("Area2", "WeldJoint2"), ("Area3", "WeldJoint3") })
        {
            // Checked just before the joint's own weld, so a weld that showed the next joint too
            // early would fail on the next pass.
            Assert.False(player.Object(joint).ActiveSelf);
            KitchenScript.Weld(player, area);
            Assert.True(player.Object(joint).ActiveInHierarchy, $"{area} shows no joint after its weld");
        }
        Assert.True(wiresHint.ActiveSelf);
        player.Carry("red_2", player.Object("CircuitBoard").Position);
        // One plugged wire is not enough; the hint stays until the second is in.
        Assert.True(wiresHint.ActiveSelf);
        player.Carry("blue_2", player.Object("CircuitBoard").Position);
        Assert.False(wiresHint.ActiveSelf);

        KitchenScript.AwaitDisplay(player);
        // The lid is back over the oven's rear once the display is done, with no touch by the
        // player.
        Assert.True(lid.bounds.Intersects(player.Host.Get<Sprite>("OvenBack").bounds));
    }

    [Fact]
    public void A_coin_in_the_machine_frames_the_snacks_not_the_header_and_the_bought_snack_wiggles_until_taken()
    {
        var (player, room) = KitchenSceneTests.Playing();
        player.Tap("CoinJar");
        // The coin exists only after the tap on the jar, so that tap must come first.
        player.Carry(room.coin!.Name, KitchenScript.CoinSlot);
        var hint = player.Host.Get<Sprite>("VendingHint");
        Assert.True(hint.GameObject.ActiveSelf);
        foreach (var shown in room.VendingMachineItems)
        {
            var box = HitBoxes.Sprite(shown);
            // Two opposite corners are enough: if both lie inside the hint's upright box, the
            // whole item does.
            Assert.True(hint.bounds.Contains(new Vector3(box.Min, 0)) && hint.bounds.Contains(new Vector3(box.Max, 0)), $"{shown.Name} lies outside the hint");
        }
        // The frame may rise at most 0.15 above the glass, which keeps it off the header.
        Assert.True(hint.bounds.Max.Y <= player.Host.Get<Sprite>("VendingGlass").bounds.Max.Y + 0.15f);

        player.Tap("Chips");
        // A bought snack is appended to interactableItems, so the last entry is the one just paid
        // for.
        var snack = room.interactableItems[^1];
        Assert.True(snack.GetComponent<IdleAnimation>()!.enabled);
        player.Down(snack.Position);
        Assert.Same(snack, room.selectedItem);
        // The wiggle must stop on the press itself, before the snack is carried anywhere.
        Assert.False(snack.GetComponent<IdleAnimation>()!.enabled);
    }

    [Fact]
    public void The_fallen_pot_is_pointed_at_until_tapped_and_a_held_item_shows_every_place_it_can_be_set_down()
    {
        var (player, room) = KitchenSceneTests.Playing();
        var potHint = player.Object("FlowerPotHint");
        Assert.True(potHint.ActiveSelf);
        player.Tap(KitchenCleaningAndRepairing.FlowerPotName);
        Assert.False(potHint.ActiveSelf);

        var placeHints = room.placingHints;
        // Hints and areas are paired by index, so their counts must match before the loop below
        // compares them.
        Assert.Equal(room.placingArea.Count, placeHints.Count);
        Assert.All(placeHints, h => Assert.False(h.ActiveSelf));
        // Hold keeps the pointer down, so the hints stay visible for the checks until Up.
        player.Hold("Kettle", player.Object("ShelfTop").Position);
        Assert.All(placeHints, h => Assert.True(h.ActiveSelf));
        for (var i = 0; i < placeHints.Count; i++)
            Assert.True(HitBoxes.Sprite(placeHints[i]).Intersects(HitBoxes.Polygon(room.placingArea[i])));
        player.Up();
        Assert.All(placeHints, h => Assert.False(h.ActiveSelf));
        Assert.Equal(6, room.tasks.Count);
    }
}
