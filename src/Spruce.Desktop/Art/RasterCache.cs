using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Spruce.Desktop.Art;

/// <summary>
/// Drawn pictures kept on disk, so a later start uploads ready pixels instead of parsing and rasterizing. An entry is
/// used only when its header matches the picture, the SVG's content and the size, and its pixels match their checksum;
/// anything else is drawn again and overwrites it. The folder may be deleted at any time; it is kept under a byte
/// limit by dropping the entries used longest ago. Safe from several threads and processes.
/// </summary>
public sealed class RasterCache
{
    public const long DefaultByteLimit = 512L * 1024 * 1024;

    private const string Extension = ".raster";
    private const int FormatVersion = 1;
    private const int HashSize = 32;
    private static readonly byte[] Magic = Encoding.ASCII.GetBytes("SPRUCEPX");

    // magic, version, width, height, name hash, content hash, pixel hash
    private static readonly int HeaderSize = Magic.Length + 3 * sizeof(int) + 3 * HashSize;

    // Writes take milliseconds; a temporary file this old was left by a write that never finished.
    private static readonly TimeSpan StrayAge = TimeSpan.FromMinutes(10);

    /// <summary>The folder of rasters a release carries inside its content, drawn at the default window size.</summary>
    public const string ShippedFolderName = "pictures";

    private readonly object _sizeLock = new();
    private readonly long _byteLimit;
    private long? _bytes;

    public RasterCache(string folder, long byteLimit = DefaultByteLimit)
    {
        Folder = folder;
        _byteLimit = byteLimit;
    }

    /// <summary>The rasters shipped inside a content folder, only read (it may be installed read-only), or null when it carries none.</summary>
    public static RasterCache? Shipped(string content)
    {
        var folder = Path.Combine(content, ShippedFolderName);
        return Directory.Exists(folder) ? new RasterCache(folder) { ReadOnly = true } : null;
    }

    public string Folder { get; }

    /// <summary>Read only: entries are not marked as used; the owner writes nothing to it.</summary>
    public bool ReadOnly { get; private init; }

