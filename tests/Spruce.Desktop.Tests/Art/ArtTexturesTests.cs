/*
 * Checks that ArtTextures frees the pictures that no kept scene needs, counting textures in a
 * CountingTextureStore instead of on a graphics card. xUnit builds a new instance for each test,
 * so each starts with an empty folder, store and ArtTextures. MakeNow or Prepare asks for
 * pictures, KeepOnly names the files that may stay, and the counts show what is left.
 */
using Spruce.Desktop.Art;
using Spruce.Engine;

namespace Spruce.Desktop.Tests.Art;

/// <summary>Pictures per scene: what no scene in memory uses is released, atlas pages and own textures alike.</summary>
public sealed class ArtTexturesTests : IDisposable
{
    private readonly ArtFolder _folder = new();
    private readonly CountingTextureStore _store = new();
    private readonly ArtTextures _art;

    public ArtTexturesTests() => _art = new ArtTextures(new GameLog(), 1, _store, cache: null);

    [Fact]
    public void Leaving_a_scene_releases_the_pictures_only_it_used()
    {
        var shared = _folder.Square("shared", "#FF0000");
        var small = _folder.Square("small", "#00FF00");
        var wide = _folder.Square("wide", "#0000FF", width: 1500);
        var other = _folder.Square("other", "#FFFF00");
        (ArtAsset, float)[] first = [(shared, 1f), (small, 1f), (wide, 1f)];
        (ArtAsset, float)[] second = [(shared, 1f), (other, 1f)];

        _art.MakeNow(first);
        // Three pictures in two textures: the two small squares share an atlas page, the 1500-wide
        // one has its own.
        Assert.Equal((3, 2), (_art.LoadedPictures, _store.Alive));

        _art.KeepOnly(Files(second));
        // The page outlives "small" because "shared" is still on it.
        Assert.Equal((1, 1), (_art.LoadedPictures, _store.Alive));

        _art.MakeNow(second);
        _art.KeepOnly(Files([]));
        Assert.Equal((0, 0, 0), (_art.LoadedPictures, _art.AtlasPageCount, _store.Alive));
    }

    [Fact]
    public void A_picture_released_while_it_is_rasterized_in_the_background_is_never_made()
    {
        _art.Prepare(_folder.Square("late", "#FF0000"), 1f, urgent: false);
        // Long enough for the worker to take the request, so it is under way or done when the scene is left.
        Thread.Sleep(500);
        _art.KeepOnly(Files([]));

        // Polls for about half a second, so a late result has time to turn up wrongly.
        for (var wait = 0; wait < 20; wait++)
        {
            Thread.Sleep(25);
            _art.TakeFinished(TimeSpan.FromSeconds(1));
        }
        Assert.Equal((0, 0), (_art.LoadedPictures, _store.Alive));
    }

    private static HashSet<string> Files((ArtAsset asset, float scale)[] art) => ArtPreloader.Files(art);

    public void Dispose()
    {
        _art.Dispose();
        _folder.Dispose();
    }
}
