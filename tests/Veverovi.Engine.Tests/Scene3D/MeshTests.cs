/*
 * Covers mesh geometry, blend shapes, normals, change counters, validation and subsets. Most tests
 * start from the one-triangle mesh built by Triangle and compare vertices, normals or version
 * numbers before and after a call. Version counts changes in general, while LayoutVersion stays
 * put when only positions, normals or weights change.
 */
using System.Numerics;
using Veverovi.Engine.Scene3D;

namespace Veverovi.Engine.Tests.Scene3D;

public class MeshTests
{
    /// <summary>
    /// Lies in the XY plane facing +Z. Shape 0, "lift", moves vertices 0 and 1 by one along Z;
    /// shape 1, "widen", moves vertex 1 by two along X. Vertex 1 is thus the only one that both
    /// shapes move.
    /// </summary>
    private static Mesh Triangle()
    {
        var mesh = new Mesh("triangle");
        mesh.SetGeometry([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1, 2], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ]);
        mesh.AddBlendShape(new BlendShape("lift", [Vector3.UnitZ, Vector3.UnitZ, Vector3.Zero]));
        mesh.AddBlendShape(new BlendShape("widen", [Vector3.Zero, Vector3.UnitX * 2f, Vector3.Zero]));
        return mesh;
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 0f)]
    [InlineData(50f, 0f, 1f, 0.5f)]
    [InlineData(100f, 100f, 3f, 1f)]
    [InlineData(250f, 25f, 1.5f, 1f)] // weights clamp to 100
    [InlineData(-20f, 0f, 1f, 0f)]
    public void Deformed_vertices_add_each_shape_in_proportion_to_its_weight(float lift, float widen, float expectedX, float expectedZ)
    {
        var mesh = Triangle();
        mesh.SetBlendShapeWeight(mesh.GetBlendShapeIndex("lift"), lift);
        mesh.SetBlendShapeWeight(mesh.GetBlendShapeIndex("widen"), widen);
        var positions = new Vector3[3];
        var normals = new Vector3[3];

        mesh.GetDeformedVertices(positions, normals);

        Assert.Equal(new Vector3(expectedX, 0f, expectedZ), positions[1]);
        Assert.Equal(Vector3.UnitY, positions[2]);
        Assert.Equal(Vector3.UnitZ, normals[0]);
        // The deformed result goes into the arrays passed in; the mesh's own vertices stay at
        // rest.
        Assert.Equal(Vector3.UnitX, mesh.vertices[1]);
    }

    [Fact]
    public void The_version_moves_only_when_something_changes()
    {
        var mesh = Triangle();
        var start = mesh.Version;

        // The weight is already 0, so setting it again must not count as a change.
        mesh.SetBlendShapeWeight(0, 0f);
        Assert.Equal(start, mesh.Version);
        mesh.SetBlendShapeWeight(0, 30f);
        Assert.Equal(start + 1, mesh.Version);
        mesh.RecalculateNormals();
        Assert.Equal(start + 2, mesh.Version);
    }

    [Fact]
    public void The_layout_version_moves_only_when_triangles_uvs_or_colours_are_replaced()
    {
        var mesh = Triangle();
        var layout = mesh.LayoutVersion;

        mesh.SetBlendShapeWeight(0, 30f);
        // The same number of vertices in new places: the triangles still fit, so the layout stays.
        mesh.SetVertices(mesh.vertices.Select(vertex => vertex * 2f).ToArray());
        mesh.RecalculateNormals();
        Assert.Equal(layout, mesh.LayoutVersion);

        // Same positions but reversed winding; replacing the triangles raises the layout version
        // once.
        mesh.SetGeometry(mesh.vertices.ToArray(), [0, 2, 1]);
        Assert.Equal(layout + 1, mesh.LayoutVersion);
    }

    [Fact]
    public void Recalculated_normals_face_away_from_the_winding()
    {
        var mesh = Triangle();

        mesh.RecalculateNormals();

        // For corners 0, 1, 2 the edges from the first corner are X and Y, and X × Y is +Z.
        Assert.All(mesh.normals, normal => Assert.Equal(Vector3.UnitZ, normal));
    }

    [Fact]
    public void Moving_the_vertices_keeps_the_rest_of_the_mesh_and_leaves_the_callers_arrays_alone()
    {
        var handedIn = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY };
        var normalsHandedIn = new[] { Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ };
        var mesh = new Mesh("triangle");
        mesh.SetGeometry(handedIn, [0, 1, 2], normalsHandedIn, [Vector2.Zero, Vector2.UnitX, Vector2.UnitY]);
        mesh.AddBlendShape(new BlendShape("lift", [Vector3.UnitZ, Vector3.UnitZ, Vector3.Zero]));
        var start = mesh.Version;

        // Flipping the third vertex turns the cross product into X × -Y, so the normals must come
        // out as -Z.
        mesh.SetVertices([Vector3.Zero, Vector3.UnitX, -Vector3.UnitY]);
        mesh.RecalculateNormals();

        Assert.Equal(-Vector3.UnitY, mesh.vertices[2]);
        Assert.All(mesh.normals, normal => Assert.Equal(-Vector3.UnitZ, normal));
        // The mesh now holds other positions and normals, so these arrays stay intact only if it
        // never writes into them.
        Assert.Equal(Vector3.UnitY, handedIn[2]);
        Assert.Equal(Vector3.UnitZ, normalsHandedIn[0]);
        Assert.Equal((1, Vector2.UnitX), (mesh.blendShapeCount, mesh.uv[1]));
        // One step for SetVertices and one for RecalculateNormals.
        Assert.Equal(start + 2, mesh.Version);
    }

    [Fact]
    public void Recalculating_again_after_a_move_follows_the_newest_shape()
    {
        var mesh = Triangle();
        mesh.RecalculateNormals();

        // Swapping two corners gives Y × X = -Z. The earlier recalculation makes sure that its
        // result is not reused after the move.
        mesh.SetVertices([Vector3.Zero, Vector3.UnitY, Vector3.UnitX]);
        mesh.RecalculateNormals();

        Assert.All(mesh.normals, normal => Assert.Equal(-Vector3.UnitZ, normal));
    }

    [Fact]
    public void Inconsistent_data_is_refused_with_the_mesh_named()
    {
        var mesh = Triangle();

        // A shape needs one delta per vertex, here three, and its name must not be taken yet. The
        // message names the mesh so that a bad asset can be found.
        Assert.Contains("triangle", Assert.Throws<ArgumentException>(() => mesh.AddBlendShape(new BlendShape("short", [Vector3.Zero]))).Message);
        Assert.Throws<ArgumentException>(() => mesh.AddBlendShape(new BlendShape("lift", new Vector3[3])));
        // The next three break one rule each: index 1 points past a single vertex, two indices
        // make no full triangle, and two UVs do not match one vertex.
        Assert.Throws<ArgumentException>(() => mesh.SetGeometry([Vector3.Zero], [0, 0, 1]));
        Assert.Throws<ArgumentException>(() => mesh.SetGeometry([Vector3.Zero], [0, 0]));
        Assert.Throws<ArgumentException>(() => mesh.SetGeometry([Vector3.Zero], [], uv: new Vector2[2]));
        Assert.Contains("triangle", Assert.Throws<ArgumentException>(() => mesh.SetVertices([Vector3.Zero])).Message);
    }

    [Fact]
    public void A_subset_keeps_the_touched_triangles_with_their_vertices_and_shapes_renumbered()
    {
        var quad = TestMeshes.Quad();
        quad.SetBlendShapeWeight(1, 100f);

        // Vertex 1 belongs to the first triangle only (0, 2, 1).
        var corner = quad.Subset("corner", vertex => vertex == 1);

        Assert.Equal("corner", corner.Name);
        // Vertices are renumbered in order of first use: 0 stays 0, 2 becomes 1 and 1 becomes 2.
        Assert.Equal([0, 1, 2], corner.triangles);
        Assert.Equal([quad.vertices[0], quad.vertices[2], quad.vertices[1]], corner.vertices);
        Assert.Equal(["MouthClosed", "Smile"], Enumerable.Range(0, corner.blendShapeCount).Select(corner.GetBlendShapeName));
        // The deltas follow the same renumbering as the vertices, so the last one belongs to old
        // vertex 1.
        Assert.Equal([-Vector3.UnitX, Vector3.UnitX, Vector3.UnitX], corner.GetBlendShape(1).DeltaVertices);
        // The source had this weight at 100; a subset takes over the shapes but starts them at 0.
        Assert.Equal(0f, corner.GetBlendShapeWeight(1));
        Assert.Empty(quad.Subset("none", _ => false).triangles);
    }

    [Fact]
    public void New_geometry_of_another_size_drops_the_blend_shapes()
    {
        var mesh = Triangle();

        // Four vertices instead of three: the stored deltas no longer match, so the shapes go and
        // their names are no longer found.
        mesh.SetGeometry([Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.One], [0, 1, 2, 1, 3, 2]);

        Assert.Equal(0, mesh.blendShapeCount);
        Assert.Equal(-1, mesh.GetBlendShapeIndex("lift"));
    }
}
