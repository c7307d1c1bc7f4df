namespace Veverovi.Engine.Raylib;

/// <summary>An uploaded mesh, the version of the engine mesh it shows, and the last frame that drew it.</summary>
internal sealed class GpuMesh
{
    public Raylib_cs.Mesh Mesh;

    public int Version { get; set; }

    public long LastDrawnFrame { get; set; }
}
