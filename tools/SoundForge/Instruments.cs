namespace SoundForge;

/// <summary>Pitched voices shared by the reward jingles and the music.</summary>
public static class Instruments
{
    /// <summary>Chime: harmonic partials, the upper ones dying first so it mellows as it rings.</summary>
    public static Voice Bell(double freq, int rate, double decay = 0.8, double brightness = 1.0)
    {
        double[] ratio = { 1, 2, 3, 4.2 };
        double[] amp = { 1, 0.45 * brightness, 0.2 * brightness, 0.08 * brightness };
        double[] tau = { decay, decay * 0.55, decay * 0.35, decay * 0.2 };
        return Modes.Of(rate, ratio.Select((r, k) => (freq * r, amp[k], tau[k])).ToArray(), attack: 0.002);
    }

    /// <summary>Soft wooden mallet: fundamental plus a quick fourth-ish overtone.</summary>
    public static Voice Mallet(double freq, int rate, double decay = 0.35)
    {
        return Modes.Of(rate, new[]
        {
            (freq, 1.0, decay),
            (freq * 3.98, 0.22, decay * 0.18),
            (freq * 2.0, 0.08, decay * 0.5),
        }, attack: 0.0025);
    }

    /// <summary>Electric-piano flavour: gentle FM whose brightness fades after the strike.</summary>
    public static Voice Keys(double freq, int rate, double hold)
    {
        var env = new Adsr(0.004, 1.4, 0.25, 0.35);
        var car = new Phase();
        var mod = new Phase();
        return t =>
        {
            double index = 1.1 * Math.Exp(-t / 0.3) + 0.12;
            double m = Osc.Sine(mod.Next(freq, rate));
            double c = Osc.Sine(car.Next(freq + m * index * freq, rate));
            return c * env.At(t, hold);
        };
    }

    /// <summary>Warm pad: two slightly detuned rounded saws under a low-pass.</summary>
    public static Voice Pad(double freq, int rate, double hold, double cutoff = 1400)
    {
        var env = new Adsr(0.35, 0.6, 0.75, 0.8);
        var a = new Phase(0.0);
        var b = new Phase(0.37);
        var lp = Biquad.Low(cutoff, 0.6, rate);
        double up = freq * Math.Pow(2, 5 / 1200.0), down = freq * Math.Pow(2, -5 / 1200.0);
        return t =>
        {
            double s = Osc.SoftSaw(a.Next(up, rate), up, 5000, 1.5)
                     + Osc.SoftSaw(b.Next(down, rate), down, 5000, 1.5);
            return lp.Process(s * 0.5) * env.At(t, hold);
        };
    }

    /// <summary>Round bass: sine with a touch of second harmonic so small speakers still hear it.</summary>
    public static Voice Bass(double freq, int rate, double hold)
    {
        var env = new Adsr(0.006, 0.35, 0.55, 0.12);
        var p = new Phase();
        return t =>
        {
            double ph = p.Next(freq, rate);
            double s = Osc.Sine(ph) + 0.28 * Osc.Sine(2 * ph) + 0.12 * Osc.Triangle(ph);
            return s * env.At(t, hold);
        };
    }

    /// <summary>Soft brass for the fanfare: the filter opens with the attack, a little late vibrato.</summary>
    public static Voice Brass(double freq, int rate, double hold)
    {
        var env = new Adsr(0.035, 0.25, 0.75, 0.18);
        var p = new Phase();
        var lp = Biquad.Low(freq * 2, 0.7, rate);
        return t =>
        {
            double e = env.At(t, hold);
            double vib = 1 + 0.004 * Math.Sin(2 * Math.PI * 5.2 * t) * Env.Smooth((t - 0.12) / 0.2);
            double f = freq * vib;
            lp.Set(f * (1.2 + 3.5 * e), 0.7);
            return lp.Process(Osc.SoftSaw(p.Next(f, rate), f, 6000, 1.2)) * e;
        };
    }

    /// <summary>Rounded square lead, low-passed; used sparingly as a counter line.</summary>
    public static Voice Flute(double freq, int rate, double hold)
    {
        var env = new Adsr(0.04, 0.3, 0.7, 0.2);
        var p = new Phase();
        var lp = new LowPass1(freq * 3, rate);
        return t =>
        {
            double vib = 1 + 0.003 * Math.Sin(2 * Math.PI * 5 * t) * Env.Smooth((t - 0.2) / 0.3);
            return lp.Process(Osc.SoftSquare(p.Next(freq * vib, rate), 1.5)) * env.At(t, hold);
        };
    }
}
