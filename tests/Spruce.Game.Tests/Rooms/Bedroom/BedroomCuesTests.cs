/*
 * Plays the bedroom through a scripted player and checks its visual cues: arrows, tapping hands,
 * the rubbing bar and the closing banner. Some tests are geometric and compare picture bounds with
 * the box a tap is tested against, so moving art in the scene can break them. The others act, wait
 * and then read whether a cue is active. TapBox and SortingLayerIndex supply the tap areas and the
 * drawing order.
 */
using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Rooms.Bedroom;

/// <summary>What shows a first-time player where to press, how far a rub has got and that the room is done.</summary>
public class BedroomCuesTests
{
    /// <summary>
    /// Distances below the brush's own position: 0 is the head, the other two lie along the handle.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.9f)]
    [InlineData(-1.6f)]
    public void The_brush_picks_up_by_its_head_or_anywhere_on_its_handle(float below)
    {
        var (player, room) = BedroomSceneTests.Playing();
        var brush = player.Object("Brush");
        player.Down(brush.Position + new Vector3(0, below, 0));
        Assert.Same(brush, room.selectedItem);
        player.Up();
    }

    [Fact]
    public void A_cobwebs_bar_fills_above_the_held_brush_as_it_is_rubbed()
    {
        var (player, _) = BedroomSceneTests.Playing();
        var web = player.Object("Cobweb2").GetComponent<Sprite>()!;
        var bar = player.Object("BrushHint2Bar").GetComponent<ProgressBar>()!;
        var grip = player.Host.Object("Brush");
        player.Down(grip.Position);
        var at = player.MoveTo(grip.Position, player.Object("Cobweb2").Position);
        for (var i = 0; i < 40; i++)
        {
            // Swinging 0.05 to either side moves the pointer on every frame, which rubbing needs,
            // while the brush stays over the web.
            player.Host.PointerMove(at + new Vector3(i % 2 == 0 ? 0.05f : -0.05f, 0, 0));
            player.Host.Step();
        }
        Assert.True(bar.GameObject.ActiveInHierarchy);
        // The bar is the reverse of the web's alpha: at alpha 0.6 it reads 0.4. The range below
        // makes sure the rub is caught partway, neither barely begun nor finished.
        Assert.Equal(1 - web.color.a, bar.fillAmount, 0.001f);
        Assert.InRange(bar.fillAmount, 0.3f, 0.9f);
        // A higher layer index draws on top, so the dragged brush cannot cover the bar.
        Assert.True(SortingLayerIndex(player, bar.sortingLayerName) > SortingLayerIndex(player, SortingLayers.Drag));
        player.Up();
    }

    [Theory]
    [InlineData("GlueHint", "MirrorCrackCloseUp")]
    [InlineData("DoorHint", "Door")]
    public void An_arrow_points_into_what_it_is_for(string arrow, string target)
    {
        var host = BedroomSceneTests.StartBedroom();
        var box = host.Object(arrow).GetComponent<Sprite>()!.bounds;
        // The arrow's tip is taken to be the middle of its picture's lower edge, so this check
        // suits arrows that point down.
        var tip = new Vector3(box.Center.X, box.Min.Y, 0);
        var into = TapBox(host.Object(target));
        Assert.True(into.Contains(tip), $"{arrow}'s tip {tip} is outside {target} {into.Min}..{into.Max}");
        Assert.False(host.Object("HelpButton").GetComponent<Sprite>()!.bounds.Intersects(box));
    }

    [Fact]
    public void The_lamps_turn_arrow_sits_on_the_lamp()
    {
        var host = BedroomSceneTests.StartBedroom();
        var arrow = host.Object("LampTurnHint").GetComponent<Sprite>()!.bounds.Center;
        Assert.True(host.Object("SmallLamp").GetComponent<Sprite>()!.bounds.Contains(new Vector3(arrow, 0)));
    }

    [Theory]
    [InlineData("FrameTapCue", "PictureFrame")]
    [InlineData("LampTapCue", "SmallLamp")]
    public void A_tap_only_thing_shows_a_steady_tapping_hand_until_its_tap_is_done(string cue, string thing)
    {
        var (player, _) = BedroomSceneTests.Playing();
        // The long wait shows that the hand is steady and does not time out; it is the tap that
        // removes it.
        player.Wait(12);
        Assert.True(player.Object(cue).ActiveSelf);
        player.Tap(thing);
        player.Wait(0.3);
        Assert.False(player.Object(cue).ActiveSelf);
    }

