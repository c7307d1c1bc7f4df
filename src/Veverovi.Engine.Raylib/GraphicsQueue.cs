using System.Runtime.InteropServices;
using Veverovi.Engine.Diagnostics;

namespace Veverovi.Engine.Raylib;

/// <summary>
/// Hands the drawing queued so far to the graphics driver without waiting for it (glFlush). Done after the 3D
/// pass, a software renderer rasterises the stage on its worker threads while the interface is still being
/// drawn, instead of doing all of it when the frame is shown; hardware drivers take it as a hint. When it is
/// done is up to <see cref="StageHandOver"/>.
/// </summary>
internal static unsafe class GraphicsQueue
{
    private static readonly delegate* unmanaged<void> Flush = Resolve();

    public static void Submit()
    {
        if (Flush != null)
        {
            Flush();
        }
    }

    private static delegate* unmanaged<void> Resolve()
    {
        foreach (var name in LibraryNames())
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var flush))
            {
                return (delegate* unmanaged<void>)flush;
            }
        }
        Log.Info("No OpenGL library exports glFlush; the stage is handed to the driver when the frame is shown");
        return null;
    }

    private static string[] LibraryNames() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so"];
}
