using System.Numerics;

namespace Veverovi.Engine.Scene3D;

/// <summary>
/// A mesh's extent in its local space: the box around its vertices (centre and half sizes), and a ball
/// around that centre that also holds how far any blend shape can move a vertex.
/// </summary>
internal readonly record struct MeshBounds(Vector3 Center, float Radius, Vector3 HalfSize)
{
    public static MeshBounds Of(Mesh mesh)
    {
        if (mesh.vertexCount == 0)
        {
            return default;
        }
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        var vertices = mesh.vertices;
        for (var i = 0; i < vertices.Count; i++)
        {
            min = Vector3.Min(min, vertices[i]);
            max = Vector3.Max(max, vertices[i]);
        }
        var center = (min + max) / 2f;
        var radius = 0f;
        for (var i = 0; i < vertices.Count; i++)
        {
            radius = MathF.Max(radius, (vertices[i] - center).Length() + LongestDelta(mesh, i));
        }
        return new MeshBounds(center, radius, (max - min) / 2f);
    }

    private static float LongestDelta(Mesh mesh, int vertex)
    {
        var longest = 0f;
        for (var shape = 0; shape < mesh.blendShapeCount; shape++)
        {
            longest = MathF.Max(longest, mesh.GetBlendShape(shape).DeltaVertices[vertex].Length());
        }
        return longest;
    }
}
