/*
 * Pins down what a material answers for properties nobody set, how it stores texture offset and
 * tiling, and that a copy is independent of its source. Each test builds its own materials from
 * the lit shader.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Scene3D;

namespace Veverovi.Engine.Tests.Scene3D;

public class MaterialTests
{
    [Fact]
    public void Unset_properties_answer_neutral_values()
    {
        var material = new Material(Material.LitShader);

        Assert.Equal(0f, material.GetFloat("_Cutoff"));
        Assert.Equal(Color.White, material.color);
        Assert.False(material.GetTexture("_MaskMap").IsValid);
        Assert.Equal(Vector2.One, material.GetTextureScale("_MainTex"));
        // Reading must not store the default: GetFloat answered 0 above, yet the property still
        // counts as unset.
        Assert.False(material.HasProperty("_Cutoff"));
    }

    [Fact]
    public void Offset_and_tiling_are_kept_per_texture_and_apart()
    {
        var material = new Material(Material.LitShader);

        material.SetTextureOffset("_MainTex", new Vector2(0.5f, 0f));
        // Offset and scale share one TextureTransform per texture name, so setting the scale must
        // keep the offset set just before.
        material.SetTextureScale("_MainTex", new Vector2(2f, 2f));

        Assert.Equal(new TextureTransform(new Vector2(0.5f, 0f), new Vector2(2f, 2f)), material.TextureTransforms["_MainTex"]);
        Assert.Equal(Vector2.Zero, material.GetTextureOffset("_MaskMap"));
    }

    [Fact]
    public void A_copy_changes_without_touching_its_source()
    {
        var shared = new Material(Material.LitShader);
        shared.SetFloat("_Detail1Strength", 0.2f);
        shared.SetTexture("_MaskMap", new TextureHandle(3, 8, 8));

        var instance = new Material(shared);
        instance.SetFloat("_Detail1Strength", 0.9f);
        // Set on the copy alone; if both materials used one property table, the source would
        // report it too.
        instance.SetColor("_TintColor", Color.Black);

        Assert.Equal(0.2f, shared.GetFloat("_Detail1Strength"));
        Assert.False(shared.HasProperty("_TintColor"));
        Assert.Equal(3, instance.GetTexture("_MaskMap").Id);
    }
}
