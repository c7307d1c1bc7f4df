using System.Runtime.InteropServices;

namespace Veverovi.Engine.Raylib;

/// <summary>
/// Whether the X server a Linux window would open on answers. Raylib goes on setting up OpenGL after its
/// platform layer failed to reach the display and crashes the process, so the window asks first and can fail
/// with a message instead. Elsewhere, under Wayland, or where libX11 cannot be loaded, the answer is yes and
/// raylib decides.
/// </summary>
internal static unsafe class X11Display
{
    public static bool IsReachable()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            return true;
        }
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return false;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library))
        {
            return true;
        }
        try
        {
            if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open) ||
                !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
            {
                return true;
            }
            var display = ((delegate* unmanaged<byte*, nint>)open)(null);
            if (display == 0)
            {
                return false;
            }
            ((delegate* unmanaged<nint, int>)close)(display);
            return true;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }
}
