namespace SoundForge;

/// <summary>
/// Attack-decay-sustain-release over a note of known length. Attack uses a sine curve
/// so even short attacks start without a click.
/// </summary>
public sealed record Adsr(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>Level at time t (seconds) for a note held for <paramref name="hold"/> seconds.</summary>
    public double At(double t, double hold)
    {
        if (t < 0) return 0;
        double held = HeldLevel(Math.Min(t, hold));
        if (t <= hold) return held;
        double r = (t - hold) / Math.Max(Release, 1e-4);
        return r >= 1 ? 0 : held * (1 - r) * (1 - r);
    }

    /// <summary>Total audible length including release.</summary>
    public double Length(double hold) => hold + Release;

    private double HeldLevel(double t)
    {
        if (t < Attack) return Env.Rise(t, Attack);
        double d = t - Attack;
        if (d < Decay) return Sustain + (1 - Sustain) * Math.Exp(-4.0 * d / Math.Max(Decay, 1e-4));
        return Sustain + (1 - Sustain) * Math.Exp(-4.0);
    }
}

/// <summary>One-line envelope shapes used all over the recipes.</summary>
public static class Env
{
    /// <summary>Percussive: smooth rise over <paramref name="attack"/>, then exponential fall with time constant tau.</summary>
    public static double Perc(double t, double attack, double tau)
    {
        if (t < 0) return 0;
        if (t < attack) return Rise(t, attack);
        return Math.Exp(-(t - attack) / tau);
    }

    /// <summary>Raised-cosine onset: flat at both ends, so even a 1 ms attack does not click.</summary>
    public static double Rise(double t, double attack)
    {
        if (t <= 0) return 0;
        if (t >= attack) return 1;
        double s = Math.Sin(0.5 * Math.PI * t / attack);
        return s * s;
    }

    /// <summary>Smooth hump from 0 to 1 and back over [start, start+length]; zero outside.</summary>
    public static double Hump(double t, double start, double length, double skew = 1.0)
    {
        double x = (t - start) / length;
        if (x <= 0 || x >= 1) return 0;
        // skew < 1 pushes the peak earlier, > 1 later
        x = Math.Pow(x, skew);
        double s = Math.Sin(Math.PI * x);
        return s * s;
    }

    /// <summary>Linear-in-shape fade window: rises over fadeIn, holds, falls over fadeOut before total.</summary>
    public static double Window(double t, double total, double fadeIn, double fadeOut)
    {
        if (t < 0 || t > total) return 0;
        double a = fadeIn > 0 ? Math.Min(1, t / fadeIn) : 1;
        double b = fadeOut > 0 ? Math.Min(1, (total - t) / fadeOut) : 1;
        return Smooth(a) * Smooth(b);
    }

    /// <summary>Smoothstep on [0, 1].</summary>
    public static double Smooth(double x)
    {
        x = Math.Clamp(x, 0, 1);
        return x * x * (3 - 2 * x);
    }

    /// <summary>Exponential glide from f0 to f1 over the given time, then held.</summary>
    public static double Glide(double t, double f0, double f1, double time)
    {
        if (t <= 0) return f0;
        if (t >= time) return f1;
        return f0 * Math.Pow(f1 / f0, t / time);
    }
}
