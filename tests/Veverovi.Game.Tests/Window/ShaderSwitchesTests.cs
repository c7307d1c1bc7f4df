using System.Numerics;
using Veverovi.Engine.Raylib;
using Veverovi.Game.Economy.Content;

namespace Veverovi.Game.Tests.Window;

/// <summary>
/// A build fixes a shader's switches to the draw's values; a switch that is missed stays a uniform (slower, still
/// right), but a define that reaches an unguarded declaration would break the shader, so both sides are pinned.
/// </summary>
public class ShaderSwitchesTests
{
    private const string Source = """
        #version 330
        #ifndef _Surface
        uniform float _Surface;
        #endif
        uniform float _Cutoff;
        #ifndef _HasMaskMap
        uniform float _HasMaskMap;
        #endif
        #ifndef _Tint
        uniform vec4 _Tint;
        #endif
        void main() {}
        """;

    [Fact]
    public void Only_float_uniforms_declared_inside_their_own_guard_are_switches() =>
        Assert.Equal(["_Surface", "_HasMaskMap"], ShaderSwitches.Find(Source));

    [Fact]
    public void A_build_defines_each_switch_as_a_float_literal_right_after_the_version_line()
    {
        var built = ShaderSwitches.Define(Source, ["_Surface", "_HasMaskMap"], new Vector4(2f, 0.5f, 0f, 0f));

        var lines = built.Split('\n');
        Assert.Equal(["#version 330", "#define _Surface 2.0", "#define _HasMaskMap 0.5"], lines[..3]);
    }

    [Fact]
    public void A_value_that_is_no_number_leaves_its_switch_a_uniform() =>
        Assert.DoesNotContain("#define", ShaderSwitches.Define(Source, ["_Surface"], new Vector4(float.NaN, 0f, 0f, 0f)));

    [Fact]
    public void A_build_fixes_at_most_four_switches_and_the_rest_stay_uniforms()
    {
        var guarded = string.Concat(Enumerable.Range(1, 6).Select(n => $"#ifndef _S{n}\nuniform float _S{n};\n#endif\n"));

        Assert.Equal(["_S1", "_S2", "_S3", "_S4"], ShaderSwitches.Find("#version 330\n" + guarded));
    }

    /// <summary>The shipped shaders: the character's surface and maps are fixed per part, the lit one's maps per draw.</summary>
    [Theory]
    [InlineData("character.frag", new[] { "_Surface", "_HasMainTex", "_HasDetailMap", "_HasMaskMap" })]
    [InlineData("lit.frag", new[] { "_HasMainTex", "_HasMaskMap" })]
    public void The_shipped_shaders_switch_their_surfaces_and_maps(string file, string[] switches) =>
        Assert.Equal(switches, ShaderSwitches.Find(File.ReadAllText(Path.Combine(ContentLoader.FindContentFolder(), "shaders", file))));
}
