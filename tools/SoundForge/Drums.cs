namespace SoundForge;

/// <summary>Soft percussion for the music: nothing snappy enough to compete with the effects.</summary>
public static class Drums
{
    public static Voice Kick(int rate)
    {
        var p = new Phase();
        return t => Osc.Sine(p.Next(Env.Glide(t, 130, 50, 0.07), rate)) * Env.Perc(t, 0.003, 0.11);
    }

    /// <summary>Shaker: high noise, short and breathy.</summary>
    public static Voice Shaker(Rng rng, int rate)
    {
        var n = new Noise(rng);
        var hp = Biquad.High(5500, 0.7, rate);
        return t => hp.Process(n.White()) * Env.Perc(t, 0.006, 0.022);
    }

    /// <summary>A soft rim/clap stand-in on the back beat.</summary>
    public static Voice Snap(Rng rng, int rate)
    {
        var n = new Noise(rng);
        var bp = Biquad.Band(1700, 0.9, rate);
        var body = new Phase();
        return t => bp.Process(n.White()) * Env.Perc(t, 0.002, 0.045)
                  + 0.4 * Osc.Sine(body.Next(210, rate)) * Env.Perc(t, 0.002, 0.035);
    }
}
