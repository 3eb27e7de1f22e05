using System.Numerics;
using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>Keeps a held object's working part inside the camera's view, however far past the edge the finger goes.</summary>
public static class ViewClamp
{
    /// <summary>
    /// How far the object's picture must be drawn from where it is for its working part (its box collider, else its
    /// whole sprite) to lie wholly in view; zero when it already does. A tool's picture is often padded around the
    /// part that works, and clamping the padding would draw the part away from the finger. Only the drawing moves:
    /// what the object touches is still decided where the finger put it.
    /// </summary>
    public static Vector2 Nudge(GameObject obj, Camera? camera)
    {
        if (camera is null || WorkingBox(obj) is not { } box) return Vector2.Zero;
        var view = camera.ViewSize / 2;
        var centre = new Vector2(camera.GameObject.Position.X, camera.GameObject.Position.Y);
        return new Vector2(Axis(box.Min.X, box.Max.X, centre.X - view.X, centre.X + view.X),
            Axis(box.Min.Y, box.Max.Y, centre.Y - view.Y, centre.Y + view.Y));
    }

    private static Bounds? WorkingBox(GameObject obj) =>
        obj.GetComponent<BoxCollider>()?.bounds ?? obj.GetComponent<Sprite>()?.bounds;

    // A box larger than the view is left where it is.
    private static float Axis(float min, float max, float low, float high) =>
        max - min >= high - low ? 0 : min < low ? low - min : max > high ? high - max : 0;
}
