/*
 * Checks RasterCache on its own and behind ArtTextures. The trick is colour: entries hold a blue
 * picture under the key of a red SVG, so a blue middle pixel in the texture store came from a
 * cache and a red one was drawn anew. LeaveBlueEntry plants an entry with a chosen fault, and Draw
 * runs one load and returns the pixels. Each test has its own temporary folder, and the cache
 * folder inside it does not exist until something creates it.
 */
using System.Security.Cryptography;
using Spruce.Desktop.Art;
using Spruce.Engine;

namespace Spruce.Desktop.Tests.Art;

/// <summary>The disk cache of drawn pictures: used when it matches, found out and drawn again when it does not.</summary>
public sealed class RasterCacheTests : IDisposable
{
    private readonly ArtFolder _folder = new();
    private readonly ArtAsset _red;
    private readonly RasterCache _cache;
    private readonly RasterKey _key;

    public RasterCacheTests()
    {
        _red = _folder.Square("red", "#FF0000");
        _cache = new RasterCache(_folder.CacheFolder);
        // The size Draw asks for: a 40 by 40 square at scale 1. With another size the key would
        // differ and Draw would miss the planted entries.
        _key = RasterKey.For(_red, 40, 40);
    }

    /// <summary>
    /// The texts are matched by the switch in LeaveBlueEntry. A text without a case there plants
    /// nothing, and the lookup would then not be the expected one.
    /// </summary>
    public static TheoryData<string, CacheLookup> Faults => new()
    {
        { "drawn from an older SVG", CacheLookup.Stale },
        { "cut short", CacheLookup.Torn },
        { "a damaged pixel", CacheLookup.Torn },
        { "another picture's entry", CacheLookup.Foreign },
        { "not an entry at all", CacheLookup.Foreign },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_entry_is_found_out_and_the_picture_drawn_again(string fault, CacheLookup found)
    {
        LeaveBlueEntry(fault);

        Assert.Null(_cache.Read(_key, out var lookup));
        Assert.Equal(found, lookup);
        Assert.Equal([ArtFolder.Red], Draw());
        // The drawing must also have replaced the faulty entry, so the same key now hits.
        using var redrawn = _cache.Read(_key, out lookup);
        Assert.Equal(CacheLookup.Hit, lookup);
    }

    [SkippableTheory]
    [InlineData("a pipe")]
    [InlineData("a folder")]
    [InlineData("a folder with files in it")]
    public void Something_that_is_not_a_file_in_an_entrys_place_is_never_opened_and_is_replaced(string kind)
    {
        var path = _cache.EntryPath(_key);
        Directory.CreateDirectory(_cache.Folder);
        // "a folder" combines the path with an empty name and so makes an empty folder at the
        // entry's path. The third kind adds "inner" with a file in it, which a delete that is not
        // recursive cannot remove.
        if (kind == "a pipe") MakePipe(path);
        else Directory.CreateDirectory(Path.Combine(path, kind.EndsWith("in it", StringComparison.Ordinal) ? "inner" : ""));
        if (kind.EndsWith("in it", StringComparison.Ordinal)) File.WriteAllText(Path.Combine(path, "inner", "x"), "x");

        // Opening a pipe waits for a writer that never comes.
        var read = Task.Run(() => _cache.Read(_key, out var lookup) is null ? lookup : CacheLookup.Hit);
        // The time limit turns a blocked read into a failed test instead of a run that never ends.
        Assert.True(read.Wait(TimeSpan.FromSeconds(10)), "reading the cache hangs");
        Assert.Equal(CacheLookup.NotAFile, read.Result);
        Assert.Equal([ArtFolder.Red], Draw());
        using var redrawn = _cache.Read(_key, out var again);
        Assert.Equal(CacheLookup.Hit, again);
    }

    [SkippableFact]
    public void A_cache_that_can_be_read_but_not_written_is_used_as_it_is()
    {
        // Written first, while the folder still takes writes.
        using (var blue = Blue()) _cache.Write(_key, blue);
        using var readOnly = Unwritable.OrSkip(_cache.EntryPath(_key), _cache.Folder);

        using (var read = _cache.Read(_key, out var lookup)) Assert.Equal(CacheLookup.Hit, lookup);
        Assert.Equal([ArtFolder.Blue], Draw());
    }

    [Fact]
    public void Temporary_files_that_writes_left_behind_are_cleaned_and_ones_in_use_kept()
    {
        Directory.CreateDirectory(_cache.Folder);
        var entry = Path.GetFileName(_cache.EntryPath(_key));
        // Same name shape as the file in use below: x32 pads the number to 32 hex digits, as many
        // as a Guid in "N" format has. 10 becomes 31 zeros and an "a".
        var strays = Enumerable.Range(0, 2000).Select(i => Path.Combine(_cache.Folder, $"{entry}.{i:x32}.tmp")).ToList();
        foreach (var stray in strays)
        {
            File.WriteAllText(stray, "cut short");
            // An hour old, so that age tells the strays from the file in use, which has just been
            // written.
            File.SetLastWriteTimeUtc(stray, DateTime.UtcNow.AddHours(-1));
        }
        var inUse = Path.Combine(_cache.Folder, $"{entry}.{Guid.NewGuid():N}.tmp");
        File.WriteAllText(inUse, "being written");
        // As old as the strays, but not named after an entry, so it must stay.
        var other = Path.Combine(_cache.Folder, "notes.tmp");
        File.WriteAllText(other, "not ours");
        File.SetLastWriteTimeUtc(other, DateTime.UtcNow.AddHours(-1));

        _cache.RemoveStrayTemporaries();

        // Sorted because folders list files in no fixed order; the expected list relies on entry
        // names sorting before "notes.tmp".
        Assert.Equal([inUse, other], Directory.EnumerateFiles(_cache.Folder).Order());
    }

    [Fact]
    public void A_matching_entry_is_uploaded_as_it_is_without_drawing_the_svg()
    {
        using (var blue = Blue()) _cache.Write(_key, blue);

        Assert.Equal([ArtFolder.Blue], Draw());
    }

    [Fact]
    public void The_cache_stays_under_its_limit_and_may_be_deleted_at_any_time()
    {
        // 19,200 bytes, the raw pixels of three such pictures at four bytes each.
        var small = new RasterCache(_folder.CacheFolder, byteLimit: 3 * 40 * 40 * 4);
        using var blue = Blue();
        // Each size gives another Source and so another entry; with a single key the writes would
        // replace one another and never press on the limit.
        for (var size = 1; size <= 10; size++) small.Write(_key with { Width = 40, Height = 40, Source = $"{_red.Name}#{size}" }, blue);
        Assert.True(Directory.EnumerateFiles(_folder.CacheFolder).Sum(f => new FileInfo(f).Length) <= 3 * 40 * 40 * 4);

        Directory.Delete(_folder.CacheFolder, recursive: true);
        // A missing folder must read as a plain miss, not throw.
        Assert.Null(small.Read(_key, out var lookup));
        Assert.Equal(CacheLookup.Missing, lookup);
        Assert.Equal([ArtFolder.Red], Draw());
    }

    [Fact]
    public void Rasters_shipped_in_the_content_come_before_the_players_cache_which_is_left_alone()
    {
        var shippedFolder = Path.Combine(_folder.Root, RasterCache.ShippedFolderName);
        using (var blue = Blue()) new RasterCache(shippedFolder).Write(_key, blue);
        var entry = new RasterCache(shippedFolder).EntryPath(_key);
        // Set back three days, so that any rewrite of the shipped entry would show in its time.
        var written = DateTime.UtcNow.AddDays(-3);
        File.SetLastWriteTimeUtc(entry, written);

        Assert.Equal([ArtFolder.Blue], Draw(RasterCache.Shipped(_folder.Root)));
        Assert.False(Directory.Exists(_cache.Folder));
        Assert.Equal(written, File.GetLastWriteTimeUtc(entry));
        // No shipped folder lies under this path, so there is no shipped cache to return.
        Assert.Null(RasterCache.Shipped(_cache.Folder));
    }

    [Fact]
    public void An_entry_serves_the_same_picture_in_a_content_folder_elsewhere()
    {
        using var elsewhere = new ArtFolder();
        // Same name and content under another root: the key must not depend on where the SVG lies.
        using (var blue = Blue()) _cache.Write(RasterKey.For(elsewhere.Square("red", "#FF0000"), 40, 40), blue);

        Assert.Equal([ArtFolder.Blue], Draw());
    }

    private List<uint> Draw(RasterCache? shipped = null)
    {
        var store = new CountingTextureStore();
        // Callers read the cache straight after this, so a new entry must be on disk once
        // ArtTextures is disposed.
        using (var art = new ArtTextures(new GameLog(), 1, store, _cache, shipped)) art.MakeNow([(_red, 1f)]);
        return store.MiddlePixels;
    }

    private void LeaveBlueEntry(string fault)
    {
        using var blue = Blue();
        var path = _cache.EntryPath(_key);
        switch (fault)
        {
            case "drawn from an older SVG":
                // Only the hash differs, and the entry must still land at the path of _key;
                // otherwise the lookup would be Missing, not Stale.
                _cache.Write(_key with { ContentHash = SHA256.HashData("<svg/>"u8) }, blue);
                break;
            case "cut short":
                _cache.Write(_key, blue);
                using (var file = File.OpenWrite(path)) file.SetLength(file.Length - 100);
                break;
            case "a damaged pixel":
                _cache.Write(_key, blue);
                var bytes = File.ReadAllBytes(path);
                // Flips one bit and keeps the length, so a size check alone cannot find it.
                bytes[^1] ^= 0x10;
                File.WriteAllBytes(path, bytes);
                break;
            case "another picture's entry":
                var other = _key with { Source = _folder.Square("other", "#0000FF").Name };
                _cache.Write(other, blue);
                // The copied entry is intact; only what it records about its picture shows that it
                // is in the wrong place.
                File.Copy(_cache.EntryPath(other), path, overwrite: true);
                break;
            case "not an entry at all":
                Directory.CreateDirectory(_cache.Folder);
                File.WriteAllBytes(path, RandomNumberGenerator.GetBytes(7000));
                break;
        }
    }

    private static void MakePipe(string path)
    {
        // Comes before the process is started, as mkfifo may not exist elsewhere; only the pipe
        // case is skipped.
        Skip.IfNot(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "named pipes in folders are a Unix thing");
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        // A failed setup stops here instead of showing up later as a puzzling lookup.
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>
    /// Opaque blue in RGBA order, so the middle pixel reads as ArtFolder.Blue. The caller disposes
    /// the image.
    /// </summary>
    private static RasterImage Blue()
    {
        var image = new RasterImage(40, 40);
        var pixels = image.Pixels;
        for (var i = 0; i < pixels.Length; i += 4) (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)0, (byte)0, (byte)255, (byte)255);
        return image;
    }

    public void Dispose() => _folder.Dispose();
}
