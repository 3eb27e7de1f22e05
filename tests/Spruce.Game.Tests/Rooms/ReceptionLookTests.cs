using Spruce.Engine;
using Spruce.Game.Rooms.Reception;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Rooms;

/// <summary>What a first-time player sees of the reception: what can be read, reached and told apart.</summary>
public class ReceptionLookTests
{
    private static bool Inside(Bounds inner, Bounds outer) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    // The box shows for 2 s, then fades over 1 s: the screen must be clear well before that.
    [Fact]
    public void The_welcome_box_is_fully_readable_for_most_of_its_time()
    {
        var host = ReceptionSceneTests.StartReception();
        var fader = host.Get<ScreenFader>();

        Assert.True(host.StepUntil(() => fader.a == 0, 60));

        Assert.InRange(host.Engine.Time.time, 0, 0.55);
        Assert.Equal(1f, host.Get<Sprite>("DialogueBox").color.a);
    }

    [Fact]
    public void Pressing_the_elevator_switch_turns_its_lever_about_the_housing_and_leaves_the_plate()
    {
        var (player, _) = ReceptionSceneTests.Playing();
        var plate = player.Object("OnOffPlate");

        ReceptionScript.RepairElevator(player);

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
        Assert.True(hint >= 0, "the turn hint is not shown");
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
        IEnumerable<GameObject?> reached =
        [
            .. room.arrayOfFloorDirt.Concat(room.arrayOfWeb).Concat(room.arrayOfDirt).Select(d => d.GameObject),
            .. room.indicators1, .. room.indicators2, .. room.indicators3, .. room.arrayOfGarbage, .. room.interactableItems,
            .. room.lightSwitch, room.MopObject, room.BrushObject, room.SpongeObject, room.glueGun, room.crack?.GameObject,
            room.elevatorCrack, room.Frame, room.Form, room.TrashObject.GameObject,
        ];
        var button = host.Object("BackButton").GetComponent<Sprite>()!.bounds;

        var under = reached.OfType<GameObject>().Where(o => o.GetComponent<Sprite>()!.bounds.Intersects(button)).Select(o => o.Name);

        Assert.Empty(under);
    }
}
