/*
 * Checks the built character models against what the game's controllers rely on: part names and
 * order, mesh validity, blend shape indices, hair that can morph, and the starting material
 * values. The models come from the shared BuiltCharacters fixture, and most theories run once per
 * character index. Because the meshes are shared between tests, a test that changes one must put
 * it back, as Shape does with its blend weight. Meshes, Shape and AssertShapes are the common
 * helpers for walking and measuring them.
 */
using System.Numerics;
using Veverovi.Engine.Scene3D;
using Veverovi.Game.Economy;
using Veverovi.Game.Presentation.Characters;
using P = Veverovi.Game.Presentation.Looks.CharacterPartNames;

namespace Veverovi.Game.Tests.Presentation;

public sealed class CharacterModelTests : IClassFixture<BuiltCharacters>
{
    private readonly BuiltCharacters _built;

    public CharacterModelTests(BuiltCharacters built)
    {
        _built = built;
    }

    [Fact]
    public void The_characters_carry_the_game_s_names_in_order() =>
        Assert.Equal(Constants.charactersName, _built.Models.Select(model => model.Name));

    [Theory]
    [MemberData(nameof(BuiltCharacters.Indices), MemberType = typeof(BuiltCharacters))]
    public void Every_part_the_controllers_look_for_exists_with_its_parent_listed_first(int index)
    {
        var model = _built.Models[index];
        var design = model.Design;
        // The list depends on the design: the common parts, one part per garment named after its
        // kind, and extras only where the design has braces, a beard, stubble or one of the two
        // kinds of glasses named here.
        var expected = P.Common
            .Concat(design.Clothes.Select(garment => garment.Kind.ToString()))
            .Concat(design.HasBraces ? [P.Braces, P.BracesShine] : [])
            .Concat(design.HasBeard ? [P.Beard] : [])
            .Concat(design.HasStubbleOrBeard ? [P.Foam] : [])
            .Concat(design.Glasses switch
            {
                GlassesKind.Thick or GlassesKind.Stylish => [P.Glasses, P.GlassesFrame, P.GlassesLenses],
                _ => [],
            });
        Assert.All(expected, name => Assert.True(model.Has(name), $"{model.Name} lacks {name}"));
        // Equal counts mean that no name is used twice, so a lookup by name can match only one
        // part.
        Assert.Equal(model.Parts.Count, model.Parts.Select(part => part.Name).Distinct().Count());
        // With parents listed first, one forward pass over the parts can attach each to a parent
        // that already exists.
        var seen = new HashSet<string>();
        foreach (var part in model.Parts)
        {
            Assert.True(part.Parent is null || seen.Contains(part.Parent), $"{part.Name} comes before its parent {part.Parent}");
            seen.Add(part.Name);
        }
    }

