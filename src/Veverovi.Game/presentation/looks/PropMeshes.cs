/*
 * Builds a box face by face, giving each face four corners of its own, 24 in all, so that no
 * normal is shared across an edge.
 */
using System.Numerics;
using Veverovi.Engine.Scene3D;

namespace Veverovi.Game.Presentation.Looks;

/// <summary>Small meshes for the treatment props (the eye-drop bottle), made in code.</summary>
public static class PropMeshes
{
    /// <summary>A box centred on the origin, with flat faces and face normals.</summary>
    public static Mesh Box(string name, Vector3 size)
    {
        var half = size / 2f;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();
        foreach (var normal in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            // The helper axis must not be parallel to the normal, or the cross product is zero and
            // the face collapses; hence X for the Y faces. For normal +X, side is +Z and up is +Y.
            var side = Vector3.Cross(normal, MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY);
            var up = Vector3.Cross(side, normal);
            var first = vertices.Count;
            foreach (var (a, b) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                vertices.Add((normal + side * a + up * b) * half);
                normals.Add(normal);
            }
            // Taken in this order, the edges' cross product points against the normal; swapping
            // two indices would turn the face round.
            triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        var mesh = new Mesh(name);
        mesh.SetGeometry(vertices.ToArray(), triangles.ToArray(), normals.ToArray());
        return mesh;
    }
}
