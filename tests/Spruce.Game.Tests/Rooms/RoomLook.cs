using System.Numerics;
using Spruce.Engine;
using Spruce.Engine.Headless;

namespace Spruce.Game.Tests.Rooms;

/// <summary>Checks of what a room's scene shows: hints kept inside the view, tools that act where they are held.</summary>
public static class RoomLook
{
    private static readonly string[] HintImages = ["common/hint_ring", "common/hint_arrow"];

    /// <summary>Every hint ring and arrow, shown or not, fits in the camera's view at the largest its animation draws it.</summary>
    public static void HintsInView(HeadlessHost host)
    {
        var camera = host.Engine.MainCamera!;
        var half = camera.ViewSize / 2;
        var centre = new Vector2(camera.GameObject.Position.X, camera.GameObject.Position.Y);
        var hints = host.Engine.Scenes.AllObjects()
            .Where(o => o.GetComponent<Sprite>()?.image is { } image && HintImages.Contains(image.Name)).ToList();
        Assert.NotEmpty(hints);
        Assert.All(hints, hint =>
        {
            var box = Drawn(hint);
            var inside = box.Min.X >= centre.X - half.X && box.Min.Y >= centre.Y - half.Y
                && box.Max.X <= centre.X + half.X && box.Max.Y <= centre.Y + half.Y;
            Assert.True(inside, $"{hint.Name} reaches {box.Min}..{box.Max}, outside the view of {half * 2}");
        });
    }

    /// <summary>The sprite's box grown by its pulse, or raised by its bob.</summary>
    private static Bounds Drawn(GameObject hint)
    {
        var box = hint.GetComponent<Sprite>()!.bounds;
        if (hint.GetComponent<IdleAnimation>() is not { } animation) return box;
        return animation.look switch
        {
            IdleLook.Pulse => new Bounds(box.Center - box.Size * (1 + animation.amount) / 2, box.Center + box.Size * (1 + animation.amount) / 2),
            IdleLook.Bob => box with { Max = box.Max + new Vector2(0, animation.amount) },
            _ => box,
        };
    }

    /// <summary>The tool's collider, the part that rubs, is centred on the tool's position, the point under the finger.</summary>
    public static void ToolActsUnderPointer(HeadlessHost host, string tool)
    {
        var obj = host.Object(tool);
        var collider = obj.GetComponent<BoxCollider>()!.bounds;
        Assert.Equal(obj.Position.X, collider.Center.X, 0.01f);
        Assert.Equal(obj.Position.Y, collider.Center.Y, 0.01f);
        Assert.True(obj.GetComponent<Sprite>()!.bounds.Contains(new Vector3(collider.Center, 0)));
    }
}
