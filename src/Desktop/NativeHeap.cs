using System.Runtime.InteropServices;

namespace Kerbside.Desktop;

/// <summary>Gives the C heap's free pages back to the system. Loading a scene (and, under software OpenGL, compiling
/// its shaders) leaves a few megabytes freed but still resident in the C heap: the allocator keeps them until asked.</summary>
static unsafe class NativeHeap
{
    static readonly delegate* unmanaged<nuint, int> trim = Find();

    static delegate* unmanaged<nuint, int> Find()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc)) return null;
        return NativeLibrary.TryGetExport(libc, "malloc_trim", out var export) ? (delegate* unmanaged<nuint, int>)export : null;
    }

    /// <summary>Trims the heap, where the C library can (about a millisecond after the map has loaded).</summary>
    public static void Trim()
    {
        if (trim != null) trim(0);
    }
}
