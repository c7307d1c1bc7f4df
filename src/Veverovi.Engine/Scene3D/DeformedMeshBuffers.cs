using System.Numerics;

namespace Veverovi.Engine.Scene3D;

/// <summary>
/// Reusable position and normal buffers for deforming meshes one after another on the CPU, grown to the
/// biggest mesh seen, so deforming makes no garbage.
/// </summary>
public sealed class DeformedMeshBuffers
{
    private Vector3[] _positions = [];
    private Vector3[] _normals = [];

    /// <summary>Deforms <paramref name="mesh"/> by its blend-shape weights; the spans hold it until the next call.</summary>
    public (ReadOnlyMemory<Vector3> Positions, ReadOnlyMemory<Vector3> Normals) Deform(Mesh mesh)
    {
        var count = mesh.vertexCount;
        if (_positions.Length < count)
        {
            _positions = new Vector3[count];
            _normals = new Vector3[count];
        }
        // A mesh without normals is lit as if it faced up.
        Array.Fill(_normals, Vector3.UnitY, 0, count);
        mesh.GetDeformedVertices(_positions.AsSpan(0, count), _normals.AsSpan(0, count));
        return (_positions.AsMemory(0, count), _normals.AsMemory(0, count));
    }
}
