/*
 * Checks the reception as a newcomer sees it, by comparing sprite boxes and the order in which
 * things are drawn. The layout tests read the freshly loaded scene, while the others first play to
 * the state in question, such as an open pop-up or a tool in the hand. Order is taken from
 * DrawList.Collect, where a later entry is drawn over an earlier one. Labels have no measured box
 * before they are drawn, so LabelBox estimates one.
 */
using Spruce.Engine;
using Spruce.Game.Rooms.Reception;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Rooms;

/// <summary>What a first-time player sees of the reception: what can be read, reached and told apart.</summary>
public class ReceptionLookTests
{
    /// <summary>
    /// Touching edges count as inside, so a box equal to the outer one passes.
    /// </summary>
    private static bool Inside(Bounds inner, Bounds outer) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    // The box shows for 2 s, then fades over 1 s: the screen must be clear well before that.
    [Fact]
    public void The_welcome_box_is_fully_readable_for_most_of_its_time()
    {
        var host = ReceptionSceneTests.StartReception();
        var fader = host.Get<ScreenFader>();

        Assert.True(host.StepUntil(() => fader.a == 0, 60));

        // With the fader gone by 0.55 s and the box starting to fade at 2 s, about 1.45 s are left
        // to read it at full alpha.
        Assert.InRange(host.Engine.Time.time, 0, 0.55);
        Assert.Equal(1f, host.Get<Sprite>("DialogueBox").color.a);
    }

    [Fact]
    public void Pressing_the_elevator_switch_turns_its_lever_about_the_housing_and_leaves_the_plate()
    {
        var (player, _) = ReceptionSceneTests.Playing();
        var plate = player.Object("OnOffPlate");

        ReceptionScript.RepairElevator(player);

        // 300 degrees is the same as 60 degrees backwards from zero. The plate must stay at 0, and
        // the lever's position must still lie on it, so the lever turns in place and does not
        // swing away.
        Assert.Equal(300f, player.Object("OnOffSwitch").Rotation, 3);
        Assert.Equal(0f, plate.Rotation);
        Assert.True(plate.GetComponent<Sprite>()!.bounds.Contains(player.Object("OnOffSwitch").Position));
    }

    [Fact]
    public void The_turn_hint_shows_above_the_pop_up_and_the_wrench_on_it()
    {
        var (player, _) = ReceptionSceneTests.Playing();
        player.Tap("ElevatorCrack");
        player.Wait(1.1);

        ReceptionScript.SetWrench(player, "screw1");

        var drawn = DrawList.Collect(player.Host.Engine);
        var hint = drawn.FindIndex(i => i.Renderer.GameObject.Name == "TurnHint");
        // Checked first because a missing hint gives -1, and the search below would then run over
        // the whole list and fail with a misleading reason.
        Assert.True(hint >= 0, "the turn hint is not shown");
        // Gathers the renderers of the pop-up and everything under it, so that no part of it may
        // come after the hint in the drawing order.
        var popUp = player.Object("RepairElevator").GetComponentsInChildren<Renderer>().ToHashSet();
        Assert.DoesNotContain(drawn.Skip(hint + 1), i => popUp.Contains(i.Renderer));
    }

    [Fact]
    public void Pulled_out_broken_gears_rest_on_the_pop_up()
    {
        var (player, _) = ReceptionSceneTests.Playing();
        player.Tap("ElevatorCrack");
        player.Wait(1.1);
        ReceptionScript.Turn(player, "screw1", anticlockwise: true);
        ReceptionScript.Turn(player, "screw2", anticlockwise: true);

        player.Tap("BrokenGear1");
        player.Tap("BrokenGear2");
        player.Wait(0.6);

        // The Board sprite stands for the extent of the pop-up; a gear has to lie wholly on it
        // once the 0.6 s after the taps have passed.
        var board = player.Object("Board").GetComponent<Sprite>()!.bounds;
        foreach (var gear in new[] { "BrokenGear1", "BrokenGear2" })
        {
            var box = player.Object(gear).GetComponent<Sprite>()!.bounds;
            Assert.True(Inside(box, board), $"{gear} rests at {box}, the pop-up is {board}");
        }
    }

