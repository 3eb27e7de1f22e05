namespace SoundForge;

/// <summary>One-shots for furniture, fittings and appliances around the house.</summary>
public static class HouseSounds
{
    private const int R = Clips.Rate;

    /// <summary>Something lands in the bin: a plop, then a short rattle settling.</summary>
    public static Sound Trash(Rng rng)
    {
        var s = new Sound(0.8, R);
        s.Add(0, 0.3, Hits.Thump(R, 150, 70, 0.08, 0.07), 0.9);
        s.Add(0, 0.1, Hits.NoiseBurst(rng, R, 700, 0.8, 0.002, 0.03), 0.6);
        // plastic bin body
        s.Add(0, 0.4, Modes.Of(R, new[] { (310.0, 0.5, 0.06), (540.0, 0.3, 0.045), (880.0, 0.15, 0.03) }, 0.002));
        double at = 0.05;
        for (int i = 0; i < 7; i++)
        {
            at += rng.Range(0.03, 0.08);
            double g = 0.5 * Math.Exp(-i * 0.35);
            s.Add(at, 0.05, Hits.NoiseBurst(rng, R, rng.Range(1400, 2600), 2.0, 0.0006, 0.008), g);
            s.Add(at, 0.06, Modes.Wood(rng.Range(700, 1100), R, 0.012), g * 0.5);
        }
        return s.Apply(new LowPass1(6500, R).Process);
    }

    /// <summary>Rocker switch: a click and its softer clack, brighter for on.</summary>
    public static Sound LightOn(Rng rng) => RockerSwitch(rng, 3000, 1.0);

    public static Sound LightOff(Rng rng) => RockerSwitch(rng, 2300, 0.85);

    private static Sound RockerSwitch(Rng rng, double tick, double brightness)
    {
        var s = new Sound(0.12, R);
        s.Add(0, 0.05, Hits.Tick(rng, R, tick, 0.006));
        s.Add(0, 0.06, Modes.Wood(380 * brightness, R, 0.015), 0.5);
        s.Add(0.012, 0.04, Hits.Tick(rng, R, tick * 0.8, 0.004), 0.35);
        return s;
    }

    /// <summary>Chunkier toggle with a little spring tang.</summary>
    public static Sound Switch(Rng rng)
    {
        var s = new Sound(0.2, R);
        s.Add(0, 0.06, Hits.Tick(rng, R, 1500, 0.008));
        s.Add(0, 0.06, Modes.Wood(260, R, 0.02), 0.6);
        s.Add(0.02, 0.18, Modes.Of(R, new[] { (2650.0, 0.18, 0.05), (4100.0, 0.07, 0.03) }, 0.001));
        s.Add(0.028, 0.04, Hits.Tick(rng, R, 1900, 0.004), 0.4);
        return s;
    }

    /// <summary>Drawer on runners: a rolling slide out, then a soft stop.</summary>
    public static Sound DrawerOpen(Rng rng)
    {
        var s = new Sound(0.7, R);
        var slide = Hits.Swish(rng, R, 0.5, 600, 1000, 1.4, 0.9);
        s.Add(0, 0.5, t => slide(t) * (0.75 + 0.25 * Math.Sin(2 * Math.PI * 28 * t)), 0.9);
        s.Add(0.48, 0.2, Modes.Wood(170, R, 0.04), 0.5);
        s.Add(0.48, 0.1, Hits.NoiseBurst(rng, R, 500, 1.0, 0.002, 0.02), 0.3);
        return s.Apply(new LowPass1(5000, R).Process);
    }

    /// <summary>Quicker slide in, then a firmer wooden knock.</summary>
    public static Sound DrawerClose(Rng rng)
    {
        var s = new Sound(0.55, R);
        var slide = Hits.Swish(rng, R, 0.32, 950, 600, 1.4, 1.1);
        s.Add(0, 0.32, t => slide(t) * (0.75 + 0.25 * Math.Sin(2 * Math.PI * 34 * t)), 0.8);
        s.Add(0.3, 0.25, Modes.Wood(150, R, 0.06), 1.0);
        s.Add(0.3, 0.25, Hits.Thump(R, 110, 70, 0.05, 0.06), 0.6);
        s.Add(0.3, 0.1, Hits.NoiseBurst(rng, R, 600, 0.9, 0.002, 0.02), 0.4);
        return s.Apply(new LowPass1(5000, R).Process);
    }

    /// <summary>Handle, swing, a padded close and the latch.</summary>
    public static Sound Door(Rng rng)
    {
        var s = new Sound(1.0, R);
        s.Add(0, 0.05, Hits.Tick(rng, R, 1700, 0.01), 0.5);
        s.Add(0.03, 0.5, Hits.Swish(rng, R, 0.5, 250, 500, 0.9, 1.2), 0.6);
        s.Add(0.52, 0.45, Hits.Thump(R, 95, 60, 0.08, 0.09), 1.0);
        s.Add(0.52, 0.3, Modes.Wood(190, R, 0.05), 0.6);
        s.Add(0.52, 0.1, Hits.NoiseBurst(rng, R, 400, 0.8, 0.003, 0.03), 0.4);
        s.Add(0.56, 0.05, Hits.Tick(rng, R, 1500, 0.012), 0.45);
        return s.Apply(new LowPass1(5000, R).Process);
    }

    /// <summary>Magnet catch lets go, the door swings with a little air.</summary>
    public static Sound CupboardOpen(Rng rng)
    {
        var s = new Sound(0.5, R);
        s.Add(0, 0.06, Modes.Wood(900, R, 0.012), 0.8);
        s.Add(0, 0.03, Hits.NoiseBurst(rng, R, 1500, 1.2, 0.0005, 0.004), 0.4);
        s.Add(0.03, 0.38, Hits.Swish(rng, R, 0.38, 350, 700, 1.0, 0.8), 0.4);
        s.Add(0.36, 0.1, Modes.Wood(420, R, 0.015), 0.15);
        return s.Apply(new LowPass1(5000, R).Process);
    }

