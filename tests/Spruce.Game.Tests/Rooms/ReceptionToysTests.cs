/*
 * Tries the things in the reception that can be played with: crooked pictures, curtain, light
 * switches, decorations and the key. It also times the way-on button. Every test loads its own
 * scene, acts by object name or position, and waits out the short movements before reading where
 * things ended up.
 */
using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Rooms.Reception;

namespace Spruce.Game.Tests.Rooms;

public class ReceptionToysTests
{
    [Theory]
    [InlineData("PictureFrame")]
    [InlineData("Form")]
    public void A_crooked_picture_straightens_once_and_then_stops_reacting(string name)
    {
        var (player, _) = ReceptionSceneTests.Playing();
        var crooked = player.Object(name);
        player.Tap(name);
        player.Wait(0.2);
        Assert.Equal(0f, crooked.Rotation, 3);
        Assert.False(crooked.GetComponent<IdleAnimation>()!.enabled);
        // The second tap must change nothing: the picture stays at 0 degrees instead of turning
        // on.
        player.Tap(name);
        player.Wait(0.2);
        Assert.Equal(0f, crooked.Rotation, 3);
    }

    [Fact]
    public void The_curtain_comes_down_on_the_first_tap_and_goes_up_on_the_next()
    {
        var (player, _) = ReceptionSceneTests.Playing();
        var curtain = player.Object("Curtain");
        player.Tap("Curtain");
        player.Wait(0.4);
        Assert.Equal(CleaningAndRepairingScript.CurtainDown, curtain.LocalPosition);
        // Aims at where the curtain hangs now, since the first tap has moved it.
        player.Host.Tap(curtain.Position);
        player.Wait(0.4);
        Assert.Equal(CleaningAndRepairingScript.CurtainUp, curtain.LocalPosition);
    }

    [Fact]
    public void A_light_switch_turns_its_light_off_then_on_with_its_sounds()
    {
        var (player, room) = ReceptionSceneTests.Playing();
        var light = player.Host.Get<Sprite>("Light3");
        var toggle = player.Host.Get<Sprite>("Switch3");
        player.Tap("Switch3");
        // IsLightOn counts from 0, so Switch3 and Light3 belong to index 2.
        Assert.False(room.IsLightOn(2));
        Assert.Equal(0f, light.color.a);
        Assert.Equal(0f, toggle.color.a);
        Assert.Equal("light_off", player.Host.Sounds.Last().Clip);
        player.Tap("Switch3");
        Assert.True(room.IsLightOn(2));
        // Clamped first, so that a channel slightly out of range still compares equal to white.
        Assert.Equal(Color.White, light.color.Clamped());
        Assert.Equal("light_on", player.Host.Sounds.Last().Clip);
        // Index 0 was not touched, which shows that a switch works its own light alone.
        Assert.True(room.IsLightOn(0));
    }

    [Fact]
    public void A_decoration_dropped_off_every_place_springs_back_and_one_set_on_the_desk_stays_on_top()
    {
        var (player, _) = ReceptionSceneTests.Playing();
        var vase = player.Object("Vase");
        var home = vase.Position;
        // This point lies on no place that takes a decoration, so the vase must return exactly to
        // its start and to its usual sorting layer.
        player.Carry("Vase", new Vector3(-5, -4, 0));
        Assert.Equal(home, vase.Position);
        Assert.Equal("Default_Layer", vase.GetComponent<Sprite>()!.sortingLayerName);

        var spot = new Vector3(1.5f, -0.6f, 0);
        player.Carry("Bell", spot);
        var bell = player.Object("Bell");
        Assert.Equal(spot.X, bell.Position.X, 3);
        // Set down 0.2 to the right of the bell, so the two are close enough for their order to
        // matter; the one placed last must have the higher sorting order.
        player.Carry("Vase", spot + new Vector3(0.2f, 0, 0));
        Assert.Equal(spot.X + 0.2f, vase.Position.X, 3);
        Assert.True(vase.GetComponent<Sprite>()!.sortingOrder > bell.GetComponent<Sprite>()!.sortingOrder);
    }

    [Fact]
    public void The_key_snaps_to_a_hook_and_can_be_taken_again()
    {
        var (player, room) = ReceptionSceneTests.Playing();
        var key = player.Object("key");
        var spot = player.Object("KeySpot1").Position;
        player.Hold("key", spot);
        // The hook takes the key while the finger is still down, so the hand is empty before the
        // release. A new press is needed to take the key again.
        Assert.Null(room.selectedItem);
        Assert.Equal(spot, key.Position);
        player.Up();
        player.Down(key.Position);
        Assert.Same(key, room.selectedItem);
    }

    [Fact]
    public void The_way_on_button_shows_two_seconds_after_the_finger_lifts_from_the_sixth_task()
    {
        var host = ReceptionSceneTests.StartReception();
        var player = ReceptionSceneTests.PastIntro(host);
        var room = host.Get<CleaningAndRepairingScript>();
        player.Scrub("Mop", "FloorDirt1", "FloorDirt2", "FloorDirt3", "FloorDirt4");
        player.Scrub("Brush", "Cobweb1", "Cobweb2", "Cobweb3");
        player.Scrub("Sponge", "Stain1", "Stain2", "Stain3");
        player.Scrub("GlueGun", "WallCrack");
        ReceptionScript.RepairElevator(player);
        player.Wait(2.2);
        // Leaves out the first piece, which is kept for the sixth task. The names are copied to an
        // array beforehand, so the loop does not depend on the room's list while pieces are thrown
        // away.
        foreach (var name in room.arrayOfGarbage.Select(g => g.Name).ToArray()[1..])
            player.Carry(name, host.Object("TrashBin").Position);
        Assert.Equal(5, room.TasksDone);

        player.Hold(room.arrayOfGarbage[0].Name, host.Object("TrashBin").Position);
        // Longer than the two seconds of the delay: with the finger still down the button must not
        // show, so the delay cannot start at the drop alone.
        player.Wait(3);
        Assert.False(host.Object("NextButton").ActiveSelf);
        player.Up();
        // 1.9 s and then 0.2 s more put the two checks on either side of the two-second mark.
        player.Wait(1.9);
        Assert.False(host.Object("NextButton").ActiveSelf);
        player.Wait(0.2);
        Assert.True(host.Object("NextButton").ActiveSelf);
    }
}
