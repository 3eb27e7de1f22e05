using Spruce.Desktop.Art;
using Spruce.Desktop.Labels;
using Spruce.Engine;

namespace Spruce.Desktop.Rendering;

/// <summary>Everything the window draws with, made once the window exists and released before it closes.</summary>
public sealed class Graphics : IDisposable
{
    private readonly FontSet? _fonts;
    private readonly ShapeMasks _masks = new();
    private readonly TextPainter _text;

    public Graphics(GameEngine engine)
    {
        // Content made for tests may bring no fonts: the game's own, beside the program, serve then.
        _fonts = FontSet.Find(new[] { engine.Content.Root, ContentStore.Locate(AppContext.BaseDirectory) }.OfType<string>());
        engine.Log.Write(_fonts is null
            ? "No TrueType font found in a content folder or on the system: labels use the built-in font."
            : $"Labels use the fonts of {_fonts.Source}.");
        _text = new TextPainter(_fonts);
        Art = new ArtTextures(engine.Log, RasterWorkers.DefaultThreads);
        Renderer = new SceneRenderer(Art, _masks, _text);
    }

    public ArtTextures Art { get; }
    public SceneRenderer Renderer { get; }

    public void Dispose()
    {
        Art.Dispose();
        _masks.Dispose();
        _text.Dispose();
        _fonts?.Dispose();
    }
}
