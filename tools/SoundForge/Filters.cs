/*
 * Provides the filters that shape rendered sound one sample at a time: one-pole low-pass and
 * high-pass, and a Biquad with four responses. Process depends on the samples before it, so an
 * instance serves one signal, fed in order, and a new signal needs a new instance to start from
 * silence.
 */
namespace SoundForge;

/// <summary>One-pole low-pass: the cheap way to take the edge off anything.</summary>
public sealed class LowPass1
{
    private readonly int _rate;
    private double _a, _y;

    public LowPass1(double cutoff, int rate)
    {
        // Must come before Cutoff, whose setter reads it; with a rate of 0 the clamp there would
        // throw.
        _rate = rate;
        Cutoff = cutoff;
    }

    public double Cutoff
    {
        // The share of the gap closed per sample: 1000 Hz at 44100 gives about 0.133. The clamp
        // keeps it between 0 and 1.
        set => _a = 1 - Math.Exp(-2 * Math.PI * Math.Clamp(value, 1, _rate * 0.45) / _rate);
    }

    public double Process(double x) => _y += _a * (x - _y);
}

/// <summary>One-pole high-pass, mainly to keep DC and rumble out.</summary>
public sealed class HighPass1
{
    private readonly LowPass1 _lp;

    public HighPass1(double cutoff, int rate) => _lp = new LowPass1(cutoff, rate);

    /// <summary>
    /// A constant input is followed ever more closely by the low-pass, so the difference dies away
    /// to 0.
    /// </summary>
    public double Process(double x) => x - _lp.Process(x);
}

/// <summary>
/// RBJ-cookbook biquad. Coefficients can be reset every sample, which is how the
/// swishes and sweeps move their resonance around.
/// </summary>
public sealed class Biquad
{
    public enum Kind { LowPass, HighPass, BandPass, Peak }

    private readonly Kind _kind;
    private readonly int _rate;
    private double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    public Biquad(Kind kind, double freq, double q, int rate, double gainDb = 0)
    {
        _kind = kind;
        _rate = rate;
        Set(freq, q, gainDb);
    }

    public static Biquad Low(double f, double q, int rate) => new(Kind.LowPass, f, q, rate);
    public static Biquad High(double f, double q, int rate) => new(Kind.HighPass, f, q, rate);
    public static Biquad Band(double f, double q, int rate) => new(Kind.BandPass, f, q, rate);

    /// <summary>
    /// Replaces the coefficients but keeps the sample history, so a sweep goes on without a
    /// restart. q must be above 0 because it divides; gainDb matters for Peak alone.
    /// </summary>
    public void Set(double freq, double q, double gainDb = 0)
    {
        freq = Math.Clamp(freq, 10, _rate * 0.45);
        double w = 2 * Math.PI * freq / _rate;
        double cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * q);
        double b0, b1, b2, a0, a1, a2;
        switch (_kind)
        {
            case Kind.LowPass:
                b0 = (1 - cos) / 2; b1 = 1 - cos; b2 = (1 - cos) / 2;
                a0 = 1 + alpha; a1 = -2 * cos; a2 = 1 - alpha;
                break;
            case Kind.HighPass:
                b0 = (1 + cos) / 2; b1 = -(1 + cos); b2 = (1 + cos) / 2;
                a0 = 1 + alpha; a1 = -2 * cos; a2 = 1 - alpha;
                break;
            case Kind.BandPass:
                // constant 0 dB peak gain
                b0 = alpha; b1 = 0; b2 = -alpha;
                a0 = 1 + alpha; a1 = -2 * cos; a2 = 1 - alpha;
                break;
            default:
                // The square root of the linear gain, which the peak reaches as a * a: 6 dB gives
                // a = 1.41 and a gain of about 2.
                double a = Math.Pow(10, gainDb / 40);
                b0 = 1 + alpha * a; b1 = -2 * cos; b2 = 1 - alpha * a;
                a0 = 1 + alpha / a; a1 = -2 * cos; a2 = 1 - alpha / a;
                break;
        }
        _b0 = b0 / a0; _b1 = b1 / a0; _b2 = b2 / a0; _a1 = a1 / a0; _a2 = a2 / a0;
    }

    public double Process(double x)
    {
        double y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // The older slot is filled first; the other way round, both would hold the new sample.
        _x2 = _x1; _x1 = x;
        _y2 = _y1; _y1 = y;
        return y;
    }
}
