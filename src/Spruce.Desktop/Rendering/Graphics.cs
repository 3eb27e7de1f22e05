using Spruce.Desktop.Art;
using Spruce.Desktop.Labels;
using Spruce.Engine;

namespace Spruce.Desktop.Rendering;

/// <summary>
/// Everything the window draws with. Made before the window opens (it touches the graphics card only once drawing
/// starts), so pictures can be rasterized meanwhile; released before the window closes.
/// </summary>
public sealed class Graphics : IDisposable
{
    private readonly FontSet? _fonts;
    private readonly ShapeMasks _masks = new();
    private readonly TextPainter _text;

    /// <param name="note">Takes lines for the log file only: how things were set up, not problems.</param>
    public Graphics(GameEngine engine, RasterCache? cache, RasterCache? shipped, Action<string> note)
    {
        // Content made for tests may bring no fonts: the game's own, beside the program, serve then.
        _fonts = FontSet.Find(new[] { engine.Content.Root, ContentStore.Locate(AppContext.BaseDirectory) }.OfType<string>());
        if (_fonts is null) engine.Log.Write("No TrueType font found in a content folder or on the system: labels use the built-in font.");
        else note($"Labels use the fonts of {_fonts.Source}.");
        _text = new TextPainter(_fonts);
        Art = new ArtTextures(engine.Log, RasterWorkers.DefaultThreads, new GpuTextureStore(), cache, shipped);
        Renderer = new SceneRenderer(Art, _masks, _text);
    }

    public ArtTextures Art { get; }

    /// <summary>
    /// Rasterizes the pictures and labels shown as the scene starts, on other threads; hand the result to
    /// <see cref="Accept"/>. The scene's hidden pictures follow in the background once the frames run.
    /// </summary>
    public Task<FirstFrame> RasterizeAhead(GameEngine engine)
    {
        var pictures = ArtPreloader.SceneArt(engine, shownOnly: true);
        var labels = SceneRenderer.Labels(engine);
        return Task.Run(() =>
        {
            // Without a label to draw now, a throw-away one gets the text code ready for the first.
            var text = Task.Run(() => labels.Count > 0 ? _text.Rasterize(labels) : WarmUpText());
            var results = Art.Rasterize(pictures);
            return new FirstFrame(results, text.Result);
        });
    }

    /// <summary>Makes the textures of what <see cref="RasterizeAhead"/> drew; main thread, window open.</summary>
    public void Accept(FirstFrame first)
    {
        Art.Accept(first.Pictures);
        _text.Accept(first.Labels);
    }

    private (TextKey, TextRaster)[] WarmUpText()
    {
        _text.WarmUp();
        return [];
    }

    public SceneRenderer Renderer { get; }

    public void Dispose()
    {
        Art.Dispose();
        _masks.Dispose();
        _text.Dispose();
        _fonts?.Dispose();
    }
}
