using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Scene3D;

namespace Veverovi.Desktop.TestPicture;

/// <summary>Procedural meshes for the test picture's stage: ellipsoids, a torus and a wall, with exact normals.</summary>
internal static class TestPictureMeshes
{
    /// <summary>An ellipsoid of the given radii around the origin, coloured by <paramref name="color"/>.</summary>
    public static Mesh Ellipsoid(string name, Vector3 radii, Color color, int segments = 48, int rings = 32) =>
        Surface(name, segments, rings, color, (u, v) =>
        {
            var (longitude, latitude) = (u * MathF.Tau + MathF.PI, v * MathF.PI);
            var onSphere = new Vector3(MathF.Sin(latitude) * MathF.Sin(longitude), MathF.Cos(latitude), MathF.Sin(latitude) * MathF.Cos(longitude));
            return (onSphere * radii, Vector3.Normalize(onSphere / radii));
        });

    public static Mesh Torus(string name, float radius, float thickness, Color color, int segments = 64, int rings = 16) =>
        Surface(name, segments, rings, color, (u, v) =>
        {
            var (around, tube) = (u * MathF.Tau, v * MathF.Tau);
            var outward = new Vector3(MathF.Cos(around), MathF.Sin(around), 0f);
            var normal = outward * MathF.Cos(tube) + Vector3.UnitZ * MathF.Sin(tube);
            return (outward * radius + normal * thickness, normal);
        });

    /// <summary>A flat rectangle facing the camera (+z), its uv running left to right and top to bottom.</summary>
    public static Mesh Wall(string name, Vector2 size) =>
        Surface(name, 1, 1, Color.White, (u, v) => (new Vector3((u - 0.5f) * size.X, (0.5f - v) * size.Y, 0f), Vector3.UnitZ));

    /// <summary>A grid of (segments + 1) x (rings + 1) points over the unit square, mapped by <paramref name="point"/>.</summary>
    private static Mesh Surface(string name, int segments, int rings, Color color,
        Func<float, float, (Vector3 Position, Vector3 Normal)> point)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        for (var ring = 0; ring <= rings; ring++)
        {
            for (var segment = 0; segment <= segments; segment++)
            {
                var uv = new Vector2(segment / (float)segments, ring / (float)rings);
                var (position, normal) = point(uv.X, uv.Y);
                vertices.Add(position);
                normals.Add(normal);
                uvs.Add(uv);
            }
        }
        var triangles = new List<int>();
        var stride = segments + 1;
        for (var ring = 0; ring < rings; ring++)
        {
            for (var segment = 0; segment < segments; segment++)
            {
                var corner = ring * stride + segment;
                triangles.AddRange([corner, corner + stride, corner + 1, corner + 1, corner + stride, corner + stride + 1]);
            }
        }
        var mesh = new Mesh(name);
        mesh.SetGeometry(vertices.ToArray(), triangles.ToArray(), normals.ToArray(), uvs.ToArray(),
            Enumerable.Repeat(color, vertices.Count).ToArray());
        return mesh;
    }
}
