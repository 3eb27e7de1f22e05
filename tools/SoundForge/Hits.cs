namespace SoundForge;

/// <summary>Short noise and sine gestures that most of the effects are assembled from.</summary>
public static class Hits
{
    /// <summary>Band-passed noise with a percussive envelope.</summary>
    public static Voice NoiseBurst(Rng rng, int rate, double freq, double q, double attack, double tau)
    {
        var n = new Noise(rng);
        var bp = Biquad.Band(freq, q, rate);
        return t => bp.Process(n.White()) * Env.Perc(t, attack, tau);
    }

    /// <summary>Low thud: a sine that drops in pitch as it dies.</summary>
    public static Voice Thump(int rate, double f0, double f1, double glide, double tau)
    {
        var p = new Phase();
        return t => Osc.Sine(p.Next(Env.Glide(t, f0, f1, glide), rate)) * Env.Perc(t, 0.003, tau);
    }

    /// <summary>Water bubble: a sine whose pitch rises quickly while it fades.</summary>
    public static Voice Bubble(int rate, double f0, double rise, double tau)
    {
        var p = new Phase();
        return t => Osc.Sine(p.Next(f0 * Math.Exp(rise * t), rate)) * Env.Perc(t, 0.0015, tau);
    }

    /// <summary>A click: tiny noise flick plus a damped resonance, low-passed so it stays a tick, not a snap.</summary>
    public static Voice Tick(Rng rng, int rate, double freq, double tau)
    {
        var flick = NoiseBurst(rng, rate, freq * 1.4, 1.2, 0.0004, 0.0018);
        var body = Modes.Of(rate, new[] { (freq, 1.0, tau), (freq * 2.2, 0.3, tau * 0.5) }, 0.0005);
        var lp = new LowPass1(7500, rate);
        return t => lp.Process(0.6 * flick(t) + body(t));
    }

    /// <summary>Moving band of noise: swishes, slides and swings.</summary>
    public static Voice Swish(Rng rng, int rate, double length, double f0, double f1, double q, double skew = 1.0)
    {
        var n = new Noise(rng);
        var bp = Biquad.Band(f0, q, rate);
        return t =>
        {
            double x = Math.Clamp(t / length, 0, 1);
            bp.Set(f0 * Math.Pow(f1 / f0, x), q);
            return bp.Process(n.White()) * Env.Hump(t, 0, length, skew);
        };
    }
}
