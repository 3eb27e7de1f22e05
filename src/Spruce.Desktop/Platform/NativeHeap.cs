using System.Runtime.InteropServices;

namespace Spruce.Desktop.Platform;

/// <summary>Tunes the C library's allocator, which the rasters, Skia and a software renderer's textures all use.</summary>
public static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int LargeBlockBytes = 256 * 1024;

    /// <summary>
    /// Makes glibc give every large block (a raster, a texture) its own mapping, returned to the system when freed.
    /// By default glibc raises that threshold after the first large free and then keeps freed pictures in its heaps,
    /// where they fragment: memory grew with every scene change.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _ = mallopt(MmapThreshold, LargeBlockBytes); }
        // Another C library (musl) may lack it; the game runs the same, only with more memory.
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>Hands the C library's free memory back to the system, as after a scene's pictures are let go.</summary>
    public static void GiveBackFreeMemory()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _ = malloc_trim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
