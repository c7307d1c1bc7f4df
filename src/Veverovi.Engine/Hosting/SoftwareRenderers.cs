namespace Veverovi.Engine.Hosting;

/// <summary>
/// Recognises the OpenGL renderers that draw on the CPU (Mesa's llvmpipe and softpipe, SwiftShader, the
/// Windows fallback). On them multisampling costs several milliseconds per translucent full-screen layer and
/// smooths little, so a window there draws without it.
/// </summary>
public static class SoftwareRenderers
{
    private static readonly string[] Markers = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader", "gdi generic", "basic render driver"];

    /// <summary>True when the GL_RENDERER string names a software renderer.</summary>
    public static bool IsSoftware(string rendererName)
    {
        foreach (var marker in Markers)
        {
            if (rendererName.Contains(marker, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }
        return false;
    }
}
