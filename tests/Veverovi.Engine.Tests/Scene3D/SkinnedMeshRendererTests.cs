/*
 * Checks blend shape weights and material copies on skinned renderers. Face puts the one quad mesh
 * of the test on each renderer it creates, so weights that leaked through the shared mesh would
 * show up. The drawing test goes through the real draw stage and reads the result from a recording
 * renderer.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Scene3D;

namespace Veverovi.Engine.Tests.Scene3D;

public class SkinnedMeshRendererTests
{
    private readonly HeadlessHost _host = new();
    private readonly Mesh _mesh = TestMeshes.Quad();

    private SkinnedMeshRenderer Face(string name = "Face")
    {
        var face = new GameObject(name).AddComponent<SkinnedMeshRenderer>();
        face.sharedMesh = _mesh;
        return face;
    }

    /// <summary>
    /// NaN has a case of its own because a plain Math.Clamp would pass it through; it has to end up
    /// as 0.
    /// </summary>
    [Theory]
    [InlineData(40f, 40f)]
    [InlineData(130f, 100f)]
    [InlineData(-5f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Weights_are_set_by_name_and_read_by_index_clamped_to_percent(float weight, float expected)
    {
        var face = Face();

        face.SetBlendShapeWeight("Smile", weight);

        Assert.Equal(expected, face.GetBlendShapeWeight(face.GetBlendShapeIndex("Smile")));
        // Shape 0 was not addressed by the name and must keep its weight.
        Assert.Equal(0f, face.GetBlendShapeWeight(0));
    }

    [Fact]
    public void Unknown_shape_names_and_indices_fail_loudly()
    {
        var face = Face();

        Assert.Equal(-1, face.GetBlendShapeIndex("Frown"));
        Assert.Throws<ArgumentException>(() => face.SetBlendShapeWeight("Frown", 10f));
        // The quad has two shapes, so 2 is the first index out of range. Looking up a name answers
        // -1, while setting an unknown one throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => face.SetBlendShapeWeight(2, 10f));
    }

    [Fact]
    public void Renderers_sharing_a_mesh_each_draw_their_own_weights()
    {
        var recorder = new RecordingRenderer();
        _host.AddStage(FramePhase.Draw, new Stage3DDrawStage(recorder));
        new GameObject("Camera").AddComponent<Camera>();
        Face("Left").SetBlendShapeWeight("MouthClosed", 100f);
        Face("Right").SetBlendShapeWeight("MouthClosed", 25f);

        _host.Step();

        // Both draws use the same mesh, so each renderer's weights must be applied just before its
        // own draw.
        Assert.Equal(["mesh quad weights 100,0", "mesh quad weights 25,0"], recorder.MeshCalls);
    }

    [Fact]
    public void Reading_the_material_gives_the_renderer_its_own_copy()
    {
        var skin = new Material(Material.LitShader) { color = Color.FromHex("#C68E6A") };
        var left = Face("Left");
        var right = Face("Right");
        left.sharedMaterial = skin;
        right.sharedMaterial = skin;

        // Reading material gives this renderer its own copy, so the change stays away from the
        // shared skin.
        left.material.SetFloat("_Detail1Strength", 0.5f);
        var copy = GameObject.Instantiate(left.gameObject).GetComponent<SkinnedMeshRenderer>()!;
        // If the clone still used the material of the left face, the 0.5 expected there would
        // become 0.9.
        copy.material.SetFloat("_Detail1Strength", 0.9f);

        Assert.Equal(0f, skin.GetFloat("_Detail1Strength"));
        // The right face never read its material, so it still refers to the shared one.
        Assert.Same(skin, right.sharedMaterial);
        Assert.Equal(0.5f, left.material.GetFloat("_Detail1Strength"));
        Assert.Equal(Color.FromHex("#C68E6A"), left.material.color);
        Assert.NotSame(left.material, copy.material);
    }
}
