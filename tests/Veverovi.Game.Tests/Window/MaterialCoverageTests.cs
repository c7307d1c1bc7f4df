using Veverovi.Engine.Core;
using Veverovi.Engine.Raylib;
using Veverovi.Engine.Scene3D;

namespace Veverovi.Game.Tests.Window;

/// <summary>
/// Skipping a draw or leaving a shader's discards out is only safe when the shader would have done the
/// same; these cases pin the decision to the shaders' cut-off rules, including the ones right at the edge.
/// </summary>
public class MaterialCoverageTests
{
    [Theory]
    [InlineData("character", 0f, 1.01f, 0f, 1f, true)]    // a garment waiting to be revealed
    [InlineData("character", 0f, 1f, 0f, 1f, false)]      // cut-off 1 still shows fully opaque texels
    [InlineData("character", 0f, 0f, 1f, 1f, true)]       // a shaved beard, braces not yet fitted
    [InlineData("character", 0f, 0f, 0.999f, 1f, false)]
    [InlineData("character", 0f, 0f, 0f, 0.03f, true)]    // faded below the lowest dither step
    [InlineData("character", 0f, 0f, 0f, 0.04f, false)]
    [InlineData("character", 2f, 0f, 1f, 1f, true)]       // glass cuts off too
    [InlineData("character", 2f, 0f, 0f, 0f, false)]      // but a clear lens still shows its rim
    [InlineData("character", 1f, 1.01f, 1f, 0f, false)]   // eyeballs never discard
    [InlineData("character", 3f, 0f, 0f, 1f, false)]      // nor does a shine sweep by these properties
    [InlineData("lit", 0f, 1.01f, 0f, 1f, true)]
    [InlineData("lit", 0f, 0f, 1f, 1f, true)]             // the lighter hair shader honours the alpha cut-off
    [InlineData("lit", 0f, 0f, 0f, 0f, true)]             // alpha 0 is cut at the default alpha cut-off
    [InlineData("lit", 0f, 0f, -0.01f, 0f, false)]          // below a negative alpha cut-off nothing is cut
    [InlineData("lit", 0f, 0f, 0f, 0.5f, false)]
    [InlineData("some-other", 0f, 2f, 2f, 0f, false)]     // unknown shaders are always drawn
    public void A_draw_is_skipped_only_when_its_shader_would_drop_every_fragment(string shader, float surface, float cutoff,
        float alphaCutoff, float alpha, bool dropped) =>
        Assert.Equal(dropped, MaterialCoverage.DropsEveryFragment(Material(shader, surface, cutoff, alphaCutoff, alpha)));

    [Theory]
    [InlineData("character", 0f, 0f, 0f, 1f, 0.66f, 1f, true)]    // hair: its strands never fall to the cut-off
    [InlineData("character", 0f, 0f, 0f, 1f, 0f, 1f, false)]      // a texel of alpha 0 is dropped at cut-off 0
    [InlineData("character", 0f, 0f, 0.5f, 1f, 0.66f, 0.7f, false)] // 0.66 x 0.7 is under the alpha cut-off
    [InlineData("character", 0f, 0.5f, 0f, 1f, 1f, 0.5f, false)]  // coverage right at the reveal edge
    [InlineData("character", 0f, -0.01f, 0f, 0.5f, 1f, 1f, false)] // fading through the dither drops fragments
    [InlineData("character", 1f, 0f, 0f, 1f, 0f, 0f, true)]       // eyeballs keep everything
    [InlineData("character", 2f, 0.2f, 0f, 0.3f, 0f, 1f, true)]   // glass reads vertex alpha only
    [InlineData("character", 3f, 0f, 0f, 1f, 1f, 1f, false)]      // the shine sweep drops off its band
    [InlineData("lit", 0f, 0f, 0f, 1f, 1f, 1f, true)]
    [InlineData("lit", 0f, 0.6f, 0f, 0.5f, 1f, 1f, false)]        // lit coverage carries the colour's alpha
    public void Discards_are_left_out_only_when_no_fragment_can_fall_under_a_cut_off(string shader, float surface, float cutoff,
        float alphaCutoff, float alpha, float lowestTextureAlpha, float lowestVertexAlpha, bool keeps) =>
        Assert.Equal(keeps, MaterialCoverage.KeepsEveryFragment(Material(shader, surface, cutoff, alphaCutoff, alpha),
            lowestTextureAlpha, lowestVertexAlpha));

