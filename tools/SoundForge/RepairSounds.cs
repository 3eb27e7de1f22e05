namespace SoundForge;

/// <summary>One-shots for fixing things: metal, knocks, sparks and water.</summary>
public static class RepairSounds
{
    private const int R = Clips.Rate;

    /// <summary>Gear drops into place: a clunk, teeth catching, a short metallic ring.</summary>
    public static Sound Gear(Rng rng)
    {
        var s = new Sound(0.7, R);
        s.Add(0, 0.25, Hits.Thump(R, 160, 90, 0.06, 0.06), 0.8);
        s.Add(0, 0.08, Hits.NoiseBurst(rng, R, 900, 0.8, 0.001, 0.015), 0.5);
        s.Add(0, 0.7, Modes.Of(R, new[]
        {
            (520.0, 0.35, 0.22), (1210.0, 0.3, 0.16), (1980.0, 0.18, 0.11), (2870.0, 0.1, 0.07),
        }, 0.001), 0.8);
        // teeth settle a moment later
        s.Add(0.075, 0.2, Hits.Thump(R, 190, 120, 0.04, 0.035), 0.4);
        s.Add(0.075, 0.3, Modes.Metal(1400, R, 0.05, rng), 0.3);
        return s.Apply(new LowPass1(6500, R).Process);
    }

    /// <summary>Small nut: a light metallic tick.</summary>
    public static Sound Nut(Rng rng)
    {
        var s = new Sound(0.15, R);
        s.Add(0, 0.15, Modes.Metal(3000, R, 0.025, rng), 0.9);
        s.Add(0, 0.02, Hits.NoiseBurst(rng, R, 4200, 1.5, 0.0004, 0.0025), 0.4);
        s.Add(0, 0.05, Modes.Wood(800, R, 0.008), 0.3);
        return s.Apply(new LowPass1(8000, R).Process);
    }

    /// <summary>Padded knock on wood, nothing clangy.</summary>
    public static Sound Hammer(Rng rng)
    {
        var s = new Sound(0.35, R);
        s.Add(0, 0.3, Hits.Thump(R, 240, 120, 0.03, 0.05), 1.0);
        s.Add(0, 0.3, Modes.Wood(330, R, 0.05), 0.7);
        s.Add(0, 0.06, Hits.NoiseBurst(rng, R, 1400, 0.9, 0.0008, 0.01), 0.45);
        return s.Apply(new LowPass1(4500, R).Process);
    }

    /// <summary>About a second of welding: a crackle of sparks over a hissing arc.</summary>
    public static Sound Welding(Rng rng)
    {
        const double len = 1.05;
        var n = new Noise(rng);
        var hiss = Biquad.Band(3500, 0.7, R);
        var crackle = Biquad.Band(2600, 1.4, R);
        var flickerLp = new LowPass1(18, R);
        var hum = new Phase();
        var lp = Biquad.Low(7000, 0.7, R);
        double spark = 0;
        return Sound.Render(len, R, t =>
        {
            double env = Env.Window(t, len, 0.03, 0.25);
            // slow random flicker of the arc's loudness
            double flicker = 0.6 + 4 * Math.Abs(flickerLp.Process(n.White()));
            // sparks: random impulses, each fading a little instead of a bare click
            if (rng.Next() < 0.012) spark += rng.Range(0.5, 1.0) * (rng.Next() < 0.5 ? -1 : 1);
            spark *= 0.9;
            double c = crackle.Process(spark + 0.05 * n.White());
            double h = hiss.Process(n.White()) * 0.25 * flicker;
            double buzz = Osc.Sine(hum.Next(100, R)) * 0.05;
            return lp.Process(c * 1.8 + h + buzz) * env;
        });
    }

    /// <summary>Pool skimmer through water: a splashy swish with bubbles.</summary>
    public static Sound Skimmer(Rng rng)
    {
        const double len = 0.9;
        var s = new Sound(len, R);
        var n = new Noise(rng);
        var bp = Biquad.Band(400, 1.0, R);
        var low = Biquad.Low(450, 0.7, R);
        s.Add(0, len, t =>
        {
            double x = t / len;
            bp.Set(400 + 1400 * Math.Sin(Math.PI * Math.Pow(x, 0.7)), 1.0);
            return (bp.Process(n.White()) + 0.8 * low.Process(n.White())) * Env.Hump(t, 0, len, 0.7);
        }, 0.9);
        for (int i = 0; i < 22; i++)
        {
            double at = len * 0.75 * Math.Pow(rng.Next(), 0.8);
            s.Add(at, 0.08, Hits.Bubble(R, rng.Range(350, 1100), rng.Range(10, 25), rng.Range(0.008, 0.02)), rng.Range(0.1, 0.25));
        }
        return s.Apply(new LowPass1(5500, R).Process);
    }
}
