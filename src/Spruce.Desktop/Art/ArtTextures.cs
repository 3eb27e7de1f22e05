using System.Diagnostics;
using Spruce.Desktop.Rendering;
using Spruce.Engine;

namespace Spruce.Desktop.Art;

/// <summary>
/// The textures of the SVG pictures, by picture and density bucket; small ones share atlas pages. A frame asks for the
/// density it needs; until that is ready it gets the nearest one already made, or none, so the frame never waits. Only
/// <see cref="FindOrMake"/> rasterizes a picture with no texture at once. Pictures come from
/// the rasters the release carries or the disk cache when they have them; the SVG code runs only for the others. Pictures no scene in memory uses are released on request. Main thread only,
/// apart from the workers it feeds.
/// </summary>
public sealed class ArtTextures : IDisposable
{
    private const long UnusedFramesBeforeEviction = 180;

    private readonly Dictionary<string, PictureTextures> _pictures = [];
    private readonly Dictionary<RasterRequest, long> _inFlight = [];
    private readonly RasterWorkers _workers;
    private readonly ITextureStore _store;
    private readonly AtlasPages _atlas;
    private readonly RasterCache? _cache;
    private readonly RasterCache? _shipped;
    private readonly GameLog _log;
    private long _frame;

    /// <param name="shipped">Rasters the release carries, looked up before the player's cache and never written.</param>
    public ArtTextures(GameLog log, int threads, ITextureStore store, RasterCache? cache, RasterCache? shipped = null)
    {
        _log = log;
        _store = store;
        _cache = cache;
        _shipped = shipped;
        _atlas = new AtlasPages(store);
        _workers = new RasterWorkers(RasterizeOne, threads);
    }

    /// <summary>Pictures that have at least one texture.</summary>
    public int LoadedPictures => _pictures.Values.Count(p => p.Textures.Count > 0);

    public int AtlasPageCount => _atlas.PageCount;

    /// <summary>The texture to draw a picture with at this density, marked as used; null only when the picture cannot be drawn.</summary>
    public LoadedTexture? Find(ArtAsset asset, float scale)
    {
        var picture = Picture(asset);
        var bucket = DensityBucket.For(scale);
        Request(picture, bucket, urgent: true);
        var found = picture.Nearest(bucket);
        if (found is not null) found.LastUsedFrame = _frame;
        return found;
    }

    /// <summary>Like <see cref="Find"/>, but a picture with no texture yet is rasterized at once.</summary>
    public LoadedTexture? FindOrMake(ArtAsset asset, float scale)
    {
        if (!HasAny(asset)) MakeNow([(asset, scale)]);
        return Find(asset, scale);
    }

    /// <summary>Asks for a picture ahead of need, in the background.</summary>
    public void Prepare(ArtAsset asset, float scale, bool urgent) => Request(Picture(asset), DensityBucket.For(scale), urgent);

    /// <summary>Whether the picture has some texture already (or has failed for good).</summary>
    public bool HasAny(ArtAsset asset) => Picture(asset) is var p && (p.Failed || p.Textures.Count > 0);

    /// <summary>Rasterizes pictures that have no texture yet, in parallel, and makes their textures now.</summary>
    public void MakeNow(IReadOnlyCollection<(ArtAsset asset, float scale)> needed)
    {
        if (needed.Count > 0) Accept(Rasterize(needed));
    }

    /// <summary>Rasterizes pictures in parallel, from any thread, even before the window exists.</summary>
    public RasterResult[] Rasterize(IReadOnlyCollection<(ArtAsset asset, float scale)> needed)
    {
        var requests = needed.Select(n => new RasterRequest(n.asset, DensityBucket.For(n.scale))).Distinct().ToArray();
        var results = new RasterResult[requests.Length];
        Parallel.For(0, requests.Length, new ParallelOptions { MaxDegreeOfParallelism = RasterWorkers.DefaultThreads },
            i => results[i] = RasterizeOne(requests[i]));
        return results;
    }

    /// <summary>Makes textures of finished rasters; main thread, window open.</summary>
    public void Accept(IEnumerable<RasterResult> results)
    {
        foreach (var result in results) Accept(result, asked: true);
    }

