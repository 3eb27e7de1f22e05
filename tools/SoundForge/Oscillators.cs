namespace SoundForge;

/// <summary>
/// Phase accumulator; frequency may change every sample, which is how pitch sweeps stay smooth.
/// </summary>
public struct Phase
{
    private double _p;

    public Phase(double start) => _p = start - Math.Floor(start);

    /// <summary>Returns the current phase in [0, 1) and advances it.</summary>
    public double Next(double freq, int rate)
    {
        double v = _p;
        _p += freq / rate;
        _p -= Math.Floor(_p);
        return v;
    }
}

/// <summary>Waveshapes on a phase in [0, 1). All of them are kept soft on purpose.</summary>
public static class Osc
{
    private const double Tau = Math.PI * 2.0;

    public static double Sine(double p) => Math.Sin(Tau * p);

    /// <summary>Triangle lined up with the sine (starts at zero, rising).</summary>
    public static double Triangle(double p)
    {
        double t = p + 0.25;
        t -= Math.Floor(t);
        return 1.0 - 4.0 * Math.Abs(t - 0.5);
    }

    /// <summary>Square with rounded edges: tanh of a sine, so no hard steps and little aliasing.</summary>
    public static double SoftSquare(double p, double hardness = 4.0) =>
        Math.Tanh(hardness * Math.Sin(Tau * p)) / Math.Tanh(hardness);

    /// <summary>
    /// Sawtooth built from harmonics up to a ceiling, so bright notes never alias.
    /// The rolloff exponent rounds it off further (1 = plain saw).
    /// </summary>
    public static double SoftSaw(double p, double freq, double ceilingHz = 7000, double rolloff = 1.3)
    {
        int n = Math.Max(1, (int)(ceilingHz / Math.Max(freq, 1.0)));
        n = Math.Min(n, 40);
        double sum = 0, norm = 0;
        for (int k = 1; k <= n; k++)
        {
            double a = 1.0 / Math.Pow(k, rolloff);
            sum += a * Math.Sin(Tau * k * p);
            norm += a;
        }
        return sum / norm * 1.6;
    }
}

/// <summary>Noise sources on top of the seeded generator.</summary>
public sealed class Noise
{
    private readonly Rng _rng;
    private double _b0, _b1, _b2;
    private double _brown;

    public Noise(Rng rng) => _rng = rng;

    public double White() => _rng.Signed();

    /// <summary>Cheap pink (three-pole approximation); gentler on the ear than white.</summary>
    public double Pink()
    {
        double w = _rng.Signed();
        _b0 = 0.99765 * _b0 + w * 0.0990460;
        _b1 = 0.96300 * _b1 + w * 0.2965164;
        _b2 = 0.57000 * _b2 + w * 1.0526913;
        return (_b0 + _b1 + _b2 + w * 0.1848) * 0.18;
    }

    /// <summary>Leaky random walk: rumbly, good for body and water.</summary>
    public double Brown()
    {
        _brown = _brown * 0.995 + _rng.Signed() * 0.06;
        return _brown;
    }
}