    /// <summary>Whether the folder holds no entry at all, as on a first start or after it was deleted.</summary>
    public bool IsEmpty
    {
        get
        {
            try { return !Directory.Exists(Folder) || !Entries().Any(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return true; }
        }
    }

    public string EntryPath(RasterKey key) => Path.Combine(Folder, Convert.ToHexStringLower(key.NameHash, 0, 16) + Extension);

    /// <summary>The cached pixels of the key, or null with why there are none.</summary>
    public RasterImage? Read(RasterKey key, out CacheLookup lookup)
    {
        var path = EntryPath(key);
        try
        {
            if (Unopenable(path) is { } why)
            {
                lookup = why;
                return null;
            }
            using var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            var image = Read(file, key, out lookup);
            if (image is not null && !ReadOnly) MarkUsed(path);
            return image;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            lookup = CacheLookup.Missing;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lookup = CacheLookup.Torn;
            return null;
        }
    }

    /// <summary>Deletes temporary files that writes cut short left behind; ones young enough to be in use are kept.</summary>
    public void RemoveStrayTemporaries()
    {
        try
        {
            if (!Directory.Exists(Folder)) return;
            var before = DateTime.UtcNow - StrayAge;
            foreach (var stray in new DirectoryInfo(Folder).EnumerateFiles("*" + Extension + ".*.tmp"))
            {
                try
                {
                    if (stray.LastWriteTimeUtc < before) stray.Delete();
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    // Opening a pipe or a device in an entry's place would wait for ever; such things, and folders, report no size of
    // their own, so only a file of some size is opened.
    private static CacheLookup? Unopenable(string path)
    {
        if (Directory.Exists(path)) return CacheLookup.NotAFile;
        var entry = new FileInfo(path);
        if (!entry.Exists) return CacheLookup.Missing;
        return entry.Length == 0 ? CacheLookup.NotAFile : null;
    }

    // A cache the player may read but not write (a read-only mount, another user's files) is used as it is: it only
    // loses its order of use.
    private static void MarkUsed(string path)
    {
        try { File.SetLastWriteTimeUtc(path, DateTime.UtcNow); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Stores the pixels under the key; a cache that cannot be written is only a slower start.</summary>
    public void Write(RasterKey key, RasterImage image)
    {
        var path = EntryPath(key);
        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            var header = Header(key, SHA256.HashData(image.Pixels));
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                file.Write(header);
                file.Write(image.Pixels);
                // No flush to the disk: a crash may tear the entry, and a torn entry is found and drawn again.
            }
            // Something that is not a file stands where the entry goes; it is only in the way.
            if (Directory.Exists(path)) RemoveFolder(path);
            File.Move(temporary, path, overwrite: true);
            Added(header.Length + image.ByteCount);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temporary); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
        }
    }

    private static void RemoveFolder(string path)
    {
        if (new DirectoryInfo(path).LinkTarget is not null) File.Delete(path);
        else Directory.Delete(path, recursive: true);
    }

    private static RasterImage? Read(SafeFileHandle file, RasterKey key, out CacheLookup lookup)
    {
        Span<byte> header = stackalloc byte[HeaderSize];
        var read = RandomAccess.Read(file, header, 0);
        var start = Math.Min(read, Magic.Length);
        if (!header[..start].SequenceEqual(Magic.AsSpan(0, start)))
        {
            lookup = CacheLookup.Foreign;
            return null;
        }
        if (read < HeaderSize)
        {
            lookup = CacheLookup.Torn;
            return null;
        }
        var expected = Header(key, new byte[HashSize]);
        var names = Magic.Length + 3 * sizeof(int) + HashSize;
        if (!header[..names].SequenceEqual(expected.AsSpan(0, names)))
        {
            lookup = CacheLookup.Foreign;
            return null;
        }
        if (!header[names..(names + HashSize)].SequenceEqual(key.ContentHash))
        {
            lookup = CacheLookup.Stale;
            return null;
        }
        var image = new RasterImage(key.Width, key.Height);
        if (RandomAccess.GetLength(file) != HeaderSize + image.ByteCount
            || RandomAccess.Read(file, image.Pixels, HeaderSize) != image.ByteCount
            || !SHA256.HashData(image.Pixels).AsSpan().SequenceEqual(header[(names + HashSize)..]))
        {
            image.Dispose();
            lookup = CacheLookup.Torn;
            return null;
        }
        lookup = CacheLookup.Hit;
        return image;
    }

    private static byte[] Header(RasterKey key, byte[] pixelHash)
    {
        var header = new byte[HeaderSize];
        var at = header.AsSpan();
        Magic.CopyTo(at);
        at = at[Magic.Length..];
        BinaryPrimitives.WriteInt32LittleEndian(at, FormatVersion);
        BinaryPrimitives.WriteInt32LittleEndian(at[4..], key.Width);
        BinaryPrimitives.WriteInt32LittleEndian(at[8..], key.Height);
        at = at[12..];
        key.NameHash.CopyTo(at);
        key.ContentHash.CopyTo(at[HashSize..]);
        pixelHash.CopyTo(at[(2 * HashSize)..]);
        return header;
    }

    // The folder's size is counted once, then kept up to date by this process's own writes.
    private void Added(long bytes)
    {
        lock (_sizeLock)
        {
            _bytes = (_bytes ?? FolderBytes()) + bytes;
            if (_bytes > _byteLimit) _bytes = Trim(_byteLimit * 3 / 4);
        }
    }

    private IEnumerable<FileInfo> Entries() =>
        new DirectoryInfo(Folder).EnumerateFiles("*" + Extension + "*").Where(f => f.Name.EndsWith(Extension, StringComparison.Ordinal) || f.Name.EndsWith(".tmp", StringComparison.Ordinal));

    private long FolderBytes() => Entries().Sum(f => f.Length);

    /// <summary>Deletes the entries used longest ago until the folder holds at most the given bytes; gives what is left.</summary>
    private long Trim(long keep)
    {
        var entries = Entries().OrderByDescending(f => f.LastWriteTimeUtc).ToList();
        long total = 0;
        foreach (var entry in entries)
        {
            total += entry.Length;
            if (total <= keep) continue;
            try { entry.Delete(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            total -= entry.Length;
        }
        return total;
    }
}
