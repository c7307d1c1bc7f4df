using Veverovi.Engine.Raylib;

namespace Veverovi.Game.Tests.Window;

/// <summary>The character's two stages share the studio lights through an include; a broken one must not pass for whole.</summary>
public class ShaderIncludesTests
{
    private static readonly Dictionary<string, string> Folder = new() { ["light.glsl"] = "vec3 light;" };

    [Fact]
    public void An_include_line_is_replaced_by_the_file_it_names()
    {
        Assert.True(ShaderIncludes.TryExpand("#version 330\n  #include \"light.glsl\"\nvoid main() {}", Read, out var expanded, out var missing));

        Assert.Equal("#version 330\nvec3 light;\nvoid main() {}", expanded);
        Assert.Null(missing);
    }

    [Fact]
    public void A_missing_file_is_named_and_the_expansion_fails()
    {
        Assert.False(ShaderIncludes.TryExpand("#include \"light.glsl\"\n#include \"gone.glsl\"\n", Read, out _, out var missing));

        Assert.Equal("gone.glsl", missing);
    }

    /// <summary>Only plain file names beside the shader are read; anything else stays as written and fails to compile.</summary>
    [Theory]
    [InlineData("#include \"../secret.glsl\"")]
    [InlineData("#include \"/etc/passwd\"")]
    [InlineData("#include <light.glsl>")]
    [InlineData("// #include \"light.glsl\"")]
    public void Only_a_plain_name_on_a_line_of_its_own_is_included(string line)
    {
        var asked = new List<string>();

        Assert.True(ShaderIncludes.TryExpand(line, name => { asked.Add(name); return Read(name); }, out var expanded, out _));

        Assert.Empty(asked);
        Assert.Equal(line, expanded);
    }

    private static string? Read(string name) => Folder.GetValueOrDefault(name);
}
