/*
 * Centres the ball on the middle of the vertices' bounding box, then sizes it by each vertex's
 * distance plus its longest blend shape delta.
 */
using System.Numerics;

namespace Veverovi.Engine.Scene3D;

/// <summary>A ball enclosing a mesh in its local space, including how far any blend shape can move a vertex.</summary>
internal readonly record struct BoundingSphere(Vector3 Center, float Radius)
{
    public static BoundingSphere Of(Mesh mesh)
    {
        // With no vertices, min and max would stay infinite and the centre would become NaN.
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
            // Adding lengths covers any delta direction: 2 from the centre with a 0.5 delta needs
            // 2.5.
            radius = MathF.Max(radius, (vertices[i] - center).Length() + LongestDelta(mesh, i));
        }
        return new BoundingSphere(center, radius);
    }

    private static float LongestDelta(Mesh mesh, int vertex)
    {
        var longest = 0f;
        for (var shape = 0; shape < mesh.blendShapeCount; shape++)
        {
            // Deltas are indexed by mesh vertex, so each shape needs one per vertex.
            longest = MathF.Max(longest, mesh.GetBlendShape(shape).DeltaVertices[vertex].Length());
        }
        return longest;
    }
}
