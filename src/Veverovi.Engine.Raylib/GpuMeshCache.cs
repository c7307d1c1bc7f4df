using System.Numerics;
using Veverovi.Engine.Scene3D;
using static Raylib_cs.Raylib;
using RaylibMesh = Raylib_cs.Mesh;

namespace Veverovi.Engine.Raylib;

/// <summary>
/// Keeps each engine mesh uploaded. A changed version whose layout stayed (moved vertices, blend-shape
/// weights) is deformed on the CPU and its positions and normals written into the existing buffers; a new
/// layout is uploaded afresh. Meshes not drawn for a while are released.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    private const long UnusedFramesBeforeRelease = 600;
    private const int MaxVertices = ushort.MaxValue + 1;

    private readonly Dictionary<Mesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    // Reused by the sweep every few seconds, so it makes no garbage.
    private readonly List<Mesh> _unused = new();
    private readonly DeformedMeshBuffers _deformed = new();

    public GpuMesh? Get(Mesh mesh, long frame)
    {
        if (mesh.vertexCount == 0 || mesh.triangles.Count == 0)
        {
            return null;
        }
        if (mesh.vertexCount > MaxVertices)
        {
            throw new InvalidOperationException($"mesh '{mesh.Name}' has {mesh.vertexCount} vertices; at most {MaxVertices} can be drawn");
        }
        if (!_meshes.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh { Version = mesh.Version, LayoutVersion = mesh.LayoutVersion };
            Upload(gpu, mesh);
            _meshes.Add(mesh, gpu);
        }
        else if (gpu.Version != mesh.Version)
        {
            Refresh(gpu, mesh);
        }
        gpu.LastDrawnFrame = frame;
        return gpu;
    }

    public void ReleaseUnused(long frame)
    {
        _unused.Clear();
        foreach (var (mesh, gpu) in _meshes)
        {
            if (frame - gpu.LastDrawnFrame > UnusedFramesBeforeRelease)
            {
                _unused.Add(mesh);
            }
        }
        foreach (var mesh in _unused)
        {
            UnloadMesh(_meshes[mesh].Mesh);
            _meshes.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var gpu in _meshes.Values)
        {
            UnloadMesh(gpu.Mesh);
        }
        _meshes.Clear();
    }

    private void Refresh(GpuMesh gpu, Mesh mesh)
    {
        if (gpu.LayoutVersion == mesh.LayoutVersion && gpu.Mesh.VertexCount == mesh.vertexCount)
        {
            // A blend-shape weight or a morph moved the vertices: only positions and normals go up again.
            FillShape(gpu.Mesh, mesh);
            var vertexBytes = mesh.vertexCount * sizeof(Vector3);
            UpdateMeshBuffer(gpu.Mesh, RaylibMesh.VboIdIndexVertices, gpu.Mesh.Vertices, vertexBytes, 0);
            UpdateMeshBuffer(gpu.Mesh, RaylibMesh.VboIdIndexNormals, gpu.Mesh.Normals, vertexBytes, 0);
        }
        else
        {
            // New triangles, uvs or colours are rare (a mesh rebuilt): the mesh goes up afresh.
            UnloadMesh(gpu.Mesh);
            Upload(gpu, mesh);
        }
        (gpu.Version, gpu.LayoutVersion) = (mesh.Version, mesh.LayoutVersion);
    }

    private void Upload(GpuMesh gpu, Mesh mesh)
    {
        var uploaded = new RaylibMesh(mesh.vertexCount, mesh.triangles.Count / 3);
        uploaded.AllocVertices();
        uploaded.AllocNormals();
        uploaded.AllocTexCoords();
        uploaded.AllocColors();
        uploaded.AllocIndices();
        gpu.LowestVertexAlpha = Fill(uploaded, mesh);
        UploadMesh(ref uploaded, true);
        gpu.Mesh = uploaded;
    }

    /// <summary>Writes the mesh, deformed, into raylib's arrays; returns the lowest vertex alpha written.</summary>
    private float Fill(RaylibMesh target, Mesh mesh)
    {
        var count = mesh.vertexCount;
        FillShape(target, mesh);

        var uvs = target.TexCoordsAs<Vector2>();
        var colors = target.ColorsAs<Raylib_cs.Color>();
        var lowestAlpha = byte.MaxValue;
        for (var i = 0; i < count; i++)
        {
            uvs[i] = i < mesh.uv.Count ? mesh.uv[i] : Vector2.Zero;
            colors[i] = i < mesh.colors.Count ? mesh.colors[i].ToRaylib() : Raylib_cs.Color.White;
            lowestAlpha = Math.Min(lowestAlpha, colors[i].A);
        }
        var indices = target.IndicesAs<ushort>();
        for (var i = 0; i < mesh.triangles.Count; i++)
        {
            indices[i] = (ushort)mesh.triangles[i];
        }
        return lowestAlpha / 255f;
    }

    /// <summary>Writes the deformed positions and normals.</summary>
    private void FillShape(RaylibMesh target, Mesh mesh)
    {
        var (positions, normals) = _deformed.Deform(mesh);
        positions.Span.CopyTo(target.VerticesAs<Vector3>());
        normals.Span.CopyTo(target.NormalsAs<Vector3>());
    }
}
