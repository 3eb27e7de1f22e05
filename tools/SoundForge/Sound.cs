namespace SoundForge;

/// <summary>A generator called once per sample, in order, with local time in seconds.</summary>
public delegate double Voice(double t);

/// <summary>A mono buffer of doubles at a fixed rate; everything is mixed in here before export.</summary>
public sealed class Sound
{
    public Sound(double seconds, int rate) : this((int)Math.Round(seconds * rate), rate) { }

    public Sound(int samples, int rate)
    {
        Rate = rate;
        Data = new double[samples];
    }

    public int Rate { get; }
    public double[] Data { get; }
    public int Length => Data.Length;
    public double Seconds => (double)Data.Length / Rate;

    /// <summary>Fresh buffer filled by one generator.</summary>
    public static Sound Render(double seconds, int rate, Voice voice)
    {
        var s = new Sound(seconds, rate);
        s.Add(0, seconds, voice);
        return s;
    }

    /// <summary>
    /// Adds a voice from <paramref name="start"/> for <paramref name="length"/> seconds.
    /// With wrap on, anything past the end comes back in at the start; that is what
    /// keeps event-based loops and the music seamless.
    /// </summary>
    /// <remarks>
    /// The last few milliseconds of the window are faded, so a voice cut off before it has
    /// died away ends softly instead of with a click.
    /// </remarks>
    public void Add(double start, double length, Voice voice, double gain = 1.0, bool wrap = false) =>
        Add(start, length, voice, gain, wrap, 0.004);

    private void Add(double start, double length, Voice voice, double gain, bool wrap, double tailFade)
    {
        int first = (int)Math.Round(start * Rate);
        int count = (int)Math.Round(length * Rate);
        int fade = Math.Min(count, (int)(tailFade * Rate));
        double dt = 1.0 / Rate;
        for (int i = 0; i < count; i++)
        {
            int idx = first + i;
            if (wrap) idx = ((idx % Length) + Length) % Length;
            else if (idx < 0) continue;
            else if (idx >= Length) break;
            double v = voice(i * dt);
            int left = count - i;
            if (left <= fade) v *= Env.Smooth((left - 1.0) / fade);
            Data[idx] += gain * v;
        }
    }

    /// <summary>Mixes another buffer in at a time offset.</summary>
    public void Mix(Sound other, double start = 0, double gain = 1.0, bool wrap = false)
    {
        if (other.Rate != Rate) throw new ArgumentException("rate mismatch");
        int i = 0;
        // no tail fade here: buffers are mixed whole, and loop layers must keep their ends
        Add(start, other.Seconds, _ => other.Data[Math.Min(i++, other.Length - 1)], gain, wrap, 0);
    }

    /// <summary>Runs every sample through a processor (filters, shapers), in order.</summary>
    public Sound Apply(Func<double, double> process)
    {
        for (int i = 0; i < Length; i++) Data[i] = process(Data[i]);
        return this;
    }

    /// <summary>Same, but the processor also gets the time, for moving filters.</summary>
    public Sound Apply(Func<double, double, double> process)
    {
        double dt = 1.0 / Rate;
        for (int i = 0; i < Length; i++) Data[i] = process(Data[i], i * dt);
        return this;
    }

    public double Peak()
    {
        double p = 0;
        foreach (double v in Data) p = Math.Max(p, Math.Abs(v));
        return p;
    }

    public double Mean() => Length == 0 ? 0 : Data.Sum() / Length;
}
