using System.Text.RegularExpressions;

namespace Veverovi.Engine.Raylib;

/// <summary>
/// Lets the stages of a shader share code: a line <c>#include "NAME"</c> is replaced by the text of the file NAME
/// beside the shader, so the vertex and fragment stages of the character work out the studio lights with the same
/// lines. GLSL has no include of its own. NAME is a plain file name in the shader folder; an included file does not
/// include further.
/// </summary>
public static partial class ShaderIncludes
{
    /// <summary>
    /// The source with every include replaced by what <paramref name="read"/> gives for its name; false, with the
    /// first name it gave nothing for, when a file is missing.
    /// </summary>
    public static bool TryExpand(string source, Func<string, string?> read, out string expanded, out string? missing)
    {
        string? firstMissing = null;
        expanded = Include().Replace(source, match =>
        {
            var name = match.Groups["name"].Value;
            if (read(name) is { } text)
            {
                return text;
            }
            firstMissing ??= name;
            return match.Value;
        });
        missing = firstMissing;
        return missing is null;
    }

    [GeneratedRegex(@"^[ \t]*#include[ \t]+""(?<name>[\w][\w.\-]*)""[ \t]*$", RegexOptions.Multiline)]
    private static partial Regex Include();
}
