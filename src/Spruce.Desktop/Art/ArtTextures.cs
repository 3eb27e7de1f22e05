using System.Diagnostics;
using Raylib_cs;
using Spruce.Desktop.Rendering;
using Spruce.Engine;

namespace Spruce.Desktop.Art;

/// <summary>
/// The textures of the SVG pictures, by picture and density bucket; small ones share atlas pages. A frame asks for the density it needs; until that
/// is ready it gets the nearest one already made, so the frame never waits. Only a picture with no texture at all is
/// rasterized at once, all such pictures of a frame in parallel. Main thread only, apart from the workers it feeds.
/// </summary>
public sealed class ArtTextures : IDisposable
{
    private const long UnusedFramesBeforeEviction = 600;

    private readonly Dictionary<string, PictureTextures> _pictures = [];
    private readonly SvgRasterizer _rasterizer = new();
    private readonly RasterWorkers _workers;
    private readonly AtlasPages _atlas = new();
    private readonly GameLog _log;
    private long _frame;

    public ArtTextures(GameLog log, int threads)
    {
        _log = log;
        _workers = new RasterWorkers(RasterizeOne, threads);
    }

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
        Parallel.For(0, requests.Length, i => results[i] = RasterizeOne(requests[i]));
        return results;
    }

    /// <summary>Makes textures of finished rasters; main thread, window open.</summary>
    public void Accept(IEnumerable<RasterResult> results)
    {
        foreach (var result in results) Accept(result);
    }

    /// <summary>Makes textures from finished background work, within a time budget so no frame stalls.</summary>
    public void TakeFinished(TimeSpan budget)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < budget && _workers.TryTakeFinished(out var result)) Accept(result);
    }

    /// <summary>Ends a frame: now and then, drops densities a picture has stopped using.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0) return;
        foreach (var picture in _pictures.Values) picture.DropUnused(_frame - UnusedFramesBeforeEviction);
    }

    private PictureTextures Picture(ArtAsset asset)
    {
        if (!_pictures.TryGetValue(asset.Path, out var picture)) _pictures[asset.Path] = picture = new PictureTextures(asset);
        return picture;
    }

    private void Request(PictureTextures picture, int bucket, bool urgent)
    {
        if (picture.Failed || !picture.Requested.Add(bucket)) return;
        _workers.Enqueue(new RasterRequest(picture.Asset, bucket), urgent);
    }

    private RasterResult RasterizeOne(RasterRequest request)
    {
        var (width, height) = DensityBucket.PixelSize(request.Asset.PixelWidth, request.Asset.PixelHeight, request.Bucket);
        try { return new RasterResult(request, _rasterizer.Rasterize(request.Asset.Path, width, height), null); }
        catch (Exception e) when (e is not OutOfMemoryException) { return new RasterResult(request, null, e.Message); }
    }

    private void Accept(RasterResult result)
    {
        var picture = Picture(result.Request.Asset);
        picture.Requested.Add(result.Request.Bucket);
        if (result.Image is null)
        {
            if (!picture.Failed) _log.Write($"Could not draw picture '{result.Request.Asset.Name}': {result.Error}");
            picture.Failed = true;
            return;
        }
        if (picture.Textures.ContainsKey(result.Request.Bucket)) return;
        picture.Textures[result.Request.Bucket] = _atlas.Place(result.Image) is var (page, uv)
            ? new LoadedTexture(page, uv, shared: true, _frame)
            : new LoadedTexture(GpuTexture.Upload(result.Image), UvRect.Full, shared: false, _frame);
    }

    public void Dispose()
    {
        _workers.Dispose();
        foreach (var picture in _pictures.Values) picture.DropAll();
        _atlas.Dispose();
        _rasterizer.Dispose();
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

        /// <summary>Keeps the most recently used density; drops other own textures unused since the given frame.</summary>
        public void DropUnused(long since)
        {
            if (Textures.Count < 2) return;
            var newest = Textures.Values.Max(t => t.LastUsedFrame);
            foreach (var (bucket, texture) in Textures.ToArray())
            {
                if (texture.Shared || texture.LastUsedFrame >= since || texture.LastUsedFrame == newest) continue;
                Raylib.UnloadTexture(texture.Texture);
                Textures.Remove(bucket);
                Requested.Remove(bucket);
            }
        }

        public void DropAll()
        {
            foreach (var texture in Textures.Values)
                if (!texture.Shared) Raylib.UnloadTexture(texture.Texture);
            Textures.Clear();
        }
    }
}
