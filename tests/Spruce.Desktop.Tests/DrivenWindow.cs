using System.Diagnostics;
using System.Globalization;

namespace Spruce.Desktop.Tests;

/// <summary>
/// The built game running in a window of the display, driven with xdotool as a person would. Tests that drive one run
/// in the <see cref="DrivenWindows"/> collection, alone, so no other window takes the pointer or the keys.
/// </summary>
public sealed class DrivenWindow : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly Task<string> _errors;
    private readonly string _window;

    private DrivenWindow(Process process, Task<string> errors, string window)
    {
        _process = process;
        _errors = errors;
        _window = window;
    }

    /// <summary>Starts the game and waits for its window; <paramref name="path"/> goes in front of PATH.</summary>
    public static DrivenWindow Start(IEnumerable<string> args, string? path = null)
    {
        Skip.If(Which("xdotool") is null, "xdotool is not installed");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(DesktopApp.Program);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        if (path is not null) start.Environment["PATH"] = path + Path.PathSeparator + Environment.GetEnvironmentVariable("PATH");
        var process = Process.Start(start)!;
        _ = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Limit && !process.HasExited)
        {
            var found = Xdotool("search", "--pid", process.Id.ToString(CultureInfo.InvariantCulture), "--name", "^Spruce$").Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0)
            {
                // On top and focused, so the pointer and keys reach this window and no other.
                Xdotool("windowraise", found[0]);
                Xdotool("windowfocus", "--sync", found[0]);
                return new DrivenWindow(process, errors, found[0]);
            }
            Thread.Sleep(100);
        }
        process.Kill(entireProcessTree: true);
        throw new TimeoutException($"no game window appeared: {errors.Result}");
    }

    /// <summary>Runs one xdotool command line; "WINDOW" stands for the game's window.</summary>
    public void Xdo(params string[] args) => Xdotool([.. args.Select(a => a == "WINDOW" ? _window : a)]);

    /// <summary>Asks the game to end as a desktop session's logout does (SIGTERM).</summary>
    public void Terminate()
    {
        using var kill = Process.Start(new ProcessStartInfo("kill") { ArgumentList = { "-TERM", _process.Id.ToString(CultureInfo.InvariantCulture) }, UseShellExecute = false })!;
        kill.WaitForExit();
    }

    /// <summary>The window's place and size on the screen, as the X server has them.</summary>
    public (int x, int y, int width, int height) Geometry()
    {
        var shell = Xdotool("getwindowgeometry", "--shell", _window).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('=')).Where(kv => kv.Length == 2).ToDictionary(kv => kv[0], kv => int.Parse(kv[1], CultureInfo.InvariantCulture));
        return (shell["X"], shell["Y"], shell["WIDTH"], shell["HEIGHT"]);
    }

    /// <summary>Waits for the game to end by itself (its frame count) and gives what it printed to standard error.</summary>
    public (int exitCode, string errors) WaitForExit()
    {
        if (!_process.WaitForExit(Limit)) throw new TimeoutException("the game did not end");
        return (_process.ExitCode, _errors.Result);
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }

    private static string Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }

    /// <summary>The program's path on PATH, or null.</summary>
    public static string? Which(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, program)).FirstOrDefault(File.Exists);
}
