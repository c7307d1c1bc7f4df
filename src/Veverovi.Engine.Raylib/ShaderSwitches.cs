using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Veverovi.Engine.Raylib;

/// <summary>
/// The compile-time switches of a fragment shader: float uniforms it declares inside "#ifndef NAME". The game
/// builds the shader once for each set of values its draws give them, defining each switch as that value, so a
/// draw runs only the branch its material takes and reads only the maps it has; a shader has no way to skip an
/// unused branch's inputs at run time. A switch the game leaves undefined stays an ordinary uniform.
/// </summary>
public static partial class ShaderSwitches
{
    /// <summary>How many switches a build fixes; further ones stay uniforms.</summary>
    public const int MaxSwitches = 4;

    /// <summary>The switch names in the order the source declares them, at most <see cref="MaxSwitches"/>.</summary>
    public static string[] Find(string source) =>
        [.. Guard().Matches(source).Select(match => match.Groups["name"].Value).Distinct(StringComparer.Ordinal).Take(MaxSwitches)];

    /// <summary>The source with each switch defined as its value (X for the first, Y for the second, ...), right after "#version".</summary>
    public static string Define(string source, IReadOnlyList<string> switches, Vector4 values)
    {
        var defines = "";
        for (var index = 0; index < switches.Count && index < MaxSwitches; index++)
        {
            var value = Value(values, index);
            if (float.IsFinite(value))
            {
                defines += $"#define {switches[index]} {Literal(value)}\n";
            }
        }
        var versionEnd = source.StartsWith("#version", StringComparison.Ordinal) ? source.IndexOf('\n') + 1 : 0;
        return source.Insert(versionEnd, defines);
    }

    /// <summary>The value of switch <paramref name="index"/> in a build's values.</summary>
    public static float Value(Vector4 values, int index) => index switch
    {
        0 => values.X,
        1 => values.Y,
        2 => values.Z,
        3 => values.W,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, $"a build fixes at most {MaxSwitches} switches"),
    };

    /// <summary>The values with switch <paramref name="index"/> set to <paramref name="value"/>.</summary>
    public static Vector4 With(Vector4 values, int index, float value) => index switch
    {
        0 => values with { X = value },
        1 => values with { Y = value },
        2 => values with { Z = value },
        3 => values with { W = value },
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, $"a build fixes at most {MaxSwitches} switches"),
    };

    /// <summary>A GLSL float literal: "1" would be an int, which does not compare with floats in GLSL 330.</summary>
    private static string Literal(float value)
    {
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        return text.Contains('.') || text.Contains('E') ? text : text + ".0";
    }

    [GeneratedRegex(@"^[ \t]*#ifndef[ \t]+(?<name>\w+)[ \t]*\r?\n[ \t]*uniform[ \t]+float[ \t]+\k<name>[ \t]*;", RegexOptions.Multiline)]
    private static partial Regex Guard();
}
