using System.Globalization;

namespace SoundForge;

/// <summary>A note in beats, so the music can be written without thinking in seconds.</summary>
public sealed record Note(double Beat, double Beats, int Midi, double Velocity = 1.0);

/// <summary>
/// Tiny beat-grid sequencer. Everything is written onto a buffer exactly as long as the
/// piece, wrapping tails around, so the music loops without a seam.
/// </summary>
public sealed class Sequencer
{
    public Sequencer(double bpm, int bars, int rate, int beatsPerBar = 4)
    {
        Bpm = bpm;
        Bars = bars;
        Rate = rate;
        BeatsPerBar = beatsPerBar;
    }

    public double Bpm { get; }
    public int Bars { get; }
    public int Rate { get; }
    public int BeatsPerBar { get; }
    public double BeatSeconds => 60.0 / Bpm;
    public int TotalBeats => Bars * BeatsPerBar;

    public Sound NewBus() => new((int)Math.Round(TotalBeats * BeatSeconds * Rate), Rate);

    /// <summary>Plays notes through an instrument; the instrument gets frequency and hold time in seconds.</summary>
    public void Play(Sound bus, IEnumerable<Note> notes, Func<double, double, Voice> instrument, double tail, double gain)
    {
        foreach (var n in notes)
        {
            double hold = n.Beats * BeatSeconds;
            bus.Add(n.Beat * BeatSeconds, hold + tail, instrument(Pitch.Hz(n.Midi), hold), gain * n.Velocity, wrap: true);
        }
    }

    /// <summary>Unpitched hit at a beat.</summary>
    public void Hit(Sound bus, double beat, Voice voice, double length, double gain) =>
        bus.Add(beat * BeatSeconds, length, voice, gain, wrap: true);

    /// <summary>
    /// Parses one bar of melody like "E5/1 G5/0.5 r/1": note or rest, slash, length in beats.
    /// Throws if the bar does not add up, which catches typos in the tune.
    /// </summary>
    public IEnumerable<Note> Bar(int bar, string text, double velocity = 1.0)
    {
        double beat = 0;
        var notes = new List<Note>();
        foreach (string token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = token.Split('/');
            double len = double.Parse(parts[1], CultureInfo.InvariantCulture);
            if (parts[0] != "r")
                notes.Add(new Note(bar * BeatsPerBar + beat, len * 0.9, Pitch.Midi(parts[0]), velocity));
            beat += len;
        }
        if (Math.Abs(beat - BeatsPerBar) > 1e-9)
            throw new FormatException($"bar {bar + 1} has {beat} beats: '{text}'");
        return notes;
    }
}
