using System.Numerics;
using Spruce.Engine;

namespace Spruce.Game.Tests.Rooms;

/// <summary>Where a held tool acts: its collider under the pointer, inside the room's view.</summary>
public static class ToolAim
{
    /// <summary>Picks the tool up, carries the pointer to the target and gives the held tool's collider box.</summary>
    public static Bounds HoldOver(ScriptedPlayer player, string tool, Vector3 target)
    {
        player.Hold(tool, target);
        return player.Object(tool).GetComponent<BoxCollider>()!.bounds;
    }

    public static void AssertUnderPointerInView(ScriptedPlayer player, Bounds acting, Vector3 pointer)
    {
        Assert.Equal(pointer.X, acting.Center.X, 2);
        Assert.Equal(pointer.Y, acting.Center.Y, 2);
        var half = player.Host.Engine.MainCamera!.ViewSize / 2;
        Assert.InRange(acting.Min.X, -half.X, half.X);
        Assert.InRange(acting.Max.X, -half.X, half.X);
        Assert.InRange(acting.Min.Y, -half.Y, half.Y);
        Assert.InRange(acting.Max.Y, -half.Y, half.Y);
    }

    /// <summary>No press on a resting tool's picture box reaches another thing that reacts to a press.</summary>
    public static void AssertBoxesClear(IEnumerable<GameObject> tools, IEnumerable<GameObject> others)
    {
        foreach (var tool in tools)
        {
            var box = tool.GetComponent<Sprite>()!.bounds;
            Assert.DoesNotContain(others, o => o != tool && o.GetComponent<Sprite>()!.bounds.Intersects(box));
        }
    }
}
