using System.Buffers.Binary;

namespace IconPainter;

/// <summary>Writes a Windows .ico file: a directory of one PNG-holding entry per size, all numbers little-endian.</summary>
public static class WindowsIconFile
{
    /// <summary>The sizes Explorer, the taskbar and the title bar pick from; 256 is the largest an icon file holds.</summary>
    public static IEnumerable<int> Sizes => [16, 24, 32, 48, 64, 128, 256];

    public static byte[] Pack(IReadOnlyDictionary<int, byte[]> pngBySize)
    {
        const int headerLength = 6, entryLength = 16;
        var images = pngBySize.OrderBy(p => p.Key).ToList();
        using var file = new MemoryStream();
        Span<byte> header = stackalloc byte[headerLength];
        BinaryPrimitives.WriteUInt16LittleEndian(header[2..], 1);  // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(header[4..], (ushort)images.Count);
        file.Write(header);
        var offset = headerLength + entryLength * images.Count;
        Span<byte> entry = stackalloc byte[entryLength];
        foreach (var (size, png) in images)
        {
            entry.Clear();
            // One byte per side: 0 stands for 256.
            entry[0] = entry[1] = (byte)(size % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);  // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);  // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            file.Write(entry);
            offset += png.Length;
        }
        foreach (var (_, png) in images) file.Write(png);
        return file.ToArray();
    }
}
