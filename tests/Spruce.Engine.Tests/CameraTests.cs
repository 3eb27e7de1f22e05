/*
 * Checks the camera's mapping between screen pixels and world units when a forced aspect leaves
 * bars around the picture. The screen size is set before the viewport is read, because the
 * viewport is the pixel rectangle that results from both.
 */
using System.Numerics;

namespace Spruce.Engine.Tests;

public class CameraTests
{
    [Theory]
    [InlineData(1280, 720, 1.5f)]     // bars at the sides
    [InlineData(1000, 1000, 1.875f)]  // bars top and bottom
    [InlineData(1500, 1000, 1.5f)]    // exact fit
    [InlineData(2560, 1080, 0f)]      // follows the screen
    public void Screen_to_world_and_back_are_exact_through_the_letterbox(int width, int height, float aspect)
    {
        var host = TestHosts.Room();
        host.SetScreen(width, height);
        var camera = host.Engine.MainCamera!;
        camera.forcedAspect = aspect;
        var vp = camera.Viewport;

        // The viewport's top right corner is the corner of the view: 5 units up and 5 times the
        // aspect across, so 7.5 at aspect 1.5.
        var topRight = camera.ScreenToWorldPoint(new Vector2(vp.X + vp.Width, vp.Y + vp.Height));
        Assert.Equal(5f, topRight.Y, 4);
        Assert.Equal(5f * camera.aspect, topRight.X, 4);
        Assert.Equal(0f, topRight.Z);

        var world = new Vector3(3.25f, -1.5f, 0);
        var back = camera.ScreenToWorldPoint(camera.WorldToScreenPoint(world));
        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);
    }

    [Fact]
    public void A_narrow_forced_aspect_leaves_equal_bars_at_the_sides()
    {
        var host = TestHosts.Room();
        host.SetScreen(1280, 720);
        // The room's camera already forces an aspect of 1.5: 720 * 1.5 = 1080 wide, and the 200
        // pixels left over split into 100 a side.
        var vp = host.Engine.MainCamera!.Viewport;
        Assert.Equal(new Viewport(100, 0, 1080, 720), vp);
    }
}
