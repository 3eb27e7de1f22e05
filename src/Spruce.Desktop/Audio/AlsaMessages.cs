using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Spruce.Desktop.Audio;

/// <summary>
/// ALSA prints a line to standard error for every device it tries and lacks; the game says once itself that it has no
/// sound, so ALSA's own messages are dropped.
/// </summary>
public static unsafe class AlsaMessages
{
    /// <summary>Drops ALSA's messages for the rest of the run; does nothing where there is no ALSA.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _ = snd_lib_error_set_handler(&Drop); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    // ALSA's handler takes a format and its arguments; they are not read, so the variable part needs no handling.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format) { }

    [DllImport("libasound.so.2")]
    private static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);
}