    /// <summary>Blending is left off only where the shader writes alpha 1 for every fragment it keeps.</summary>
    [Theory]
    [InlineData("lit", 0f, 1f, 1f, 1f, true)]              // the studio wall: an opaque texture, white, no vertex alpha
    [InlineData("lit", 0f, 0.5f, 1f, 1f, false)]           // a colour of alpha 0.5 blends
    [InlineData("lit", 0f, 1f, 0.3f, 1f, false)]           // so does a soft sprite texture
    [InlineData("lit", 0f, 1f, 1f, 0.9f, false)]           // and a mesh with see-through vertices
    [InlineData("character", 0f, 0.3f, 0.66f, 0.5f, true)] // skin and hair write alpha 1: fades dither, strands cut
    [InlineData("character", 1f, 1f, 0f, 0f, true)]        // eyeballs
    [InlineData("character", 2f, 1f, 1f, 1f, false)]       // glass lenses are see-through
    [InlineData("character", 3f, 1f, 1f, 1f, false)]       // the shine sweep is a see-through band
    [InlineData("some-other", 0f, 1f, 1f, 1f, false)]      // unknown shaders keep blending
    public void Blending_is_left_off_only_for_surfaces_whose_every_fragment_is_opaque(string shader, float surface, float alpha,
        float lowestTextureAlpha, float lowestVertexAlpha, bool opaque) =>
        Assert.Equal(opaque, MaterialCoverage.IsOpaque(Material(shader, surface, 0f, 0f, alpha), lowestTextureAlpha, lowestVertexAlpha));

    /// <summary>The lit shader mixes its lighting away only at full emission; below it the lights still show.</summary>
    [Theory]
    [InlineData("lit", 1f, true)]        // the studio wall and the ring light
    [InlineData("lit", 1.5f, true)]      // the shader clamps emission to 1
    [InlineData("lit", 0.99f, false)]
    [InlineData("lit", 0f, false)]
    [InlineData("character", 1f, false)] // the character shader has no emission
    public void Only_a_fully_glowing_lit_surface_skips_the_lighting(string shader, float emission, bool selfLit)
    {
        var material = Material(shader, 0f, 0f, 0f, 1f);
        material.SetFloat("_Emission", emission);

        Assert.Equal(selfLit, MaterialCoverage.IsSelfLit(material));
    }

    /// <summary>The settled build leaves out the polish, the reveal edge and the sweep front: only safe when none shows.</summary>
    [Theory]
    [InlineData("character", 0f, -0.01f, 0f, 0f, 0f, 0f, true)]     // a face at rest
    [InlineData("character", 0f, 1.01f, 0f, 0f, 0f, 0f, true)]      // a garment still hidden
    [InlineData("character", 0.3f, -0.01f, 0f, 0f, 0f, 0f, false)]  // the polish spreading down the face
    [InlineData("character", 0f, 0.4f, 0f, 0f, 0f, 0f, false)]      // a garment part-way revealed, edge glowing
    [InlineData("character", 0f, 0f, 0.2f, 0.8f, 0.4f, 1f, false)]  // a treatment part-way across the face
    [InlineData("character", 0f, 0f, 0.2f, 0.8f, 1f, 0f, true)]     // layers whole or gone: the front shows nowhere
    [InlineData("character", 0f, 0f, 0f, 0f, 0.4f, 0.5f, true)]     // no sweep set: half strength is uniform
    [InlineData("lit", 0f, 0f, 0f, 0f, 0f, 0f, false)]              // the lit shader has no such build
    public void A_surface_is_settled_only_when_no_treatment_pass_would_show(string shader, float polishReach, float cutoff,
        float sweepFrom, float sweepTo, float detail1, float detail2, bool settled)
    {
        var material = Material(shader, 0f, cutoff, 0f, 1f);
        material.SetFloat("_PolishReach", polishReach);
        material.SetFloat("_DetailSweepFrom", sweepFrom);
        material.SetFloat("_DetailSweepTo", sweepTo);
        material.SetFloat("_Detail1Strength", detail1);
        material.SetFloat("_Detail2Strength", detail2);

        Assert.Equal(settled, MaterialCoverage.IsSettled(material));
    }

    private static Material Material(string shader, float surface, float cutoff, float alphaCutoff, float alpha)
    {
        var material = new Material(shader) { color = Color.White.WithAlpha(alpha) };
        material.SetFloat("_Surface", surface);
        material.SetFloat("_Cutoff", cutoff);
        material.SetFloat("_AlphaCutoff", alphaCutoff);
        return material;
    }
}
