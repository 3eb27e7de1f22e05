namespace SoundForge;

/// <summary>
/// Struck objects as sums of damped sine modes: metal, glass, wood and coins are all
/// just different sets of (frequency, amplitude, decay).
/// </summary>
public static class Modes
{
    public static Voice Of(int rate, (double Freq, double Amp, double Tau)[] modes, double attack = 0.001)
    {
        var phases = new Phase[modes.Length];
        for (int k = 0; k < phases.Length; k++) phases[k] = new Phase(0.13 * k);
        return t =>
        {
            double s = 0;
            for (int k = 0; k < modes.Length; k++)
            {
                double ph = phases[k].Next(modes[k].Freq, rate);
                s += modes[k].Amp * Math.Exp(-t / modes[k].Tau) * Osc.Sine(ph);
            }
            // a short rise instead of an instant start: rounder hit, no click
            return s * Env.Rise(t, attack);
        };
    }

    /// <summary>Small metal part: a few inharmonic modes around a base frequency.</summary>
    public static Voice Metal(double baseHz, int rate, double tau, Rng rng)
    {
        double[] ratios = { 1, 1.73, 2.61, 3.47, 4.9 };
        return Of(rate, ratios.Select((r, k) =>
            (baseHz * r * rng.Range(0.985, 1.015), Math.Pow(0.62, k), tau * Math.Pow(0.7, k))).ToArray(), 0.0006);
    }

    /// <summary>Wood: low, heavily damped modes.</summary>
    public static Voice Wood(double baseHz, int rate, double tau)
    {
        return Of(rate, new[]
        {
            (baseHz, 1.0, tau),
            (baseHz * 2.31, 0.45, tau * 0.5),
            (baseHz * 3.9, 0.18, tau * 0.3),
        }, 0.0012);
    }
}
