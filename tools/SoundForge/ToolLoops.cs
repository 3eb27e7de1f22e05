namespace SoundForge;

/// <summary>
/// Loops that play while a tool is held. Every rhythm inside a loop divides its length
/// evenly and every steady tone has a whole number of cycles in it, so the crossfaded
/// seam lines up with itself.
/// </summary>
public static class ToolLoops
{
    private const int R = Clips.Rate;

    /// <summary>Where we are inside a repeating cycle, in [0, 1); also right for the negative warm-up time.</summary>
    private static double Cycle(double t, double period)
    {
        double x = t / period;
        return x - Math.Floor(x);
    }

    private static double Hump(double x) => Math.Sin(Math.PI * x) * Math.Sin(Math.PI * x);

    /// <summary>Wet back-and-forth swishes with the odd drip.</summary>
    public static Sound Mopping(Rng rng)
    {
        const double len = 2.0, stroke = 1.0;
        var n = new Noise(rng);
        var bp = Biquad.Band(600, 1.1, R);
        var wetLp = Biquad.Low(380, 0.8, R);
        var lp = new LowPass1(4500, R);
        var s = Loop.Make(len, R, t =>
        {
            double x = Cycle(t, stroke);
            double e = 0.2 + 0.8 * Hump(x);
            // forward and back strokes sit at slightly different pitches
            bool back = Cycle(t, 2 * stroke) >= 0.5;
            bp.Set((back ? 520 : 640) + 900 * Math.Sin(Math.PI * x), 1.1);
            double swish = bp.Process(n.Pink());
            double wet = wetLp.Process(n.White()) * (0.6 + 0.4 * Hump(x));
            return lp.Process(swish * e * 1.4 + wet * 0.5);
        }, noisy: true);

        for (int i = 0; i < 6; i++)
            s.Add(rng.Range(0, len), 0.12, Hits.Bubble(R, rng.Range(500, 900), rng.Range(8, 16), 0.02), 0.12, wrap: true);
        return s;
    }

    /// <summary>Short bristly strokes: airy noise plus a fizz of tiny bristle ticks.</summary>
    public static Sound Brushing(Rng rng)
    {
        const double len = 1.6, stroke = 0.4;
        var n = new Noise(rng);
        var hp = Biquad.High(1800, 0.7, R);
        var body = Biquad.Band(3800, 0.9, R);
        var grit = Biquad.Band(3200, 2.5, R);
        var lp = Biquad.Low(7000, 0.7, R);
        return Loop.Make(len, R, t =>
        {
            double x = Cycle(t, stroke);
            bool back = Cycle(t, 2 * stroke) >= 0.5;
            double e = 0.15 + 0.85 * Math.Pow(Math.Sin(Math.PI * x), 1.5);
            body.Set(back ? 3300 : 4100, 0.9);
            double air = body.Process(hp.Process(n.White()));
            // bristles: sparse random impulses, denser mid-stroke
            double imp = rng.Next() < 0.06 * e ? n.White() * 2.5 : 0;
            double tick = grit.Process(imp);
            return lp.Process((air * 0.8 + tick * 0.9) * e);
        }, noisy: true);
    }

    /// <summary>Soft rubbing with little squelches where the sponge is squeezed.</summary>
    public static Sound Sponging(Rng rng)
    {
        const double len = 2.0, stroke = 1.0;
        var n = new Noise(rng);
        var rub = Biquad.Low(700, 0.7, R);
        var squish = Biquad.Band(320, 2.0, R);
        var s = Loop.Make(len, R, t =>
        {
            double x = Cycle(t, stroke);
            double e = 0.25 + 0.75 * Hump(x);
            rub.Set(450 + 500 * Hump(x), 0.7);
            return rub.Process(n.Pink()) * e * 1.3 + squish.Process(n.White()) * e * 0.35;
        }, noisy: true);

        // squelches bunch up around each stroke's middle
        for (int k = 0; k < 2; k++)
        for (int i = 0; i < 7; i++)
        {
            double at = k * stroke + stroke * (0.5 + 0.22 * rng.Signed());
            s.Add(at, 0.1, Hits.Bubble(R, rng.Range(220, 420), rng.Range(6, 14), rng.Range(0.012, 0.025)), 0.1, wrap: true);
        }
        Circular.Filter(s, new LowPass1(3500, R).Process);
        return s;
    }

