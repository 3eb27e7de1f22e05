/*
 * Walks a WAV file's chunks without reading the samples, takes the byte rate from "fmt " and
 * divides the declared size of "data" by it: 176400 bytes at 88200 a second give 2 seconds.
 */
using System.Buffers.Binary;

namespace Spruce.Engine;

/// <summary>Reads the playing time of a PCM WAV file from its header.</summary>
public static class WavLength
{
    public static float? Read(string path)
    {
        using var file = File.OpenRead(path);
        Span<byte> header = stackalloc byte[12];
        if (file.Read(header) != 12 || !header[..4].SequenceEqual("RIFF"u8) || !header[8..12].SequenceEqual("WAVE"u8)) return null;
        // Stays 0 until "fmt " is read, so a "data" chunk that comes first gives null.
        var byteRate = 0u;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        while (file.Read(chunk) == 8)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16 || file.Read(fmt) != 16) return null;
                byteRate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[8..]);
                // Skips what is left of the chunk plus the pad byte after an odd size.
                file.Seek(size - 16 + (size & 1), SeekOrigin.Current);
            }
            else if (chunk[..4].SequenceEqual("data"u8))
                return byteRate == 0 ? null : size / (float)byteRate;
            else file.Seek(size + (size & 1), SeekOrigin.Current);
        }
        return null;
    }
}
