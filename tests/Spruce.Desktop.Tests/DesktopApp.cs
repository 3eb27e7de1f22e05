using System.Diagnostics;
using Spruce.Desktop.Hosting;

namespace Spruce.Desktop.Tests;

/// <summary>What one run of the game printed and how it ended.</summary>
public sealed record AppRun(int ExitCode, string Output, string Errors);

/// <summary>Starts the built game, the one next to these tests in the same build configuration.</summary>
public static class DesktopApp
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    public static string RepoRoot { get; } = FindRepoRoot();

    /// <summary>The test scenes, pictures and sound.</summary>
    public static string TestContent => Path.Combine(AppContext.BaseDirectory, "TestContent");

    public static string Program
    {
        get
        {
            // bin/<configuration>/<framework>/ of this test project gives the configuration to look for.
            var framework = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            var configuration = framework.Parent!.Name;
            var dll = Path.Combine(RepoRoot, "src", "Spruce.Desktop", "bin", configuration, framework.Name, "Spruce.dll");
            return File.Exists(dll) ? dll : throw new FileNotFoundException($"the game is not built at {dll}");
        }
    }

    /// <summary>The cache folder of test runs, kept apart from the user's own.</summary>
    public static string TestCacheHome { get; } = Path.Combine(Path.GetTempPath(), "spruce-desktop-tests", "cache");

    /// <summary>
    /// Runs the game to its end; <paramref name="withoutDisplay"/> hides every display from it; its cache folder is
    /// <paramref name="cacheHome"/>, else the tests' own.
    /// </summary>
    public static AppRun Run(IEnumerable<string> args, bool withoutDisplay = false, IReadOnlyDictionary<string, string>? environment = null,
        string? cacheHome = null, TimeSpan? limit = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Program);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["XDG_CACHE_HOME"] = cacheHome ?? TestCacheHome;
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        if (withoutDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit ?? Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not end within {(limit ?? Limit).TotalSeconds} s: {string.Join(' ', args)}");
        }
        return new AppRun(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>A fresh folder for preferences and the log of one run.</summary>
    public static string DataFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "spruce-desktop-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>
    /// Stores the preferences of a run in its data folder, the window at the smallest the game opens among them: a
    /// script plays in world units, and on a software renderer a long play's time goes with the pixels drawn.
    /// </summary>
    public static void PreferSmallWindow(string dataFolder, params string[] entries) =>
        File.WriteAllText(Path.Combine(dataFolder, "prefs.json"), "{" + string.Join(", ",
            [.. entries, $"\"{WindowPlacement.WidthKey}\": {WindowPlacement.MinimumWidth}", $"\"{WindowPlacement.HeightKey}\": {WindowPlacement.MinimumHeight}"]) + "}");

    private static string FindRepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Spruce.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("no Spruce.sln above the test assembly");
    }
}
