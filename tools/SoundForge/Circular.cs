namespace SoundForge;

/// <summary>Processing for buffers that loop: the end is treated as running into the start.</summary>
public static class Circular
{
    /// <summary>
    /// Runs a stateful filter over the buffer twice and keeps the second pass, so the
    /// filter enters the start already carrying the state from the end.
    /// </summary>
    public static void Filter(Sound s, Func<double, double> filter)
    {
        foreach (double v in s.Data) filter(v);
        for (int i = 0; i < s.Length; i++) s.Data[i] = filter(s.Data[i]);
    }

    /// <summary>Feed-forward echo taps that wrap around, softened by a low-pass.</summary>
    public static Sound Echo(Sound dry, double delay, double feedback, int repeats, double cutoff)
    {
        var wet = new Sound(dry.Length, dry.Rate);
        int d = (int)Math.Round(delay * dry.Rate);
        int n = dry.Length;
        for (int k = 1; k <= repeats; k++)
        {
            double g = Math.Pow(feedback, k);
            for (int i = 0; i < n; i++) wet.Data[(i + k * d) % n] += g * dry.Data[i];
        }
        Filter(wet, new LowPass1(cutoff, dry.Rate).Process);
        return wet;
    }
}
