/*
 * Draws a strip, an edge line and a label under one root that survives scene loads. Create builds
 * them once, and Layout then runs at each update, so the banner keeps to the bottom when the
 * camera, view size or scene changes.
 */
using System.Numerics;
using Spruce.Engine;

namespace Spruce.Game.Shell;

/// <summary>A placeholder banner: a labelled strip along the bottom of the view.</summary>
public sealed class DemoBanner : Behaviour
{
    public const float Height = 0.8f;

    private Sprite _strip = null!;
    private Sprite _edge = null!;
    private Text _label = null!;
    private Renderer[] _renderers = [];

    internal static DemoBanner Create(GameEngine engine)
    {
        var root = AdvertPlacement.CreateRoot(engine, "Demo Advert Banner");
        var banner = root.AddComponent<DemoBanner>();
        banner._strip = AdvertPlacement.AddBox(root, "Banner Strip", new Color(0.97f, 0.98f, 0.99f, 1f), 0);
        banner._strip.raycastTarget = true;
        banner._edge = AdvertPlacement.AddBox(root, "Banner Edge", new Color(0.23f, 0.18f, 0.29f, 1f), 1);
        banner._label = AdvertPlacement.AddLabel(root, "Banner Label", "Advert", 0.4f, 2);
        banner._renderers = [banner._strip, banner._edge, banner._label];
        // Places the pieces now rather than leaving them unsized until the first update.
        banner.Layout();
        return banner;
    }

    public override void Update() => Layout();

    private void Layout()
    {
        var view = AdvertPlacement.Follow(GameObject, _renderers);
        // The root sits mid-view: with a view 10 high, bottom is -5, the strip's centre -4.6 and
        // the edge -4.2.
        var bottom = -view.Y / 2;
        _strip.size = new Vector2(view.X, Height);
        _strip.GameObject.LocalPosition = new Vector3(0, bottom + Height / 2, 0);
        _edge.size = new Vector2(view.X, 0.05f);
        _edge.GameObject.LocalPosition = new Vector3(0, bottom + Height, 0);
        _label.GameObject.LocalPosition = new Vector3(0, bottom + Height / 2, 0);
    }
}