    [Theory]
    [InlineData("FrameTapCue", "PictureFrame")]
    [InlineData("LampTapCue", "SmallLamp")]
    [InlineData("MirrorTapCue", "MirrorCrack")]
    [InlineData("DrawerTapCue", "DrawerArea2")]
    public void A_tap_on_the_middle_of_a_tapping_hand_reaches_its_thing(string cue, string thing)
    {
        var host = BedroomSceneTests.StartBedroom();
        // A player may press the hand itself, so its middle must fall inside the tap box of the
        // thing it stands for. Z is set to 0 for the containment test.
        var middle = new Vector3(host.Object(cue).GetComponent<Sprite>()!.bounds.Center, 0);
        var box = TapBox(host.Object(thing));
        Assert.True(box.Contains(middle), $"{cue}'s middle {middle} is outside {thing} {box.Min}..{box.Max}");
    }

    [Fact]
    public void The_idle_ring_keeps_to_things_to_move_and_leaves_the_tap_only_ones_to_their_hands()
    {
        var (_, room) = BedroomSceneTests.Playing();
        var targets = ((IGuidedRoom)room).HintTargets().ToList();
        // These three have tapping hands of their own, so the idle ring would be a second cue for
        // the same thing.
        Assert.DoesNotContain(room.Frame, targets);
        Assert.DoesNotContain(room.smallLamp, targets);
        Assert.DoesNotContain(room.mirrorCrack, targets);
    }

    [Fact]
    public void The_drawers_show_a_tapping_hand_while_clothes_wait_and_every_drawer_is_shut()
    {
        var (player, _) = BedroomSceneTests.Playing();
        var cue = player.Object("DrawerTapCue");
        Assert.True(cue.ActiveSelf);
        // The first tap opens the drawer and hides the hand; the second shuts it and brings the
        // hand back, as no clothing has been put away in between.
        player.Host.Tap(player.Object("DrawerArea1").Position);
        player.Wait(0.1);
        Assert.False(cue.ActiveSelf);
        player.Host.Tap(player.Object("DrawerArea1").Position);
        player.Wait(0.1);
        Assert.True(cue.ActiveSelf);
    }

    [Fact]
    public void The_mirror_shows_a_tapping_hand_until_it_is_touched()
    {
        var (player, _) = BedroomSceneTests.Playing();
        Assert.True(player.Object("MirrorTapCue").ActiveSelf);
        player.Tap("MirrorCrack");
        player.Wait(0.1);
        Assert.False(player.Object("MirrorTapCue").ActiveSelf);
    }

    [Fact]
    public void A_room_clean_banner_shows_with_the_door_arrow_and_then_goes()
    {
        var (player, _) = BedroomSceneTests.Playing();
        var banner = player.Object("RoomDoneBanner");
        Assert.False(banner.ActiveSelf);
        // Once the whole room is played, the banner and the door arrow appear together.
        BedroomScript.PlayWholeRoom(player);
        Assert.True(player.Object("DoorHint").ActiveSelf);
        Assert.True(banner.ActiveSelf);
        Assert.Null(banner.GetComponent<Button>());
        // The banner goes by itself within four seconds, but the arrow must stay to show the way
        // out.
        player.Wait(4);
        Assert.False(banner.ActiveSelf);
        Assert.True(player.Object("DoorHint").ActiveSelf);
    }

    /// <summary>The box a tap on the object is tested against: its collider's where it has one, else its picture's.</summary>
    private static Bounds TapBox(GameObject obj) => obj.GetComponent<BoxCollider>()?.bounds ?? obj.GetComponent<Sprite>()!.bounds;

    /// <summary>
    /// Layer names carry no order, so they are turned into their index in the active scene before
    /// being compared.
    /// </summary>
    private static int SortingLayerIndex(ScriptedPlayer player, string layer) => player.Host.Engine.Scenes.Active.LayerIndex(layer);
}
