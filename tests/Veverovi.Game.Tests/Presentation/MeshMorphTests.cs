/*
 * Checks how `MeshTransformation` blends a source mesh through a chain of targets, either at once
 * for a silent change or spread over frames for a press. `Chain` builds a four-vertex hair object
 * with two targets, and the tests set progress, step the host and read the heights in the filter's
 * mesh. A camera has to exist for a press to show, so `Chain` makes one on request.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Scene3D;
using Veverovi.Game.Presentation.Morphs;

namespace Veverovi.Game.Tests.Presentation;

public sealed class MeshMorphTests
{
    private readonly PresentationHost _host = new();

    [Fact]
    public void A_chain_blends_its_targets_in_order_and_clamps_their_progress()
    {
        var morph = Chain(out var filter, visible: true);

        morph.SetProgress(0, 1f, true);
        morph.SetProgress(1, 0.5f, true);
        // The source has heights 0, 0, 1, 1; the full first target lifts them by 1 and half of the
        // second by another 0.5.
        Assert.Equal([1.5f, 1.5f, 2.5f, 2.5f], filter.mesh!.vertices.Select(vertex => vertex.Y));

        // Progress 7 counts as 1, which puts the top at 1 + 2 = 3. The source mesh must keep its
        // own vertices, as blending starts from it.
        morph.SetProgress(1, 7f, true);
        Assert.Equal(3f, filter.mesh.vertices.Max(vertex => vertex.Y), 4);
        Assert.Equal(0f, morph.sourceMesh!.vertices.Min(vertex => vertex.Y));
    }

    [Fact]
    public void A_press_shows_only_once_the_mesh_is_seen_and_a_pass_completes()
    {
        var morph = Chain(out var filter, visible: false);
        _host.Frame();

        morph.SetProgress(0, 1f, false);
        _host.Host.StepFrames(10);
        Assert.Equal(1f, filter.mesh!.vertices.Max(vertex => vertex.Y));

        new GameObject(_host.Host, "Camera", typeof(Camera));
        _host.Host.StepFrames(2);
        Assert.Equal(1f, filter.mesh.vertices.Max(vertex => vertex.Y));
        // Four vertices times two targets, divided by the frame's share with rounding down; the 4
        // extra frames cover the remainder.
        _host.Host.StepFrames(4 * 2 / MeshTransformation.VerticesPerFrame + 4);
        Assert.Equal(2f, filter.mesh.vertices.Max(vertex => vertex.Y), 4);
    }

    [Fact]
    public void A_settled_mesh_is_left_alone_until_the_next_press()
    {
        var morph = Chain(out var filter, visible: true);
        morph.SetProgress(0, 1f, false);
        _host.Host.StepFrames(10);
        Assert.True(morph.isSettled);
        var settled = filter.mesh!.Version;

        // An unchanged `Version` over 100 frames shows that a settled mesh is not rewritten.
        _host.Host.StepFrames(100);
        Assert.Equal(settled, filter.mesh.Version);

        morph.SetProgress(1, 1f, false);
        Assert.False(morph.isSettled);
        _host.Host.StepFrames(10);
        Assert.True(morph.isSettled);
        Assert.Equal(3f, filter.mesh.vertices.Max(vertex => vertex.Y), 4);
    }

    [Fact]
    public void A_silent_change_during_a_pass_is_what_stays_on_show()
    {
        var morph = Chain(out var filter, visible: true);
        morph.SetProgress(0, 1f, false);
        _host.Frame();
        Assert.False(morph.isSettled, "the pass has worked in its first slice only");

        morph.SetProgress(0, 0.5f, true);

        // Checked on each frame, because the interrupted pass was heading for progress 1 and could
        // overwrite the silent 0.5 later.
        for (var frame = 0; frame < 10; frame++)
        {
            Assert.Equal([0.5f, 0.5f, 1.5f, 1.5f], filter.mesh!.vertices.Select(vertex => vertex.Y));
            _host.Frame();
        }
        Assert.True(morph.isSettled);
    }

    /// <summary>
    /// The bigger rows come to 30 slices: 11,700 × 2 / 30 = 780 and 11,700 × 3 / 30 = 1,170. At
    /// 1,500 × 2 that gives exactly 100, the floor which the four-vertex mesh also gets.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 100)]
    [InlineData(1_500, 2, 100)]
    [InlineData(11_700, 2, 780)]
    [InlineData(11_700, 3, 1_170)]
    public void A_pass_works_in_slices_of_a_hundred_vertices_or_more_for_big_meshes(int vertices, int targets, int slice) =>
        Assert.Equal(slice, MeshTransformation.SliceFor(vertices, targets));

    /// <summary>
    /// Meshes are assigned before `Setup`, and the hair stands 5 units along Z from the origin,
    /// where the camera is created.
    /// </summary>
    private MeshTransformation Chain(out MeshFilter filter, bool visible)
    {
        if (visible)
        {
            new GameObject(_host.Host, "Camera", typeof(Camera));
        }
        var hair = new GameObject(_host.Host, "Hair", typeof(MeshFilter), typeof(MeshRenderer));
        hair.transform.localPosition = new Vector3(0f, 0f, 5f);
        var morph = hair.AddComponent<MeshTransformation>();
        morph.sourceMesh = TestCharacter.Quad("bald");
        morph.destinationMeshes.AddRange([TestCharacter.Quad("grown", 1f), TestCharacter.Quad("longer", 2f)]);
        filter = hair.GetComponent<MeshFilter>()!;
        morph.Setup();
        return morph;
    }
}