    [Fact]
    public void Nothing_a_player_must_reach_lies_under_the_back_button()
    {
        var host = ReceptionSceneTests.StartReception();
        var room = host.Get<CleaningAndRepairingScript>();
        // A list kept by hand: whatever the player must newly reach has to be added here to be
        // covered. Entries may be null, for example when the room has no crack.
        IEnumerable<GameObject?> reached =
        [
            .. room.arrayOfFloorDirt.Concat(room.arrayOfWeb).Concat(room.arrayOfDirt).Select(d => d.GameObject),
            .. room.indicators1, .. room.indicators2, .. room.indicators3, .. room.arrayOfGarbage, .. room.interactableItems,
            .. room.lightSwitch, room.MopObject, room.BrushObject, room.SpongeObject, room.glueGun, room.crack?.GameObject,
            room.elevatorCrack, room.Frame, room.Form, room.TrashObject.GameObject,
        ];
        var button = host.Object("BackButton").GetComponent<Sprite>()!.bounds;

        // OfType drops the null entries. Everything that remains needs a Sprite, or the test
        // throws instead of reporting a name.
        var under = reached.OfType<GameObject>().Where(o => o.GetComponent<Sprite>()!.bounds.Intersects(button)).Select(o => o.Name);

        Assert.Empty(under);
    }

    // Labels are measured only when drawn: this estimates the box a label's lines take.
    private static Bounds LabelBox(Text label)
    {
        // Takes a character as 0.55 and a line as 1.3 of the font size. For example, 20 characters
        // at size 0.4 are 4.4 long; with a wrap width of 3 that makes 2 lines, so the box is 3
        // wide and 1.04 high, centred on the label. Without a wrap width it is one line. The label
        // must have text, since a length of 0 leads to 0 / 0 in the line count.
        var length = label.text.Length * label.fontSize * 0.55f;
        var width = label.wrapWidth > 0 ? Math.Min(label.wrapWidth, length) : length;
        var lines = MathF.Ceiling(length / width);
        var half = new System.Numerics.Vector2(width, lines * label.fontSize * 1.3f) / 2;
        var centre = new System.Numerics.Vector2(label.GameObject.Position.X, label.GameObject.Position.Y);
        return new Bounds(centre - half, centre + half);
    }

    [Fact]
    public void The_way_on_button_and_its_label_stand_clear_of_the_desk_and_what_is_on_it()
    {
        var host = ReceptionSceneTests.StartReception();
        var button = host.Object("NextButton").GetComponent<Sprite>()!.bounds;
        var label = LabelBox(host.Get<Text>("NextLabel"));

        foreach (var thing in new[] { "Desk", "Vase", "Bell" })
        {
            var box = host.Object(thing).GetComponent<Sprite>()!.bounds;
            Assert.False(box.Intersects(button), $"the way-on button lies over the {thing}");
            Assert.False(box.Intersects(label), $"the way-on label lies over the {thing}");
        }
    }

    [Theory]
    [InlineData("Mop", "Can")]
    [InlineData("Brush", "Cobweb1")]
    [InlineData("Sponge", "Stain1")]
    public void A_held_tool_is_drawn_above_everything_in_the_room(string tool, string over)
    {
        var (player, _) = ReceptionSceneTests.Playing();
        player.Hold(tool, player.Object(over).Position);

        var drawn = DrawList.Collect(player.Host.Engine);
        // Takes the topmost entry with the tool's name. If the tool is not drawn at all this is
        // -1, and the whole list is then searched.
        var held = drawn.FindLastIndex(i => i.Renderer.GameObject.Name == tool);
        var room = player.Host.Engine.Scenes.Active.LayerIndex(SortingLayers.Drag);

        // Entries on layers above Drag, such as the interface, may cover the tool; only those up
        // to and including Drag count as the room.
        Assert.DoesNotContain(drawn.Skip(held + 1), i => i.Layer <= room && i.Renderer.GameObject.Name != tool);
    }
}