    /// <summary>Makes textures from finished background work, within a time budget so no frame stalls.</summary>
    public void TakeFinished(TimeSpan budget)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < budget && _workers.TryTakeFinished(out var result)) Accept(result, asked: false);
    }

    /// <summary>
    /// Releases every picture whose file is not among the given ones: its textures and atlas places go and its waiting
    /// rasters are dropped.
    /// </summary>
    public void KeepOnly(IReadOnlySet<string> files)
    {
        foreach (var request in _workers.Drop(r => !files.Contains(r.Asset.Path))) _inFlight.Remove(request);
        foreach (var (file, picture) in _pictures.ToArray())
        {
            if (files.Contains(file)) continue;
            picture.DropAll(Release);
            _pictures.Remove(file);
        }
    }

    /// <summary>Ends a frame: now and then, drops densities a picture has stopped using.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0) return;
        foreach (var picture in _pictures.Values) picture.DropUnused(_frame - UnusedFramesBeforeEviction, Release);
    }

    private PictureTextures Picture(ArtAsset asset)
    {
        if (!_pictures.TryGetValue(asset.Path, out var picture)) _pictures[asset.Path] = picture = new PictureTextures(asset);
        return picture;
    }

    private void Request(PictureTextures picture, int bucket, bool urgent)
    {
        if (picture.Failed || !picture.Requested.Add(bucket)) return;
        var request = new RasterRequest(picture.Asset, bucket);
        var (width, height) = request.PixelSize;
        _inFlight[request] = AtlasPages.Fits(width, height) ? (long)width * height : 0;
        _workers.Enqueue(request, urgent);
    }

    private RasterResult RasterizeOne(RasterRequest request)
    {
        var (width, height) = request.PixelSize;
        try
        {
            var key = RasterKey.For(request.Asset, width, height);
            if ((_shipped?.Read(key, out _) ?? _cache?.Read(key, out _)) is { } cached) return new RasterResult(request, cached, null);
            var image = SvgRasterizer.Rasterize(request.Asset.Path, width, height);
            _cache?.Write(key, image);
            return new RasterResult(request, image, null);
        }
        catch (Exception e) when (e is not OutOfMemoryException) { return new RasterResult(request, null, e.Message); }
    }

    // Background work for a picture released while its raster was under way is not wanted any more.
    private void Accept(RasterResult result, bool asked)
    {
        _inFlight.Remove(result.Request);
        using var image = result.Image;
        if (!asked && !_pictures.ContainsKey(result.Request.Asset.Path)) return;
        var picture = Picture(result.Request.Asset);
        picture.Requested.Add(result.Request.Bucket);
        if (image is null)
        {
            if (!picture.Failed) _log.Write($"Could not draw picture '{result.Request.Asset.Name}': {result.Error}");
            picture.Failed = true;
            return;
        }
        if (picture.Textures.ContainsKey(result.Request.Bucket)) return;
        picture.Textures[result.Request.Bucket] = _atlas.Place(image, _inFlight.Values.Sum()) is { } slot
            ? new LoadedTexture(slot.Page, slot.Uv, slot, _frame)
            : new LoadedTexture(_store.Upload(image), UvRect.Full, null, _frame);
    }

    private void Release(LoadedTexture texture)
    {
        if (texture.Slot is { } slot) _atlas.Release(slot);
        else _store.Unload(texture.Texture);
    }

    public void Dispose()
    {
        _workers.Dispose();
        while (_workers.TryTakeFinished(out var left)) left.Image?.Dispose();
        foreach (var picture in _pictures.Values) picture.DropAll(texture => { if (texture.Slot is null) _store.Unload(texture.Texture); });
        _atlas.Dispose();
    }

    /// <summary>The textures one picture has, by bucket.</summary>
    private sealed class PictureTextures(ArtAsset asset)
    {
        public ArtAsset Asset { get; } = asset;
        public SortedDictionary<int, LoadedTexture> Textures { get; } = [];
        public HashSet<int> Requested { get; } = [];
        public bool Failed { get; set; }

        /// <summary>The asked bucket, else the closest denser one, else the densest below it.</summary>
        public LoadedTexture? Nearest(int bucket)
        {
            if (Textures.TryGetValue(bucket, out var exact)) return exact;
            LoadedTexture? below = null;
            foreach (var (b, texture) in Textures)
            {
                if (b > bucket) return texture;
                below = texture;
            }
            return below;
        }

        /// <summary>Keeps the most recently used density; drops others unused since the given frame.</summary>
        public void DropUnused(long since, Action<LoadedTexture> release)
        {
            if (Textures.Count < 2) return;
            var newest = Textures.Values.Max(t => t.LastUsedFrame);
            foreach (var (bucket, texture) in Textures.ToArray())
            {
                if (texture.LastUsedFrame >= since || texture.LastUsedFrame == newest) continue;
                release(texture);
                Textures.Remove(bucket);
                Requested.Remove(bucket);
            }
        }

        public void DropAll(Action<LoadedTexture> release)
        {
            foreach (var texture in Textures.Values) release(texture);
            Textures.Clear();
        }
    }
}
