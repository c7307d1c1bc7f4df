/*
 * Checks the mesh-building helpers: generated shapes, merging of builders and blend shapes made
 * from a second build. Shapes are produced as `MeshBuilder` objects, which can be inspected
 * directly or turned into a mesh with `ToMesh`. A blend shape pairs vertices by position in the
 * list, so both builds need the same subdivisions.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Game.Presentation.Characters.Modelling;

namespace Veverovi.Game.Tests.Presentation;

public sealed class ShapesTests
{
    public static TheoryData<string> ShapeNames => new("sphere", "ellipsoid", "capsule", "lathe", "tube", "extrude");

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void Closed_shapes_have_outward_unit_normals_and_uvs_in_range(string name)
    {
        var mesh = Build(name).ToMesh(name);
        // The average vertex stands in for the middle of the shape. A normal points outward if it
        // makes an angle below 90 degrees with the line from there to its vertex, which suits
        // these simple closed forms.
        var centre = mesh.vertices.Aggregate(Vector3.Zero, (sum, vertex) => sum + vertex) / mesh.vertexCount;
        for (var i = 0; i < mesh.vertexCount; i++)
        {
            Assert.InRange(mesh.normals[i].Length(), 0.99f, 1.01f);
            Assert.True(Vector3.Dot(mesh.normals[i], mesh.vertices[i] - centre) > 0f, $"{name} vertex {i} faces inward");
            Assert.InRange(mesh.uv[i].X, 0f, 1f);
            Assert.InRange(mesh.uv[i].Y, 0f, 1f);
        }
    }

    [Fact]
    public void Merging_keeps_both_pieces_and_moves_the_second()
    {
        var sphere = Shapes.Sphere(1f, Color.White, 8, 4);
        var merged = new MeshBuilder().Append(sphere).Append(sphere, Matrix4x4.CreateTranslation(5f, 0f, 0f));
        Assert.Equal(2 * sphere.VertexCount, merged.VertexCount);
        Assert.Equal(2 * sphere.Triangles.Count, merged.Triangles.Count);
        // The second piece follows the first, so its vertex 3 sits at `VertexCount + 3`, shifted
        // by 5 along X.
        Assert.Equal(sphere.Positions[3] + new Vector3(5f, 0f, 0f), merged.Positions[sphere.VertexCount + 3]);
        // Indices of the second piece must be raised by the first one's vertex count, or its
        // triangles would draw the first piece again.
        Assert.All(merged.Triangles.Skip(sphere.Triangles.Count), index => Assert.True(index >= sphere.VertexCount));
    }

    [Fact]
    public void A_blend_shape_from_a_build_of_another_size_is_refused()
    {
        var mesh = Shapes.Sphere(1f, Color.White, 8, 4).ToMesh("ball");
        // 10 instead of 8 subdivisions gives a different vertex count, so no pairing exists. The
        // message must name the mesh.
        var error = Assert.Throws<ArgumentException>(() => BlendShapes.Add(mesh, "wrong", Shapes.Sphere(1f, Color.White, 10, 4)));
        Assert.Contains("ball", error.Message);
    }

    [Fact]
    public void A_blend_shape_moves_each_vertex_to_the_target_build()
    {
        var mesh = Shapes.Sphere(1f, Color.White, 8, 4).ToMesh("ball");
        BlendShapes.Add(mesh, "big", Shapes.Sphere(2f, Color.White, 8, 4));
        var positions = new Vector3[mesh.vertexCount];
        // Weights run to 100, so 50 is halfway between radius 1 and radius 2, which gives 1.5.
        mesh.SetBlendShapeWeight(0, 50f);
        mesh.GetDeformedVertices(positions, new Vector3[mesh.vertexCount]);
        Assert.All(positions, position => Assert.Equal(1.5f, position.Length(), 3));
    }

    /// <summary>
    /// The last arm takes any other name, so a new entry in `ShapeNames` needs its own arm here or
    /// it would test the extrusion again. The lathe profile starts and ends at X 0, on the axis,
    /// which closes the shape.
    /// </summary>
    private static MeshBuilder Build(string name) => name switch
    {
        "sphere" => Shapes.Sphere(1f, Color.White),
        "ellipsoid" => Shapes.Ellipsoid(new Vector3(1f, 2f, 0.5f), Color.White),
        "capsule" => Shapes.Capsule(0.5f, 2f, Color.White),
        "lathe" => Shapes.Lathe([new(0f, -1f), new(1f, -0.5f), new(1.2f, 0.5f), new(0f, 1f)], Color.White, 24, 16),
        "tube" => Shapes.Tube([new(0f, 0f, 0f), new(0f, 1f, 0f), new(0f, 2f, 0f)], _ => 0.3f, Color.White),
        _ => Shapes.Extrude([new(1f, 0f), new(0f, 1f), new(-1f, 0f), new(0f, -1f)], 0.5f, Color.White),
    };
}
