namespace SoundForge;

/// <summary>Little musical rewards, all in C major so they sit with the music.</summary>
public static class RewardSounds
{
    private const int R = Clips.Rate;

    /// <summary>Quick rising arpeggio that lands on a ringing top note.</summary>
    public static Sound TaskDone(Rng rng)
    {
        var s = new Sound(1.1, R);
        string[] notes = { "C5", "E5", "G5", "C6" };
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            double at = i * 0.075;
            s.Add(at, 1.1 - at, Instruments.Bell(Pitch.Hz(notes[i]), R, last ? 0.45 : 0.18, 0.8), last ? 0.9 : 0.6);
            s.Add(at, 0.5, Instruments.Mallet(Pitch.Hz(notes[i]) / 2, R, 0.12), 0.25);
        }
        s.Add(0.23, 0.8, Instruments.Bell(Pitch.Hz("E6"), R, 0.3, 0.4), 0.25);
        return s.Apply(new LowPass1(9000, R).Process);
    }

    /// <summary>Room finished: brass pickup into a held chord, with chimes on top and a soft drum.</summary>
    public static Sound Fanfare(Rng rng)
    {
        const double len = 2.8;
        var s = new Sound(len, R);

        // lead line: pickup triplet, a hop, then the long top note
        (string Note, double At, double Hold)[] lead =
        {
            ("G4", 0.00, 0.09), ("C5", 0.11, 0.09), ("E5", 0.22, 0.09),
            ("G5", 0.33, 0.26), ("E5", 0.63, 0.12), ("G5", 0.78, 1.2),
        };
        foreach (var (note, at, hold) in lead)
            s.Add(at, hold + 0.3, Instruments.Brass(Pitch.Hz(note), R, hold), 0.5);

        // harmony joins on the long note
        foreach (string note in new[] { "C4", "E4", "G4", "C3" })
            s.Add(0.78, 1.9, Instruments.Brass(Pitch.Hz(note), R, 1.3), note == "C3" ? 0.35 : 0.22);

        // a second voice a third under the lead, for body
        s.Add(0.33, 0.5, Instruments.Brass(Pitch.Hz("E5"), R, 0.26), 0.22);
        s.Add(0.63, 0.4, Instruments.Brass(Pitch.Hz("C5"), R, 0.12), 0.22);
        s.Add(0.78, 1.5, Instruments.Brass(Pitch.Hz("E5"), R, 1.2), 0.22);

        // chimes sparkling over the end
        string[] chimes = { "C6", "E6", "G6", "C7" };
        for (int i = 0; i < chimes.Length; i++)
            s.Add(0.8 + i * 0.09, len - 0.8 - i * 0.09, Instruments.Bell(Pitch.Hz(chimes[i]), R, 0.5, 0.5), 0.18);

        // soft timpani-ish drum on the arrival
        s.Add(0.78, 0.8, Hits.Thump(R, 110, 70, 0.2, 0.25), 0.35);
        s.Add(0.33, 0.5, Hits.Thump(R, 100, 70, 0.15, 0.12), 0.2);

        var lp = new LowPass1(8000, R);
        return s.Apply((v, t) => lp.Process(v) * Env.Window(t, len, 0, 0.5));
    }

    /// <summary>Warm closing chord, strummed upwards and left to ring.</summary>
    public static Sound EndChord(Rng rng)
    {
        const double len = 3.2;
        var s = new Sound(len, R);
        string[] chord = { "C3", "G3", "C4", "E4", "G4", "B4", "D5" };
        for (int i = 0; i < chord.Length; i++)
        {
            double at = i * 0.045;
            double f = Pitch.Hz(chord[i]);
            s.Add(at, len - at, Instruments.Keys(f, R, 1.6), 0.3);
            s.Add(at, len - at, Instruments.Pad(f, R, 1.4, 1200), 0.18);
        }
        s.Add(0.35, len - 0.35, Instruments.Bell(Pitch.Hz("E6"), R, 0.9, 0.3), 0.08);
        return s.Apply((v, t) => v * Env.Window(t, len, 0, 0.8));
    }
}
