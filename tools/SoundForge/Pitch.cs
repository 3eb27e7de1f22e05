/*
 * Turns a note name into a semitone number by letter, accidental and octave, then into hertz by
 * its distance from MIDI 69.
 */
namespace SoundForge;

/// <summary>Note names and MIDI numbers to hertz, equal temperament at A4 = 440.</summary>
public static class Pitch
{
    public static double Hz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    public static double Hz(string name) => Hz(Midi(name));

    /// <summary>"C4" = 60, "F#3", "Bb5".</summary>
    public static int Midi(string name)
    {
        int pc = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"bad note '{name}'"),
        };
        int i = 1;
        if (i < name.Length && name[i] == '#') { pc++; i++; }
        else if (i < name.Length && name[i] == 'b') { pc--; i++; }
        // The rest must be an integer, so "C" alone throws; "C-1" parses and gives 0.
        int octave = int.Parse(name[i..], System.Globalization.CultureInfo.InvariantCulture);
        // pc is left unwrapped so accidentals cross octaves: "Cb4" is 60 - 1 = 59, the same as
        // "B3".
        return (octave + 1) * 12 + pc;
    }
}
