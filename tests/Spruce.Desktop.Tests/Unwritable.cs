using System.Diagnostics;

namespace Spruce.Desktop.Tests;

/// <summary>
/// Files and folders that not even root may change (the immutable attribute), as a read-only mount or another user's
/// files are to a player; undone on dispose. A test skips where the system gives no such attribute.
/// </summary>
public sealed class Unwritable : IDisposable
{
    private readonly string[] _paths;

    private Unwritable(string[] paths) => _paths = paths;

    public static Unwritable OrSkip(params string[] paths)
    {
        var made = new Unwritable(paths);
        if (!OperatingSystem.IsLinux() || !Chattr("+i", paths))
        {
            made.Dispose();
            Skip.If(true, "files cannot be made immutable here (chattr +i needs Linux, a file system that has it and root)");
        }
        return made;
    }

    public void Dispose() => Chattr("-i", _paths);

    private static bool Chattr(string change, string[] paths)
    {
        var start = new ProcessStartInfo("chattr") { RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(change);
        foreach (var path in paths) start.ArgumentList.Add(path);
        try
        {
            using var process = Process.Start(start)!;
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }
}
