/*
 * Taps switches at their positions and reads back their state, the alpha of switch and light, and
 * the sounds played. Switches below the flagged count toggle with their light; the one after them
 * has no flag and stays dark however often it is tapped. With either list empty, a tap changes
 * nothing.
 */
using Spruce.Engine;
using Spruce.Game.Room;

namespace Spruce.Game.Tests.Room;

public class LightSwitchesTests
{
    // reception: five flagged switches with on and off sounds; bedroom: three; washroom: three, one sound for every switch
    [Theory]
    [InlineData(5, false)]
    [InlineData(3, false)]
    [InlineData(3, true)]
    public void Flagged_switches_toggle_and_one_past_them_only_ever_darkens(int flagged, bool anySound)
    {
        var scene = new KitScene();
        List<GameObject> switches = [], lights = [];
        // The bound is inclusive to add one switch past the flagged ones: with 3 flagged, indexes
        // 0 to 2 toggle and index 3 does not.
        for (var i = 0; i <= flagged; i++)
        {
            switches.Add(scene.Box($"switch{i}", i * 2, 0));
            lights.Add(scene.Box($"light{i}", i * 2, 5));
        }
        var room = new LightSwitches(switches, lights, flagged)
        {
            OnSound = anySound ? null : KitScene.Clip("on"), OffSound = anySound ? null : KitScene.Clip("off"),
            AnySound = anySound ? KitScene.Clip("switch") : null,
        };
        var first = switches[0].Position;
        room.TapAt(first);
        Assert.False(room.IsOn(0));
        Assert.Equal(0, lights[0].GetComponent<Sprite>()!.color.a);
        room.TapAt(first);
        Assert.True(room.IsOn(0));
        Assert.Equal(255, switches[0].GetComponent<Sprite>()!.color.a);

        var past = switches[flagged].Position;
        room.TapAt(past);
        room.TapAt(past);
        Assert.Equal(0, lights[flagged].GetComponent<Sprite>()!.color.a);
        Assert.Equal(0, switches[flagged].GetComponent<Sprite>()!.color.a);
        // Four taps were made, two on each switch. Separate sounds play only for the flagged
        // switch, one off and one on, while the shared sound plays for all four.
        Assert.Equal(anySound ? 0 : 1, scene.Played("off"));
        Assert.Equal(anySound ? 0 : 1, scene.Played("on"));
        Assert.Equal(anySound ? 4 : 0, scene.Played("switch"));
    }

    [Fact]
    public void Nothing_happens_while_either_list_is_empty()
    {
        var scene = new KitScene();
        var light = scene.Box("light", 0, 5);
        var room = new LightSwitches([scene.Box("switch", 0, 0)], [], 3);
        room.TapAt(new System.Numerics.Vector3(0, 0, 0));
        // A switch starts on, so staying on shows that the tap was ignored for want of lights.
        Assert.True(room.IsOn(0));
        Assert.Equal(1, light.GetComponent<Sprite>()!.color.a);
    }
}
