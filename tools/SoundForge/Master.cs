namespace SoundForge;

public enum ClipKind { Effect, Loop, Music }

/// <summary>Last stage before export: DC, edges and level, decided by the clip's kind.</summary>
public static class Master
{
    /// <summary>Loops and music sit lower so the one-shots always read on top of them.</summary>
    public static double TargetDb(ClipKind kind) => kind switch
    {
        ClipKind.Effect => -3.0,
        ClipKind.Loop => -9.0,
        _ => -10.0,
    };

    public static Sound Finish(Sound s, ClipKind kind)
    {
        if (kind == ClipKind.Effect)
        {
            var hp = new Biquad(Biquad.Kind.HighPass, 20, 0.707, s.Rate);
            s.Apply(hp.Process);
            s = TrimTail(s);
            FadeEdges(s, 0.0008, 0.012);
        }
        else
        {
            // subtracting the mean keeps a loop's seam intact, unlike a filter would
            double m = s.Mean();
            s.Apply(v => v - m);
        }
        Normalise(s, TargetDb(kind));
        return s;
    }

    public static void Normalise(Sound s, double db)
    {
        double peak = s.Peak();
        if (peak <= 0) return;
        double g = Math.Pow(10, db / 20) / peak;
        s.Apply(v => v * g);
    }

    /// <summary>Drops a tail that is below -60 dB of the peak, so files are no longer than they sound.</summary>
    private static Sound TrimTail(Sound s)
    {
        double floor = s.Peak() * 0.001;
        int last = s.Length - 1;
        while (last > 0 && Math.Abs(s.Data[last]) < floor) last--;
        int keep = Math.Min(s.Length, last + 1 + (int)(0.01 * s.Rate));
        if (keep == s.Length) return s;
        var t = new Sound(keep, s.Rate);
        Array.Copy(s.Data, t.Data, keep);
        return t;
    }

    private static void FadeEdges(Sound s, double fadeIn, double fadeOut)
    {
        int a = Math.Min(s.Length, (int)(fadeIn * s.Rate));
        int b = Math.Min(s.Length, (int)(fadeOut * s.Rate));
        for (int i = 0; i < a; i++) s.Data[i] *= Env.Smooth((double)i / a);
        for (int i = 0; i < b; i++) s.Data[s.Length - 1 - i] *= Env.Smooth((double)i / b);
    }
}
