using System.Numerics;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Scene3D;

namespace Veverovi.Game.Presentation.Morphs;

/// <summary>
/// A private copy of a source mesh whose vertices are moved toward targets of the same topology. The shared
/// source and target meshes are never written.
/// </summary>
public sealed class MorphedMesh
{
    private readonly Vector3[] sourceVertices;
    private readonly Vector3[][] destinationVertices;

    private MorphedMesh(Mesh source, IReadOnlyList<Mesh> targets)
    {
        sourceVertices = source.vertices.ToArray();
        destinationVertices = targets.Select(target => target.vertices.ToArray()).ToArray();
        displacedVertices = (Vector3[])sourceVertices.Clone();
        deformingMesh = new Mesh(source.Name + " (morphed)");
        deformingMesh.SetGeometry(sourceVertices.ToArray(), source.triangles.ToArray(), source.normals.ToArray(), source.uv.ToArray(),
            source.colors.ToArray());
    }

    public Mesh deformingMesh { get; }

    public Vector3[] displacedVertices { get; }

    public int vertexCount => sourceVertices.Length;

    /// <summary>A morphable copy, or null (with one log line naming the mesh) when a target's vertices do not match.</summary>
    public static MorphedMesh? Create(Mesh source, IReadOnlyList<Mesh> targets)
    {
        var mismatch = targets.FirstOrDefault(target => target.vertexCount != source.vertexCount);
        if (mismatch is not null)
        {
            Log.Error($"Morph target '{mismatch.Name}' has {mismatch.vertexCount} vertices; its source '{source.Name}' has {source.vertexCount}.");
            return null;
        }
        return new MorphedMesh(source, targets);
    }

    public void ResetToSource() => sourceVertices.CopyTo(displacedVertices, 0);

    /// <summary>v' = v + (t − v) · clamp01(progress) for one vertex.</summary>
    public void BlendVertex(int target, int vertex, float progress)
    {
        var current = displacedVertices[vertex];
        displacedVertices[vertex] = current + (destinationVertices[target][vertex] - current) * Blend.Clamp01(progress);
    }

    public void BlendAll(int target, float progress)
    {
        for (var vertex = 0; vertex < displacedVertices.Length; vertex++)
        {
            BlendVertex(target, vertex, progress);
        }
    }

    /// <summary>Shows the displaced vertices, with normals that follow the new shape; the topology, uvs and colours stay.</summary>
    public void Upload()
    {
        deformingMesh.SetVertices(displacedVertices);
        deformingMesh.RecalculateNormals();
    }
}
