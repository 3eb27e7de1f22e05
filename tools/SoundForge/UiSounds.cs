namespace SoundForge;

/// <summary>Interface sounds: short, bright and friendly, never sharp.</summary>
public static class UiSounds
{
    private const int R = Clips.Rate;

    /// <summary>Tool pick-up: a tiny pop with a tick on top, over in a blink.</summary>
    public static Sound Click(Rng rng)
    {
        var s = new Sound(0.09, R);
        var p = new Phase();
        s.Add(0, 0.09, t => Osc.Sine(p.Next(Env.Glide(t, 1500, 700, 0.03), R)) * Env.Perc(t, 0.0015, 0.012));
        s.Add(0, 0.03, Hits.NoiseBurst(rng, R, 3200, 1.5, 0.0005, 0.003), 0.5);
        var lp = new LowPass1(6000, R);
        return s.Apply(lp.Process);
    }

    /// <summary>Rising "bloop".</summary>
    public static Sound Button1(Rng rng)
    {
        var p = new Phase();
        return Sound.Render(0.2, R, t =>
        {
            double ph = p.Next(Env.Glide(t, 480, 920, 0.07), R);
            return (Osc.Sine(ph) + 0.18 * Osc.Sine(2 * ph)) * Env.Perc(t, 0.004, 0.05);
        });
    }

    /// <summary>Two-note "bip-bop", up a fifth.</summary>
    public static Sound Button2(Rng rng)
    {
        var s = new Sound(0.35, R);
        s.Add(0.0, 0.3, Instruments.Mallet(Pitch.Hz("A5"), R, 0.07));
        s.Add(0.075, 0.28, Instruments.Mallet(Pitch.Hz("E6"), R, 0.09));
        return s;
    }

    /// <summary>Wooden tock with a small bell ring behind it.</summary>
    public static Sound Button3(Rng rng)
    {
        var s = new Sound(0.4, R);
        s.Add(0, 0.1, Modes.Wood(520, R, 0.025));
        s.Add(0.004, 0.4, Instruments.Bell(Pitch.Hz("G5"), R, 0.12, 0.6), 0.5);
        return s;
    }

    /// <summary>Bubble pop: a fast upward blip.</summary>
    public static Sound Pop(Rng rng)
    {
        var s = new Sound(0.12, R);
        s.Add(0, 0.12, Hits.Bubble(R, 340, 14, 0.03));
        s.Add(0, 0.02, Hits.NoiseBurst(rng, R, 1800, 1.0, 0.0005, 0.003), 0.25);
        return s;
    }

    /// <summary>Air past the ear: a noise band that sweeps up and back down.</summary>
    public static Sound Whoosh(Rng rng)
    {
        const double len = 0.5;
        var n = new Noise(rng);
        var bp = Biquad.Band(300, 1.3, R);
        var lp = new LowPass1(5000, R);
        return Sound.Render(len, R, t =>
        {
            double x = t / len;
            double f = 350 + 2200 * Math.Sin(Math.PI * Math.Pow(x, 0.8));
            bp.Set(f, 1.3);
            return lp.Process(bp.Process(n.Pink())) * Env.Hump(t, 0, len, 0.8);
        });
    }

    /// <summary>Particle shimmer: a spray of high chime pings that thins out, over a breath of air.</summary>
    public static Sound Sparkle(Rng rng)
    {
        const double len = 0.9;
        var s = new Sound(len, R);
        string[] notes = { "C7", "D7", "E7", "G7", "A7", "C8", "E6", "G6", "A6" };
        for (int i = 0; i < 16; i++)
        {
            double at = 0.55 * Math.Pow(rng.Next(), 1.6);
            double gain = 0.35 * (1 - at / 0.7) * rng.Range(0.5, 1.0);
            s.Add(at, len - at, Instruments.Bell(Pitch.Hz(rng.Pick(notes)), R, rng.Range(0.06, 0.14), 0.3), gain);
        }
        var n = new Noise(rng);
        var hp = Biquad.High(6000, 0.7, R);
        s.Add(0, len, t => hp.Process(n.White()) * Env.Perc(t, 0.02, 0.18), 0.08);
        var lp = new LowPass1(9000, R);
        return s.Apply(lp.Process);
    }
}