    /// <summary>Gentle electric buzz under a soft hiss.</summary>
    public static Sound GlueGun(Rng rng)
    {
        const double len = 2.0;
        double f = Loop.Fit(110, len);
        var p = new Phase();
        var buzzLp = Biquad.Low(520, 0.7, R);
        var buzz = Loop.Make(len, R, t =>
        {
            double wobble = 0.85 + 0.15 * Math.Sin(2 * Math.PI * t * 3);
            return buzzLp.Process(Osc.SoftSquare(p.Next(f, R), 1.6)) * wobble;
        }, noisy: false);

        var n = new Noise(rng);
        var hissBp = Biquad.Band(3000, 0.7, R);
        var hissLp = new LowPass1(5000, R);
        var hiss = Loop.Make(len, R, t =>
        {
            double swell = 0.75 + 0.25 * Math.Sin(2 * Math.PI * t / 1.0);
            return hissLp.Process(hissBp.Process(n.White())) * swell;
        }, noisy: true);

        buzz.Mix(hiss, 0, 0.7);
        return buzz;
    }

    /// <summary>Ratchet: a run of pawl clicks, a pause, again.</summary>
    public static Sound Wrench(Rng rng)
    {
        const double len = 1.5, stroke = 0.75;
        var n = new Noise(rng);
        var bp = Biquad.Band(1200, 0.8, R);
        var s = Loop.Make(len, R, t =>
        {
            // faint friction while the handle moves
            double x = Cycle(t, stroke);
            return bp.Process(n.Pink()) * (0.15 + 0.35 * Hump(Math.Min(1, x / 0.6)));
        }, noisy: true);

        for (int k = 0; k < 2; k++)
        for (int i = 0; i < 7; i++)
        {
            double at = k * stroke + 0.02 + i * 0.058 + rng.Range(-0.004, 0.004);
            double gain = (i == 6 ? 0.7 : 1.0) * rng.Range(0.8, 1.0);
            s.Add(at, 0.06, Modes.Metal(rng.Range(2300, 2500), R, 0.009, rng), gain * 0.9, wrap: true);
            s.Add(at, 0.02, Hits.NoiseBurst(rng, R, 3500, 1.2, 0.0004, 0.002), gain * 0.6, wrap: true);
        }
        Circular.Filter(s, new LowPass1(7000, R).Process);
        return s;
    }

    /// <summary>Small electric motor: a hum with harmonics, a gentle throb and a faint whine.</summary>
    public static Sound Motor(Rng rng)
    {
        const double len = 2.0;
        double f = Loop.Fit(92, len);
        double whine = Loop.Fit(736, len);
        var p = new Phase();
        var pw = new Phase();
        double[] harm = { 1, 0.6, 0.38, 0.22, 0.14, 0.08, 0.05 };
        var hum = Loop.Make(len, R, t =>
        {
            double ph = p.Next(f, R);
            double sum = 0;
            for (int k = 0; k < harm.Length; k++) sum += harm[k] * Math.Sin(2 * Math.PI * (k + 1) * ph);
            double throb = 0.88 + 0.12 * Math.Sin(2 * Math.PI * 12 * t);
            // whine drifts up and down once per loop; its phase still closes over the loop
            double w = Osc.Sine(pw.Next(whine + 6 * Math.Sin(2 * Math.PI * t / len), R));
            return sum * throb * 0.5 + w * 0.05;
        }, noisy: false);

        var n = new Noise(rng);
        var lp = Biquad.Low(500, 0.7, R);
        var rumble = Loop.Make(len, R, _ => lp.Process(n.White()), noisy: true);
        hum.Mix(rumble, 0, 0.5);
        return hum;
    }

