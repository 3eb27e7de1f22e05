/*
 * Checks where a held tool is drawn near the bottom of the washroom's view. The tests hold the
 * brush over a chosen point with ToolAim, then combine the working part's box with the engine's
 * LiftedOffset, the shift between where the tool is and where it is drawn.
 */
using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Shell;
using Spruce.Game.Tests.Rooms;

namespace Spruce.Game.Tests.Room;

/// <summary>A held tool near the view's edge: its working part stays at the finger, only that part is kept in view.</summary>
public sealed class ViewClampTests
{
    [Fact]
    public void A_tool_whose_working_part_fits_is_drawn_at_the_finger_even_when_its_padded_picture_crosses_the_edge()
    {
        const string tool = "Brush";
        var player = RoomStart.PastIntro(RoomStart.Host(SceneCatalogue.Washroom));
        var engine = player.Host.Engine;
        var half = engine.MainCamera!.ViewSize / 2;
        var working = player.Object(tool).GetComponent<BoxCollider>()!.bounds;
        // With the working box centred on the pointer, its lower edge lies 0.02 inside the view.
        var pointer = new Vector3(0, -half.Y + working.Size.Y / 2 + 0.02f, 0);

        var acting = ToolAim.HoldOver(player, tool, pointer);

        // The picture does cross the edge, so the zero offset below shows that the padding is
        // ignored.
        Assert.True(player.Object(tool).GetComponent<Sprite>()!.bounds.Min.Y < -half.Y);
        Assert.Equal(Vector2.Zero, engine.LiftedOffset);
        ToolAim.AssertUnderPointerInView(player, acting, pointer);
    }

    [Fact]
    public void Past_the_edge_the_working_part_is_drawn_just_inside_the_view()
    {
        var player = RoomStart.PastIntro(RoomStart.Host(SceneCatalogue.Washroom));
        var engine = player.Host.Engine;
        var half = engine.MainCamera!.ViewSize / 2;

        var acting = ToolAim.HoldOver(player, "Brush", new Vector3(0, -half.Y - 1, 0));

        Assert.Equal(-half.Y, acting.Min.Y + engine.LiftedOffset.Y, 3);
    }
}
