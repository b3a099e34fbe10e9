using System.Runtime.InteropServices;

namespace Kerbside.Desktop;

/// <summary>
/// Whether a window can be opened at all. The windowing library crashes outright when there is no display, so on
/// Linux and the BSDs the display is looked for, and reached, before it is asked for a window.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>Null when a display is there; otherwise why not, in one line.</summary>
    public static string? Problem()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(x11))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display: DISPLAY and WAYLAND_DISPLAY are not set (run under a desktop session or xvfb-run)"
                : "no X display: DISPLAY is not set (the game needs X11 or XWayland)";
        return CanReach(x11) ? null : $"cannot reach the display '{x11}'";
    }

    static bool CanReach(string name)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib)) return true;
        try
        {
            if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var close)) return true;
            unsafe
            {
                var display = ((delegate* unmanaged<byte*, nint>)open)(null);
                if (display == 0) return false;
                ((delegate* unmanaged<nint, int>)close)(display);
                return true;
            }
        }
        finally { NativeLibrary.Free(lib); }
    }
}