    /// <summary>Short swing, a soft wooden thump and the catch snapping to.</summary>
    public static Sound CupboardClose(Rng rng)
    {
        var s = new Sound(0.5, R);
        s.Add(0, 0.22, Hits.Swish(rng, R, 0.22, 700, 350, 1.0, 1.3), 0.45);
        s.Add(0.2, 0.28, Modes.Wood(220, R, 0.045), 1.0);
        s.Add(0.2, 0.25, Hits.Thump(R, 140, 90, 0.04, 0.05), 0.5);
        s.Add(0.2, 0.05, Hits.NoiseBurst(rng, R, 800, 1.0, 0.001, 0.015), 0.35);
        s.Add(0.215, 0.05, Modes.Wood(950, R, 0.01), 0.45);
        return s.Apply(new LowPass1(5000, R).Process);
    }

    /// <summary>Latch, then the sash sliding up with a faint glassy ring.</summary>
    public static Sound WindowOpen(Rng rng)
    {
        var s = new Sound(0.85, R);
        s.Add(0, 0.05, Hits.Tick(rng, R, 2000, 0.008), 0.5);
        s.Add(0.06, 0.6, Hits.Swish(rng, R, 0.6, 900, 1700, 2.0, 0.9), 0.8);
        s.Add(0.62, 0.23, Glass(rng), 0.25);
        s.Add(0.62, 0.1, Modes.Wood(300, R, 0.02), 0.4);
        return s.Apply(new LowPass1(6000, R).Process);
    }

    /// <summary>Sash sliding down, a padded bump and the glass ringing briefly.</summary>
    public static Sound WindowClose(Rng rng)
    {
        var s = new Sound(0.9, R);
        s.Add(0, 0.5, Hits.Swish(rng, R, 0.5, 1600, 850, 2.0, 1.1), 0.8);
        s.Add(0.48, 0.3, Modes.Wood(200, R, 0.05), 1.0);
        s.Add(0.48, 0.25, Hits.Thump(R, 120, 80, 0.04, 0.05), 0.5);
        s.Add(0.48, 0.4, Glass(rng), 0.35);
        s.Add(0.54, 0.05, Hits.Tick(rng, R, 1800, 0.008), 0.4);
        return s.Apply(new LowPass1(6000, R).Process);
    }

    private static Voice Glass(Rng rng) => Modes.Of(R, new[]
    {
        (2350.0 * rng.Range(0.98, 1.02), 0.5, 0.07),
        (3720.0, 0.3, 0.05),
        (5150.0, 0.15, 0.03),
    }, 0.001);

    /// <summary>Arrival ding first, then the car's hum as it sets off, fading away.</summary>
    public static Sound Elevator(Rng rng)
    {
        const double len = 2.1;
        var s = new Sound(len, R);
        // ding: a warm two-partial chime so it reads as an elevator, not the oven
        s.Add(0, len, Modes.Of(R, new[]
        {
            (Pitch.Hz("E5"), 1.0, 0.7), (Pitch.Hz("E5") * 2, 0.25, 0.35), (Pitch.Hz("E5") * 3, 0.06, 0.2),
        }, 0.003), 0.8);
        s.Add(0.35, len - 0.35, Modes.Of(R, new[]
        {
            (Pitch.Hz("C5"), 1.0, 0.6), (Pitch.Hz("C5") * 2, 0.22, 0.3),
        }, 0.003), 0.65);

        var p = new Phase();
        var n = new Noise(rng);
        var lp = Biquad.Low(400, 0.7, R);
        s.Add(0.5, len - 0.5, t =>
        {
            double f = Env.Glide(t, 70, 95, 0.8);
            double ph = p.Next(f, R);
            double hum = Osc.Sine(ph) + 0.4 * Osc.Sine(2 * ph) + 0.15 * Osc.Sine(3 * ph);
            return (hum * 0.6 + lp.Process(n.White()) * 0.8) * Env.Window(t, len - 0.5, 0.35, 0.6);
        }, 0.5);
        return s;
    }

    /// <summary>Kitchen timer bell: a bright strike that rings out.</summary>
    public static Sound Oven(Rng rng)
    {
        var s = new Sound(1.7, R);
        double f = 1320;
        s.Add(0, 1.7, Modes.Of(R, new[]
        {
            (f, 1.0, 0.55), (f * 2.02, 0.35, 0.3), (f * 2.93, 0.18, 0.18), (f * 4.1, 0.06, 0.1),
        }, 0.0015));
        s.Add(0, 0.02, Hits.Tick(rng, R, 2600, 0.003), 0.25);
        return s.Apply(new LowPass1(8000, R).Process);
    }

    /// <summary>Coin drops through a slot: two clinks and a dull landing.</summary>
    public static Sound Coin(Rng rng)
    {
        var s = new Sound(0.75, R);
        s.Add(0, 0.6, CoinRing(2450, 1.0), 1.0);
        s.Add(0.11, 0.5, CoinRing(2620, 0.7), 0.55);
        s.Add(0.27, 0.15, Modes.Wood(380, R, 0.025), 0.5);
        s.Add(0.27, 0.3, CoinRing(2500, 0.4), 0.15);
        return s.Apply(new LowPass1(8500, R).Process);
    }

    private static Voice CoinRing(double f, double length) => Modes.Of(R, new[]
    {
        (f, 1.0, 0.18 * length), (f * 1.52, 0.5, 0.12 * length), (f * 2.28, 0.25, 0.07 * length), (f * 2.9, 0.12, 0.05 * length),
    }, 0.0008);
}
