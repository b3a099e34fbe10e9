using System.Runtime.InteropServices;

namespace Kerbside.Desktop;

/// <summary>
/// Keeps the C heap small. Software OpenGL compiles each of the renderer's programs with a compiler that leaves
/// its scraps all over the heap, and loading a scene leaves more: left to its defaults the allocator keeps some ten
/// megabytes of them, spread over one arena per thread, long after they are freed.
/// </summary>
static unsafe class NativeHeap
{
    // The C library's own option numbers.
    const int TrimThreshold = -1, ArenaMax = -8;
    /// <summary>Free space at the heap's top beyond this goes back to the system at once.</summary>
    const int TrimAbove = 128 * 1024;
    const int Arenas = 2;

    static readonly delegate* unmanaged<nuint, int> trim;
    static readonly delegate* unmanaged<int, int, int> option;

    static NativeHeap()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc)) return;
        if (NativeLibrary.TryGetExport(libc, "malloc_trim", out var t)) trim = (delegate* unmanaged<nuint, int>)t;
        if (NativeLibrary.TryGetExport(libc, "mallopt", out var o)) option = (delegate* unmanaged<int, int, int>)o;
    }

    /// <summary>Sets the allocator's limits; called before the window and its drawing threads start.</summary>
    public static void Configure()
    {
        if (option == null) return;
        option(ArenaMax, Arenas);
        option(TrimThreshold, TrimAbove);
    }

    /// <summary>Gives the heap's free pages back to the system, where the C library can (about a millisecond).</summary>
    public static void Trim()
    {
        if (trim != null) trim(0);
    }
}
