using System.Buffers.Binary;
using System.Text;

namespace IconPainter;

/// <summary>Writes a macOS .icns file: a header and one PNG-holding entry per size, all lengths big-endian.</summary>
public static class AppleIconFile
{
    // The entry types that hold PNG data, by the pixel size they stand for.
    private static readonly Dictionary<int, string> Types = new()
    {
        [16] = "icp4", [32] = "icp5", [64] = "icp6", [128] = "ic07", [256] = "ic08", [512] = "ic09", [1024] = "ic10",
    };

    public static IEnumerable<int> Sizes => Types.Keys;

    public static byte[] Pack(IReadOnlyDictionary<int, byte[]> pngBySize)
    {
        using var file = new MemoryStream();
        var total = 8 + pngBySize.Values.Sum(png => 8 + png.Length);
        Write(file, "icns", total);
        foreach (var (size, png) in pngBySize.OrderBy(p => p.Key))
        {
            Write(file, Types[size], 8 + png.Length);
            file.Write(png);
        }
        return file.ToArray();
    }

    private static void Write(Stream file, string type, int length)
    {
        Span<byte> header = stackalloc byte[8];
        Encoding.ASCII.GetBytes(type, header);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], length);
        file.Write(header);
    }
}
