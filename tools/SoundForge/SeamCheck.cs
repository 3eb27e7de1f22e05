namespace SoundForge;

/// <summary>
/// How big the jump from the last sample back to the first is, compared with an ordinary
/// step inside the clip. Around 1 or less means the seam is inaudible.
/// </summary>
public static class SeamCheck
{
    public static double Ratio(Sound s)
    {
        var d = s.Data;
        var steps = new double[d.Length - 1];
        for (int i = 1; i < d.Length; i++) steps[i - 1] = Math.Abs(d[i] - d[i - 1]);
        Array.Sort(steps);
        double typical = steps[(int)(steps.Length * 0.9)];
        double seam = Math.Abs(d[0] - d[^1]);
        return typical > 0 ? seam / typical : 0;
    }
}
