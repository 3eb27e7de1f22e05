using System.Globalization;
using SoundForge;

// Renders every clip into the folder given on the command line (default: content/sounds).
// Optional further arguments pick clips by name, handy while tuning one sound.
string outDir = args.Length > 0 ? args[0] : Path.Combine("content", "sounds");
var only = args.Skip(1).ToHashSet(StringComparer.OrdinalIgnoreCase);
Directory.CreateDirectory(outDir);

var inv = CultureInfo.InvariantCulture;
var todo = Clips.All.Where(c => only.Count == 0 || only.Contains(c.Name)).ToList();
var results = new (Clip Clip, Sound Sound)[todo.Count];

// each clip has its own seeded generator, so rendering in parallel changes nothing
Parallel.For(0, todo.Count, i =>
{
    var clip = todo[i];
    var sound = Master.Finish(clip.Recipe(Rng.For(clip.Name)), clip.Kind);
    WavWriter.Write(Path.Combine(outDir, clip.Name + ".wav"), sound);
    results[i] = (clip, sound);
});

foreach (var (clip, sound) in results)
{
    string line = string.Format(inv, "{0,-16} {1,-6} {2,6:0.000} s  {3,5} Hz  peak {4,6:0.0} dBFS",
        clip.Name + ".wav", clip.Kind, sound.Seconds, sound.Rate, 20 * Math.Log10(sound.Peak()));
    if (clip.Kind != ClipKind.Effect)
        line += string.Format(inv, "  seam {0:0.00}x typical step", SeamCheck.Ratio(sound));
    Console.WriteLine(line);
}
