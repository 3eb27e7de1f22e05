/*
 * Checks the geometry behind touches and overlaps: the boxes of sprites and colliders, the rule
 * for intersecting boxes and the reading of rotation. Contains on a component answers for touches
 * and takes the object's visibility into account. Its bounds are plain geometry and stay valid
 * while the object is hidden, so overlap checks go through them.
 */
using System.Numerics;

namespace Spruce.Engine.Tests;

public class HitTestTests
{
    [Fact]
    public void A_touch_never_hits_a_hidden_object_but_box_overlaps_still_use_where_it_stands()
    {
        var host = TestHosts.Room();
        var hidden = host.Object("Hidden");
        var point = hidden.Position;
        var sprite = hidden.GetComponent<Sprite>()!;
        var collider = hidden.GetComponent<BoxCollider>()!;

        Assert.False(sprite.Contains(point));
        Assert.False(collider.Contains(point));
        Assert.True(sprite.bounds.Contains(point));
        Assert.True(collider.bounds.Intersects(sprite.bounds));

        // Nothing but the active flag changes here, and the same point now hits.
        hidden.SetActive(true);
        Assert.True(sprite.Contains(point));
        Assert.True(collider.Contains(point));
    }

    [Fact]
    public void Sprite_boxes_come_from_the_svg_size_through_the_world_transform()
    {
        var host = TestHosts.Room();
        var box = host.Object("Box");
        var bounds = box.GetComponent<Sprite>()!.bounds;
        // A 2 by 1 sprite centred on (-2, 1) spans -3 to -1 across and 0.5 to 1.5 up.
        Assert.Equal(new Vector2(-3, 0.5f), bounds.Min);
        Assert.Equal(new Vector2(-1, 1.5f), bounds.Max);

        box.LocalRotation = 90;
        box.LocalScale = new Vector3(2, 1, 1);
        var turned = box.GetComponent<Sprite>()!.bounds;
        // Scale acts along the sprite's own axes before the turn: 2 by 1 becomes 4 by 1, and the
        // quarter turn makes that 1 wide and 4 high about the same centre.
        Assert.Equal(1f, turned.Size.X, 4);
        Assert.Equal(4f, turned.Size.Y, 4);
        Assert.Equal(new Vector2(-2, 1), turned.Center);
    }

    [Theory]
    [InlineData(1, 0, true)]     // touching edges count
    [InlineData(1.01, 0, false)]
    [InlineData(0.5, 0.5, true)]
    [InlineData(0, 1.0001, false)]
    public void Boxes_intersect_when_they_overlap_or_touch(float dx, float dy, bool expected)
    {
        var a = new Bounds(Vector2.Zero, Vector2.One);
        // This is the unit box shifted by (dx, dy): 1 leaves a shared edge, 1.01 a gap of 0.01.
        var b = new Bounds(new Vector2(dx, dy), new Vector2(dx + 1, dy + 1));
        Assert.Equal(expected, a.Intersects(b));
    }

    [Fact]
    public void Rotation_reads_as_0_to_360_and_right_follows_it()
    {
        var host = TestHosts.Empty();
        var obj = host.Engine.CreateObject("o");
        obj.Rotation = -90;
        Assert.Equal(270f, obj.Rotation, 3);
        // At 270 degrees right is (cos, sin) = (0, -1), straight down.
        Assert.Equal(0f, obj.Right.X, 4);
        Assert.Equal(-1f, obj.Right.Y, 4);
    }
}