    /// <summary>Soft spreading: slow, smooth strokes with a slightly sticky grain.</summary>
    public static Sound Paste(Rng rng)
    {
        const double len = 2.4, stroke = 1.2;
        var n = new Noise(rng);
        var bp = Biquad.Band(520, 0.8, R);
        var sticky = Biquad.Band(260, 3.0, R);
        var lp = Biquad.Low(2400, 0.7, R);
        return Loop.Make(len, R, t =>
        {
            double x = Cycle(t, stroke);
            double e = 0.2 + 0.8 * Math.Pow(Math.Sin(Math.PI * x), 1.2);
            bp.Set(420 + 260 * x, 0.8);
            double tack = rng.Next() < 0.004 * e ? n.White() * 3 : 0;
            return lp.Process(bp.Process(n.Pink()) * e * 1.5 + sticky.Process(tack) * 0.8);
        }, noisy: true);
    }

    /// <summary>Trowel on plaster: a scraping band with a hint of blade ring, kept soft.</summary>
    public static Sound Trowel(Rng rng)
    {
        const double len = 2.0, stroke = 1.0;
        var n = new Noise(rng);
        var scrape = Biquad.Band(2100, 2.2, R);
        var ring1 = Biquad.Band(1750, 30, R);
        var ring2 = Biquad.Band(2950, 35, R);
        var gritLp = new LowPass1(35, R);
        var lp = Biquad.Low(5500, 0.7, R);
        return Loop.Make(len, R, t =>
        {
            double x = Cycle(t, stroke);
            double e = 0.1 + 0.9 * Hump(x);
            bool back = Cycle(t, 2 * stroke) >= 0.5;
            scrape.Set((back ? 1900 : 2300) + 300 * x, 2.2);
            double w = n.White();
            // slow random grit makes the scrape uneven, like a real surface
            double grit = 1 + 3.0 * gritLp.Process(n.White());
            double v = scrape.Process(w) + 0.6 * ring1.Process(w) + 0.4 * ring2.Process(w);
            return lp.Process(v * e * grit);
        }, noisy: true);
    }

    /// <summary>Something sliding along a surface: smooth, steady friction.</summary>
    public static Sound Slide(Rng rng)
    {
        const double len = 2.0;
        var n = new Noise(rng);
        var bp = Biquad.Band(900, 1.2, R);
        var low = Biquad.Low(200, 0.7, R);
        var lp = new LowPass1(4000, R);
        return Loop.Make(len, R, t =>
        {
            double c = Math.Sin(2 * Math.PI * t / len);
            bp.Set(900 + 160 * c, 1.2);
            double v = bp.Process(n.Pink()) * (0.8 + 0.2 * c) + low.Process(n.White()) * 0.4;
            return lp.Process(v);
        }, noisy: true);
    }

    /// <summary>Radio gadget: a soft carrier hum, a gentle warble and a repeating beep pattern.</summary>
    public static Sound Transmitter(Rng rng)
    {
        const double len = 2.0;
        double hum = Loop.Fit(120, len);
        double warble = Loop.Fit(660, len);
        var ph = new Phase();
        var pw = new Phase();
        var s = Loop.Make(len, R, t =>
        {
            double h = ph.Next(hum, R);
            double carrier = (Osc.Sine(h) + 0.3 * Osc.Sine(2 * h)) * (0.9 + 0.1 * Math.Sin(2 * Math.PI * 4 * t));
            double wob = Osc.Sine(pw.Next(warble + 20 * Math.Sin(2 * Math.PI * 6 * t), R));
            return carrier * 0.35 + wob * 0.05;
        }, noisy: false);

        var n = new Noise(rng);
        var bp = Biquad.Band(3000, 1.0, R);
        var stat = Loop.Make(len, R, _ => bp.Process(n.White()), noisy: true);
        s.Mix(stat, 0, 0.04);

        (double At, string Note)[] beeps = { (0.0, "E6"), (0.16, "E6"), (1.0, "B5"), (1.5, "E6") };
        foreach (var (at, note) in beeps)
        {
            double f = Pitch.Hz(note);
            var p = new Phase();
            s.Add(at, 0.1, t => Osc.Sine(p.Next(f, R)) * Env.Window(t, 0.09, 0.006, 0.03), 0.3, wrap: true);
        }
        return s;
    }
}
