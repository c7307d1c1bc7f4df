namespace Veverovi.Engine.Raylib;

/// <summary>An uploaded mesh, the version of the engine mesh it shows, its lowest vertex alpha, and the last frame that drew it.</summary>
internal sealed class GpuMesh
{
    public Raylib_cs.Mesh Mesh;

    public int Version { get; set; }

    /// <summary>The layout (triangles, uvs, colours) of the engine mesh last uploaded.</summary>
    public int LayoutVersion { get; set; }

    /// <summary>The lowest vertex-colour alpha as uploaded.</summary>
    public float LowestVertexAlpha { get; set; } = 1f;

    public long LastDrawnFrame { get; set; }
}
