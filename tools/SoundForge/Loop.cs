namespace SoundForge;

/// <summary>
/// Builds seamless loops out of continuous textures. The generator runs a little
/// past the loop length and the overrun is crossfaded back over the start, so the
/// last sample leads straight into the first.
/// </summary>
public static class Loop
{
    /// <param name="noisy">
    /// Noise layers are uncorrelated across the seam, so they get an equal-power fade;
    /// periodic tones would swell with that, so they get a plain linear one.
    /// </param>
    public static Sound Make(double seconds, int rate, Voice voice, bool noisy,
        double crossfade = 0.25, double warmup = 0.3)
    {
        int n = (int)Math.Round(seconds * rate);
        int x = (int)Math.Round(crossfade * rate);
        int w = (int)Math.Round(warmup * rate);
        var raw = new double[n + x];
        double dt = 1.0 / rate;

        // warm-up lets filters settle; its time runs negative so t = 0 is the loop start
        for (int i = 0; i < w; i++) voice((i - w) * dt);
        for (int i = 0; i < n + x; i++) raw[i] = voice(i * dt);

        var s = new Sound(n, rate);
        for (int i = 0; i < n; i++) s.Data[i] = raw[i];
        for (int i = 0; i < x; i++)
        {
            double k = (double)i / x;
            double fadeIn, fadeOut;
            if (noisy)
            {
                fadeIn = Math.Sin(0.5 * Math.PI * k);
                fadeOut = Math.Cos(0.5 * Math.PI * k);
            }
            else
            {
                fadeIn = k;
                fadeOut = 1 - k;
            }
            s.Data[i] = raw[i] * fadeIn + raw[n + i] * fadeOut;
        }
        return s;
    }

    /// <summary>Rounds a frequency to a whole number of cycles per loop so tones join cleanly.</summary>
    public static double Fit(double freq, double loopSeconds) =>
        Math.Max(1, Math.Round(freq * loopSeconds)) / loopSeconds;
}