    [Fact]
    public void Asking_for_a_missing_part_names_the_character_and_the_part()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => _built.Models[1].Part(P.Beard));
        Assert.Contains("Amy", error.Message);
        Assert.Contains(P.Beard, error.Message);
    }

    [Theory]
    [MemberData(nameof(BuiltCharacters.Indices), MemberType = typeof(BuiltCharacters))]
    public void Meshes_are_finite_with_unit_normals_and_shapes_of_matching_length(int index)
    {
        foreach (var mesh in Meshes(_built.Models[index]))
        {
            // The upper bound, 65,535, keeps every vertex index within 16 bits.
            Assert.True(mesh.vertexCount > 0 && mesh.vertexCount <= ushort.MaxValue, $"{mesh.Name} has {mesh.vertexCount} vertices");
            // One NaN or infinity makes the whole sum non-finite, so a single test covers all
            // three coordinates.
            Assert.All(mesh.vertices, vertex => Assert.True(float.IsFinite(vertex.X + vertex.Y + vertex.Z), $"{mesh.Name} has a bad vertex"));
            Assert.All(mesh.normals, normal => Assert.InRange(normal.Length(), 0.99f, 1.01f));
            Assert.Equal(mesh.vertexCount, mesh.uv.Count);
            for (var shape = 0; shape < mesh.blendShapeCount; shape++)
            {
                var offsets = Shape(mesh, shape);
                Assert.Equal(mesh.vertexCount, offsets.Count);
                Assert.All(offsets, delta => Assert.True(float.IsFinite(delta.X + delta.Y + delta.Z)));
            }
        }
    }

    /// <summary>
    /// The last value is the share of vertices that must face outward: at 0.9, a mesh of 1,000
    /// vertices needs 900.
    /// </summary>
    [Theory]
    [InlineData(P.Face, false, 0.9f)]
    [InlineData(P.SmilingFace, false, 0.9f)]
    [InlineData(P.EyeballLeft, false, 1f)]
    [InlineData(P.Body, true, 0.99f)]
    public void Normals_point_out_of_the_part(string part, bool aroundUprightAxis, float share)
    {
        foreach (var model in _built.Models)
        {
            var mesh = model.Part(part).Mesh!;
            var middle = mesh.vertices.Average(vertex => vertex.Y);
            var outward = Enumerable.Range(0, mesh.vertexCount).Count(i =>
            {
                // For the body the centre is on the Y axis at the vertex's own height, so only the
                // sideways direction counts: a vertex at (0.3, 1.2, 0) is measured along (0.3, 0,
                // 0). For the other parts it is one fixed point on the axis at the mesh's average
                // height.
                var centre = new Vector3(0f, aroundUprightAxis ? mesh.vertices[i].Y : middle, 0f);
                return Vector3.Dot(mesh.normals[i], mesh.vertices[i] - centre) > 0f;
            });
            Assert.True(outward >= share * mesh.vertexCount, $"{model.Name} {part}: {outward} of {mesh.vertexCount} face outward");
        }
    }

    [Theory]
    [MemberData(nameof(BuiltCharacters.Indices), MemberType = typeof(BuiltCharacters))]
    public void Blend_shapes_sit_at_the_indices_the_controllers_drive_and_really_move(int index)
    {
        var model = _built.Models[index];
        AssertShapes(model.Part(P.Face).Mesh!, P.FaceShapes);
        // All the teeth shapes must exist so that the indices stay the same for every character,
        // but only designs with cavities have a third one that moves vertices.
        AssertShapes(model.Part(P.Teeth).Mesh!, P.TeethShapes, moving: model.Design.HasCavities ? 3 : 2);
        AssertShapes(model.Part(P.BrowLeft).Mesh!, [P.BushyBrow]);
        if (model.Design.HasBraces)
        {
            AssertShapes(model.Part(P.Braces).Mesh!, P.TeethShapes, moving: 2);
        }
    }

    [Theory]
    [MemberData(nameof(BuiltCharacters.Indices), MemberType = typeof(BuiltCharacters))]
    public void Hair_shapes_keep_vertex_count_and_order_so_they_morph_into_each_other(int index)
    {
        var model = _built.Models[index];
        // The styled hair is a part of its own, yet it is held to the same layout as the other
        // shapes so that hair can morph into it too.
        var shapes = model.HairShapes.Append(model.Part(P.HairStyled).Mesh!).ToArray();
        Assert.Equal(model.Design.HairShapes.Count, model.HairShapes.Count);
        // The Hair part must hold the very mesh of the first shape, not an equal copy.
        Assert.Same(model.HairShapes[0], model.Part(P.Hair).Mesh);
        foreach (var shape in shapes.Skip(1))
        {
            Assert.Equal(shapes[0].vertexCount, shape.vertexCount);
            // Morphing moves vertex i of one shape to vertex i of the next, so triangles and
            // texture coordinates must be identical and only the positions may differ.
            Assert.Equal(shapes[0].triangles, shape.triangles);
            Assert.Equal(shapes[0].uv, shape.uv);
            Assert.NotEqual(shapes[0].vertices, shape.vertices);
        }
    }

    [Fact]
    public void Bald_hair_lies_inside_the_head_and_grown_hair_outside_it()
    {
        var owin = _built.Models[0];
        var radii = owin.Design.Face.HeadRadii;
        // Dividing by the head's radii turns the head into a unit sphere, so 1 is its surface.
        // With radii (2, 3, 2), a vertex at (0, 3.6, 0) gives 1.2. Taking the maximum means the
        // bald check covers every vertex, while the grown check needs just one beyond 1.2.
        float Reach(Mesh mesh) => mesh.vertices.Max(vertex => (vertex / radii).Length());
        Assert.True(Reach(owin.HairShapes[0]) < 1f);
        Assert.True(Reach(owin.HairShapes[1]) > 1.2f);
    }

    /// <summary>
    /// Hair is a few dozen broad locks, not hundreds of strings: fewer triangles than the stringy hair had (15,408
    /// a shape), and every shape stays clear of the HUD above the head, the button columns and the spark plug.
    /// </summary>
    [Theory]
    [MemberData(nameof(BuiltCharacters.Indices), MemberType = typeof(BuiltCharacters))]
    public void Hair_is_a_few_broad_locks_that_keep_clear_of_the_interface(int index)
    {
        const int StringyHairTriangles = 15_408;
        const float HalfALock = 0.3f;
        var model = _built.Models[index];
        foreach (var shape in model.HairShapes.Append(model.Part(P.HairStyled).Mesh!))
        {
            // The index list holds three entries per triangle. The limit works out at 15,408 * 2 /
            // 3 = 10,272 triangles, and a shape must stay below it.
            Assert.True(shape.triangles.Count / 3 < StringyHairTriangles * 2 / 3, $"{shape.Name} has {shape.triangles.Count / 3} triangles");
            Assert.All(shape.vertices, vertex =>
            {
                // The limits are widened by HalfALock on each side, so a vertex may lie up to 0.3
                // beyond them.
                Assert.InRange(vertex.Y, HairStyles.LowestReach - HalfALock, HairStyles.HighestReach + HalfALock);
                Assert.InRange(MathF.Abs(vertex.X), 0f, HairStyles.WidestReach + HalfALock);
            });
        }
    }

    [Theory]
    [MemberData(nameof(BuiltCharacters.Indices), MemberType = typeof(BuiltCharacters))]
    public void The_start_state_hides_the_finale_and_shows_every_blemish(int index)
    {
        var model = _built.Models[index];
        foreach (var garment in model.Design.Clothes)
        {
            var cutoff = model.Part(garment.Kind.ToString()).Material!.GetFloat(CharacterShader.Cutoff);
            // Only the undershirt starts at cutoff 0; every other garment starts at CutAway.
            Assert.Equal(garment.Kind == GarmentKind.Undershirt ? 0f : CharacterShader.CutAway, cutoff);
        }
        var skin = model.Part(P.Face).Material!;
        Assert.All([CharacterShader.Detail1Strength, CharacterShader.Detail2Strength, CharacterShader.Detail3Strength],
            name => Assert.Equal(1f, skin.GetFloat(name)));
        Assert.Equal(1f, model.Part(P.HairStyled).Material!.GetFloat(CharacterShader.AlphaCutoff));
        Assert.False(model.Part(P.SmilingFace).Visible);
        // The first skin material must be the same object as the face's, so that a change made
        // through SkinMaterials shows on the face.
        Assert.Same(skin, model.SkinMaterials[0]);
    }

    /// <summary>
    /// Names are compared in index order, because shapes are driven by index. Without a value for
    /// moving, every named shape must move something.
    /// </summary>
    private static void AssertShapes(Mesh mesh, IReadOnlyList<string> names, int? moving = null)
    {
        Assert.Equal(names, Enumerable.Range(0, mesh.blendShapeCount).Select(mesh.GetBlendShapeName));
        // A shape counts as moving when at least one vertex shifts by more than 0.0001, which
        // ignores rounding noise.
        var moved = Enumerable.Range(0, mesh.blendShapeCount).Count(shape => Shape(mesh, shape).Any(delta => delta.Length() > 1e-4f));
        Assert.Equal(moving ?? names.Count, moved);
    }

    /// <summary>
    /// Measures a shape by setting it to full weight, reading the deformed vertices and subtracting
    /// the base ones. This gives that shape's offsets alone as long as the other weights are zero.
    /// </summary>
    private static IReadOnlyList<Vector3> Shape(Mesh mesh, int index)
    {
        var positions = new Vector3[mesh.vertexCount];
        var normals = new Vector3[mesh.vertexCount];
        mesh.SetBlendShapeWeight(index, Mesh.MaxBlendShapeWeight);
        mesh.GetDeformedVertices(positions, normals);
        // Reset at once, since the mesh is shared and a weight left on would distort later
        // measurements.
        mesh.SetBlendShapeWeight(index, 0f);
        return positions.Select((position, i) => position - mesh.vertices[i]).ToArray();
    }

    /// <summary>
    /// Parts without a mesh are dropped. Distinct is needed because the first hair shape is also
    /// the Hair part's mesh and would otherwise be checked twice.
    /// </summary>
    private static IEnumerable<Mesh> Meshes(CharacterModel model) =>
        model.Parts.Select(part => part.Mesh).OfType<Mesh>().Concat(model.HairShapes).Distinct();
}
