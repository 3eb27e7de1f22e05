namespace SoundForge;

/// <summary>A screwdriver turning a screw: a thin squeak of steel on steel over fine thread ticks, quieter than the wrench.</summary>
public static class ScrewdriverLoop
{
    private const int R = Clips.Rate;

    public static Sound Render(Rng rng)
    {
        const double len = 1.2, turn = 0.4;
        var n = new Noise(rng);
        var bp = Biquad.Band(2600, 2.5, R);
        var s = Loop.Make(len, R, t =>
        {
            // the squeak swells and fades once per third of the loop, with the wrist
            double x = t / turn - Math.Floor(t / turn);
            double swell = Math.Sin(Math.PI * x);
            return bp.Process(n.Pink()) * (0.1 + 0.3 * swell * swell);
        }, noisy: true);

        for (int i = 0; i < 12; i++)
        {
            double at = i * (len / 12) + rng.Range(-0.003, 0.003);
            s.Add(at, 0.04, Modes.Metal(rng.Range(3100, 3400), R, 0.005, rng), rng.Range(0.45, 0.6), wrap: true);
        }
        Circular.Filter(s, new LowPass1(8000, R).Process);
        return s;
    }
}
