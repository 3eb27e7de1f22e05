using System.Text;

namespace SoundForge;

/// <summary>Plain RIFF/WAVE, PCM 16-bit mono: the one format every audio backend reads.</summary>
public static class WavWriter
{
    public static void Write(string path, Sound sound)
    {
        using var fs = File.Create(path);
        using var w = new BinaryWriter(fs, Encoding.ASCII);
        int dataBytes = sound.Length * 2;

        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        w.Write(36 + dataBytes);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));

        w.Write(Encoding.ASCII.GetBytes("fmt "));
        w.Write(16);                   // chunk size
        w.Write((short)1);             // PCM
        w.Write((short)1);             // mono
        w.Write(sound.Rate);
        w.Write(sound.Rate * 2);       // byte rate
        w.Write((short)2);             // block align
        w.Write((short)16);            // bits per sample

        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(dataBytes);
        foreach (double v in sound.Data)
        {
            double c = Math.Clamp(v, -1.0, 1.0) * 32767.0;
            w.Write((short)Math.Round(c));
        }
    }
}
