using Raylib_cs;
using Spruce.Desktop.Art;
using Spruce.Desktop.Labels;
using Spruce.Engine;
using Text = Spruce.Engine.Text;

namespace Spruce.Desktop.Rendering;

/// <summary>
/// Draws a frame: black window, the camera's letterboxed view in its background colour, the scene's renderers in
/// drawing order clipped to that view, then the screen overlays over the whole window.
/// </summary>
public sealed class SceneRenderer(ArtTextures art, ShapeMasks masks, TextPainter text)
{
    private readonly List<DrawItem> _items = [];
    private readonly List<TextKey> _labels = [];
    private readonly SpritePainter _sprites = new(art, masks);
    private readonly ProgressBarPainter _bars = new(masks);
    private readonly ParticlePainter _particles = new(masks);
    private readonly OverlayPainter _overlays = new(art);

    /// <summary>The view of the last frame drawn, for the debug overlay; null without a camera.</summary>
    public ViewTransform? View { get; private set; }

    /// <param name="freshScene">The scene came in this frame: its new labels are made behind the frames, as its
    /// pictures are, so the frame that shows it waits for neither.</param>
    public void Draw(GameEngine engine, int width, int height, bool freshScene = false)
    {
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        WindowProjection.Set(width, height);
        Blending.Premultiplied();
        var camera = engine.MainCamera;
        View = camera is null ? null : ViewTransform.Of(camera, height);
        if (View is { } view) DrawWorld(engine, camera!, view, freshScene);
        _overlays.Draw(engine, width, height);
    }

    /// <summary>Ends the frame for the caches: what no frame used for a while is let go.</summary>
    public void EndFrame()
    {
        art.EndFrame();
        masks.EndFrame();
        text.EndFrame();
    }

    private void DrawWorld(GameEngine engine, Camera camera, ViewTransform view, bool freshScene)
    {
        var vp = view.Viewport;
        var background = Tint.Premultiplied(camera.backgroundColor with { a = 1 });
        Quads.FillWindow(vp.X, view.WindowHeight - vp.Y - vp.Height, vp.Width, vp.Height, background);
        DrawList.Collect(engine, _items);
        Prepare(view, wait: !freshScene);
        WindowProjection.Clip(vp.X, vp.Y, vp.Width, vp.Height);
        foreach (var item in _items)
        {
            var look = ButtonLook.Of(item.Renderer.GameObject);
            var toWindow = view.ToWindow(look.Apply(item.Matrix));
            var alpha = item.Alpha * look.Alpha;
            switch (item.Renderer)
            {
                case Sprite sprite:
                    _sprites.Draw(sprite, toWindow, Tint.Scaled(sprite.color, look.Shade), alpha);
                    break;
                case Text label:
                    text.Draw(label, toWindow, look.Shade, alpha);
                    break;
                case ProgressBar bar:
                    _bars.Draw(bar, toWindow, look.Shade, alpha);
                    break;
                case ParticleEffect effect:
                    _particles.Draw(effect, view.WorldToWindow, alpha);
                    break;
            }
        }
        WindowProjection.Unclip();
    }

    // Labels seen for the first time are made together, in parallel, before anything is drawn, except in a fresh
    // scene's first frame. Pictures are not waited for: one still being made is left out until its texture is ready.
    private void Prepare(ViewTransform view, bool wait)
    {
        LabelKeys(_items, view, _labels);
        text.Prepare(_labels, wait);
    }

    /// <summary>The labels the scene in play shows at the engine's screen size; safe before the window opens.</summary>
    public static List<TextKey> Labels(GameEngine engine)
    {
        var keys = new List<TextKey>();
        if (engine.MainCamera is { } camera) LabelKeys(DrawList.Collect(engine), ViewTransform.Of(camera, engine.Screen.height), keys);
        return keys;
    }

    private static void LabelKeys(List<DrawItem> items, ViewTransform view, List<TextKey> into)
    {
        into.Clear();
        foreach (var item in items)
            if (item.Renderer is Text label && TextPainter.KeyFor(label, view.ToWindow(item.Matrix)) is { } key)
                into.Add(key);
    }
}
