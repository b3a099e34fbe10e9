using System.Runtime.InteropServices;

namespace Kerbside.Desktop;

/// <summary>
/// Whether a window can be opened at all. The windowing library crashes outright when there is no display or no
/// OpenGL 3.3, so on Linux and the BSDs the display is reached, and a 3.3 core context made and dropped, before it
/// is asked for a window.
/// </summary>
internal static unsafe class DisplayCheck
{
    const int GLX_RENDER_TYPE = 0x8011, GLX_RGBA_BIT = 1, GLX_DRAWABLE_TYPE = 0x8010, GLX_WINDOW_BIT = 1, GLX_DOUBLEBUFFER = 5;
    const int GLX_CONTEXT_MAJOR_VERSION = 0x2091, GLX_CONTEXT_MINOR_VERSION = 0x2092, GLX_CONTEXT_PROFILE_MASK = 0x9126, GLX_CONTEXT_CORE_PROFILE_BIT = 1;

    /// <summary>Null when a window can be opened; otherwise why not, in one line.</summary>
    public static string? Problem()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(x11))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display: DISPLAY and WAYLAND_DISPLAY are not set (run under a desktop session or xvfb-run)"
                : "no X display: DISPLAY is not set (the game needs X11 or XWayland)";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x)) return "cannot load libX11.so.6 (install libx11-6)";
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl)) return "cannot load libGL.so.1 (install libgl1 and a GL driver, such as libgl1-mesa-dri)";
        try { return Probe(x, gl, x11); }
        finally { NativeLibrary.Free(x); }
    }

    static string? Probe(nint x, nint gl, string name)
    {
        var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x, "XOpenDisplay");
        var sync = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(x, "XSync");
        var free = (delegate* unmanaged<void*, int>)NativeLibrary.GetExport(x, "XFree");
        var defaultScreen = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x, "XDefaultScreen");
        var setHandler = (delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint>)NativeLibrary.GetExport(x, "XSetErrorHandler");
        var display = open(null);
        if (display == 0) return $"cannot reach the display '{name}'";
        // A refused context is an X error, which by default ends the process: count it instead.
        var previous = setHandler(&OnXError);
        try
        {
            if (!NativeLibrary.TryGetExport(gl, "glXChooseFBConfig", out var chooseAddress) || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var procAddress))
                return "the GL driver has no GLX";
            var choose = (delegate* unmanaged<nint, int, int*, int*, nint*>)chooseAddress;
            var getProc = (delegate* unmanaged<byte*, nint>)procAddress;
            var destroy = (delegate* unmanaged<nint, nint, void>)NativeLibrary.GetExport(gl, "glXDestroyContext");
            var fbAttribs = stackalloc int[] { GLX_RENDER_TYPE, GLX_RGBA_BIT, GLX_DRAWABLE_TYPE, GLX_WINDOW_BIT, GLX_DOUBLEBUFFER, 1, 0 };
            int count;
            var configs = choose(display, defaultScreen(display), fbAttribs, &count);
            if (configs is null || count == 0) return "the display offers no OpenGL framebuffer";
            var createName = "glXCreateContextAttribsARB\0"u8;
            nint createAddress;
            fixed (byte* p = createName) createAddress = getProc(p);
            if (createAddress == 0) { free(configs); return "OpenGL 3.3 is needed; the GL driver cannot make core contexts"; }
            var create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)createAddress;
            var ctxAttribs = stackalloc int[] { GLX_CONTEXT_MAJOR_VERSION, 3, GLX_CONTEXT_MINOR_VERSION, 3, GLX_CONTEXT_PROFILE_MASK, GLX_CONTEXT_CORE_PROFILE_BIT, 0 };
            errors = 0;
            var context = create(display, configs[0], 0, 1, ctxAttribs);
            sync(display, 0);
            free(configs);
            if (context == 0 || errors > 0) return "OpenGL 3.3 is needed and the GL driver does not offer it";
            destroy(display, context);
            return null;
        }
        finally
        {
            sync(display, 0);
            setHandler((delegate* unmanaged<nint, nint, int>)previous);
            // The connection stays open for the life of the process: closing it tears down the GL driver's state
            // for the display, and a window opened just after crashed now and then (one start in four on a busy
            // machine).
        }
    }

    static int errors;

    [UnmanagedCallersOnly]
    static int OnXError(nint display, nint e)
    {
        errors++;
        return 0;
    }
}
