namespace SoundForge;

/// <summary>
/// The background tune: 16 bars in C major at an easy 100 BPM, about 38 seconds.
/// The last bar sits on G so the loop falls naturally back into the first bar's C.
/// </summary>
public static class Music
{
    private const int R = Clips.MusicRate;

    private static readonly string[] Chords =
    {
        "C", "Am", "F", "G",
        "C", "Am", "Dm", "G",
        "F", "G", "Em", "Am",
        "F", "G", "C", "G",
    };

    private static readonly string[] Melody =
    {
        "E5/1 G5/1 A5/0.5 G5/0.5 E5/1",
        "A4/1 C5/1 E5/1.5 D5/0.5",
        "C5/1 A4/0.5 C5/0.5 F5/1 E5/1",
        "D5/1.5 B4/0.5 G4/2",
        "E5/1 G5/1 C6/1 G5/1",
        "A5/1.5 G5/0.5 E5/2",
        "F5/1 E5/0.5 D5/0.5 A4/1 D5/1",
        "B4/1 D5/1 G5/1.5 r/0.5",
        "A5/1 G5/0.5 F5/0.5 C5/2",
        "B4/1 D5/0.5 G5/0.5 D5/2",
        "E5/1 G5/1 B5/1 G5/1",
        "A5/1.5 E5/0.5 C5/2",
        "F5/1 A5/1 C6/1.5 A5/0.5",
        "G5/1 F5/0.5 E5/0.5 D5/2",
        "E5/1 C5/0.5 E5/0.5 G5/1 E5/1",
        "D5/2 B4/1 r/1",
    };

    public static Sound Render(Rng rng)
    {
        var seq = new Sequencer(100, Chords.Length, R);
        var mix = seq.NewBus();

        // chords: a quiet pad holding the bar, keys giving it a little lift
        var pad = seq.NewBus();
        var keys = seq.NewBus();
        var bass = seq.NewBus();
        for (int bar = 0; bar < Chords.Length; bar++)
        {
            var (root, tones) = Chord(Chords[bar]);
            double b = bar * 4;
            seq.Play(pad, tones.Select(m => new Note(b, 3.8, m)), (f, h) => Instruments.Pad(f, R, h, 1100), 0.8, 1.0);
            (double At, double Len, double Vel)[] comp = { (0, 0.9, 1.0), (1.5, 0.35, 0.6), (2.5, 0.35, 0.7), (3.5, 0.35, 0.55) };
            foreach (var (at, len, vel) in comp)
                seq.Play(keys, tones.Select(m => new Note(b + at, len, m, vel)), (f, h) => Instruments.Keys(f, R, h), 0.4, 1.0);

            int low = BassNote(root);
            int next = BassNote(Chord(Chords[(bar + 1) % Chords.Length]).Root);
            var line = new[]
            {
                new Note(b, 1.3, low), new Note(b + 1.5, 0.4, low + 7, 0.7),
                new Note(b + 2, 0.9, low), new Note(b + 3, 0.4, low + 12, 0.6),
                // last eighth leans towards the next bar's root
                new Note(b + 3.5, 0.4, next + (next > low ? -1 : 1), 0.6),
            };
            seq.Play(bass, line, (f, h) => Instruments.Bass(f, R, h), 0.15, 1.0);
        }

        // tune on a mallet with a soft bell shimmer; second half doubled low on the flute
        var lead = seq.NewBus();
        var notes = Melody.SelectMany((text, bar) => seq.Bar(bar, text)).ToList();
        seq.Play(lead, notes, (f, h) => Instruments.Mallet(f, R, 0.45), 0.9, 1.0);
        seq.Play(lead, notes, (f, h) => Instruments.Bell(f, R, 0.5, 0.3), 0.9, 0.25);
        seq.Play(lead, notes.Where(n => n.Beat >= 32).Select(n => n with { Midi = n.Midi - 12 }),
            (f, h) => Instruments.Flute(f, R, h), 0.3, 0.3);
        var echo = Circular.Echo(lead, 0.75 * seq.BeatSeconds, 0.35, 3, 2500);

        var drums = seq.NewBus();
        for (int beat = 0; beat < seq.TotalBeats; beat++)
        {
            int inBar = beat % 4;
            if (inBar == 0 || inBar == 2) seq.Hit(drums, beat, Drums.Kick(R), 0.4, 1.0);
            if (inBar == 1 || inBar == 3) seq.Hit(drums, beat, Drums.Snap(rng, R), 0.2, 0.35);
            seq.Hit(drums, beat, Drums.Shaker(rng, R), 0.12, 0.12);
            seq.Hit(drums, beat + 0.5, Drums.Shaker(rng, R), 0.12, 0.2);
        }
        // a little pickup kick into every fourth bar
        for (int bar = 3; bar < seq.Bars; bar += 4) seq.Hit(drums, bar * 4 + 3.5, Drums.Kick(R), 0.4, 0.6);

        mix.Mix(pad, 0, 0.16);
        mix.Mix(keys, 0, 0.14);
        mix.Mix(bass, 0, 0.42);
        mix.Mix(lead, 0, 0.34);
        mix.Mix(echo, 0, 0.34 * 0.45);
        mix.Mix(drums, 0, 0.32);
        Circular.Filter(mix, new LowPass1(6500, R).Process);
        return mix;
    }

    /// <summary>Root and a close triad voicing around middle C, so chord changes move very little.</summary>
    private static (int Root, int[] Tones) Chord(string name)
    {
        bool minor = name.EndsWith('m');
        int root = Pitch.Midi(name.TrimEnd('m') + "4") % 12;
        int[] steps = minor ? new[] { 0, 3, 7 } : new[] { 0, 4, 7 };
        var tones = steps.Select(s =>
        {
            int pc = (root + s) % 12;
            int m = 60 + pc;
            if (m > 66) m -= 12;
            return m;
        }).ToArray();
        return (root, tones);
    }

    private static int BassNote(int pitchClass)
    {
        int m = 36 + pitchClass;
        return m < 40 ? m + 12 : m;
    }
}
