using System.Runtime.InteropServices;

namespace Veverovi.Engine.Raylib;

/// <summary>
/// The GL_RENDERER string of the current context. Raylib-cs does not wrap glGetString, but the native raylib
/// library exports the GL loader's pointer to it, which answers once the window's context is current.
/// </summary>
internal static unsafe class GraphicsRendererName
{
    private const uint GlRenderer = 0x1F01;

    /// <summary>The renderer's name, or null where the native library does not expose the call.</summary>
    public static string? Read()
    {
        if (!NativeLibrary.TryLoad(Raylib_cs.Raylib.NativeLibName, typeof(Raylib_cs.Raylib).Assembly, null, out var library) ||
            !NativeLibrary.TryGetExport(library, "glad_glGetString", out var pointerToFunction))
        {
            return null;
        }
        var getString = *(delegate* unmanaged<uint, byte*>*)pointerToFunction;
        if (getString == null)
        {
            return null;
        }
        var name = getString(GlRenderer);
        return name == null ? null : Marshal.PtrToStringUTF8((IntPtr)name);
    }
}
