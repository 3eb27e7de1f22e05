/*
 * Shows a backdrop, a card picture and a label under one root that survives scene loads. Create
 * leaves the root inactive, Show stamps the time and activates it, and Update lays it out again
 * until the time is up, then deactivates it for reuse.
 */
using System.Numerics;
using Spruce.Engine;

namespace Spruce.Game.Shell;

/// <summary>A placeholder full-screen advert: a card over a dark backdrop that closes by itself after a short while.</summary>
public sealed class DemoInterstitial : Behaviour
{
    /// <summary>Real seconds the card stays up.</summary>
    public const float Seconds = 2f;

    private Sprite _backdrop = null!;
    private Sprite _card = null!;
    private Text _label = null!;
    private Renderer[] _renderers = [];
    private double _shownAt;

    internal static DemoInterstitial Create(GameEngine engine)
    {
        var root = AdvertPlacement.CreateRoot(engine, "Demo Advert Interstitial");
        var card = root.AddComponent<DemoInterstitial>();
        card._backdrop = AdvertPlacement.AddBox(root, "Interstitial Backdrop", new Color(0.16f, 0.13f, 0.22f, 0.85f), 0);
        card._backdrop.raycastTarget = true;
        card._card = AdvertPlacement.AddPicture(root, "Interstitial Card", "shell/ads_card", 1);
        card._label = AdvertPlacement.AddLabel(root, "Interstitial Label", "Advert", 0.6f, 2);
        card._renderers = [card._backdrop, card._card, card._label];
        root.SetActive(false);
        return card;
    }

    public bool Showing => GameObject.ActiveSelf;

    public void Show()
    {
        // Calling Show while the card is up restarts its full time.
        _shownAt = Time.realTime;
        GameObject.SetActive(true);
        Layout();
    }

    public override void Update()
    {
        if (Time.realTime - _shownAt >= Seconds) GameObject.SetActive(false);
        else Layout();
    }

    private void Layout()
    {
        var view = AdvertPlacement.Follow(GameObject, _renderers);
        _backdrop.size = view;
        var art = _card.LocalSize;
        // The tighter limit wins, keeping the proportions: art 8 by 8 in a view 6 wide and 10 high
        // gives min(1, 0.675) = 0.675.
        var scale = MathF.Min(0.8f * view.Y / art.Y, 0.9f * view.X / art.X);
        _card.GameObject.LocalScale = new Vector3(scale, scale, 1);
        // The label hangs under the root, not the card, so the card's scale is applied to its
        // offset here.
        _label.GameObject.LocalPosition = new Vector3(0, -0.23f * art.Y * scale, 0);
    }
}
