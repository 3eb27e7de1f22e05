using System.Numerics;

namespace Spruce.Engine;

/// <summary>One thing to draw: its renderer, its matrix with idle animations applied, and its alpha factor.</summary>
public readonly record struct DrawItem(Renderer Renderer, Matrix3x2 Matrix, float Alpha, int Layer, int Order, int Index, bool Lifted = false);

/// <summary>
/// Everything shown, in drawing order: sorting layer, then the lifted object after the rest of its layer, then sorting
/// order, then hierarchy order.
/// </summary>
public static class DrawList
{
    private static readonly Comparison<DrawItem> DrawingOrder = (a, b) =>
        a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer) :
        a.Lifted != b.Lifted ? a.Lifted.CompareTo(b.Lifted) :
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index);

    public static List<DrawItem> Collect(GameEngine engine)
    {
        var items = new List<DrawItem>();
        Collect(engine, items);
        return items;
    }

    /// <summary>Fills a list the caller keeps, so a host drawing every frame allocates nothing here.</summary>
    public static void Collect(GameEngine engine, List<DrawItem> items)
    {
        items.Clear();
        var index = 0;
        var seconds = engine.Time.time;
        var scene = engine.Scenes.Active;
        var fallback = Math.Max(0, scene.LayerIndex("Default"));
        var lifted = engine.Lifted;
        // Plain loops: a delegate over the walk would cost an allocation every frame.
        foreach (var root in engine.Scenes.PersistentRoots) Walk(root, Matrix3x2.Identity, 1f, false);
        foreach (var root in scene.Roots) Walk(root, Matrix3x2.Identity, 1f, false);
        items.Sort(DrawingOrder);

        void Walk(GameObject obj, Matrix3x2 parent, float parentAlpha, bool inLifted)
        {
            if (!obj.ActiveSelf || obj.Destroyed) return;
            inLifted |= obj == lifted;
            var pose = obj.GetComponent<IdleAnimation>()?.PoseAt(seconds) ?? Pose.Rest;
            var local = Matrix3x2.CreateScale(obj.LocalScale.X * pose.Scale, obj.LocalScale.Y * pose.Scale) *
                        Matrix3x2.CreateRotation((obj.LocalRotation + pose.Rotation) * Angles.Deg2Rad) *
                        Matrix3x2.CreateTranslation(obj.LocalPosition.X + pose.Offset.X, obj.LocalPosition.Y + pose.Offset.Y);
            var matrix = local * parent;
            if (obj == lifted) matrix *= Matrix3x2.CreateTranslation(engine.LiftedOffset);
            var alpha = parentAlpha * pose.Alpha;
            foreach (var c in obj.ComponentList)
            {
                if (c is not Renderer r || c.Destroyed) continue;
                var layer = scene.LayerIndex(r.sortingLayerName);
                items.Add(new DrawItem(r, matrix, alpha, layer < 0 ? fallback : layer, r.sortingOrder, index++, inLifted));
            }
            foreach (var child in obj.ChildList) Walk(child, matrix, alpha, inLifted);
        }
    }

    /// <summary>Drawing rank of an object (its first renderer), for picking the topmost of several.</summary>
    public static Dictionary<GameObject, int> Ranks(List<DrawItem> items)
    {
        var ranks = new Dictionary<GameObject, int>();
        for (var i = 0; i < items.Count; i++) ranks.TryAdd(items[i].Renderer.GameObject, i);
        return ranks;
    }
}
