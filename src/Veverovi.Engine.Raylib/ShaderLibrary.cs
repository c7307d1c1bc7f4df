using System.Numerics;
using Raylib_cs;
using Veverovi.Engine.Diagnostics;
using static Raylib_cs.Raylib;

namespace Veverovi.Engine.Raylib;

/// <summary>
/// Loads each material shader from "NAME.vert" and "NAME.frag" (GLSL 330), one build per variant a draw asks for.
/// A shader whose files are missing or do not compile is logged once and drawn with raylib's plain shader instead.
/// Fragment shaders drop fragments through the macro DROP, defined here in two builds: "discard", and
/// nothing for draws that can lose no fragment, so the depth test can run before shading; a third build defines
/// UNLIT for self-lit surfaces (a glowing wall or lamp), which show their base colour without any lighting, and
/// SETTLED for a character surface between treatments, which leaves out the passes only a treatment in progress shows.
/// Each build also fixes the shader's compile-time switches (see <see cref="ShaderSwitches"/>) to the draw's values.
/// On a software renderer both stages of every build define VERTEX_LIGHTING: the character's lights are then worked
/// out per vertex rather than per pixel. Both stages may share code through <see cref="ShaderIncludes"/>.
/// </summary>
internal sealed class ShaderLibrary : IDisposable
{
    private static readonly string[] NoSwitches = [];

    private readonly string _folder;
    private readonly bool _lightsPerVertex;
    private readonly Shader _plain;
    private readonly LoadedShader _fallback;
    private readonly HashSet<string> _failed = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ShaderFiles?> _sources = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string?> _includes = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Name, ShaderVariant Variant), LoadedShader> _shaders = [];

    /// <param name="lightsPerVertex">Whether the builds define VERTEX_LIGHTING: true on software renderers.</param>
    public ShaderLibrary(string folder, Shader plain, bool lightsPerVertex)
    {
        _folder = folder;
        _lightsPerVertex = lightsPerVertex;
        _plain = plain;
        _fallback = new LoadedShader(plain, isFallback: true);
    }

    /// <summary>The compile-time switches of the shader's fragment stage, in the order their values are given.</summary>
    public IReadOnlyList<string> SwitchesOf(string name) => Source(name)?.Switches ?? NoSwitches;

    /// <summary>
    /// The build of the shader for a draw: without discards when it can lose no fragment, with UNLIT defined
    /// for a self-lit surface, which then skips working out the lights it would not show, with SETTLED defined for
    /// a surface between treatments, and with its switches fixed to <paramref name="switches"/> (in the order of
    /// <see cref="SwitchesOf"/>).
    /// </summary>
    public LoadedShader Get(string name, bool keepsEveryFragment, bool selfLit = false, Vector4 switches = default, bool settled = false)
    {
        var variant = new ShaderVariant(keepsEveryFragment, selfLit, switches, settled);
        if (!_shaders.TryGetValue((name, variant), out var shader))
        {
            shader = Load(name, variant);
            _shaders.Add((name, variant), shader);
        }
        return shader;
    }

    private ShaderFiles? Source(string name)
    {
        if (_sources.TryGetValue(name, out var source))
        {
            return source;
        }
        var vertexPath = Path.Combine(_folder, name + ".vert");
        var fragmentPath = Path.Combine(_folder, name + ".frag");
        var missing = new[] { vertexPath, fragmentPath }.FirstOrDefault(path => !File.Exists(path));
        if (missing is not null || !TryRead(vertexPath, out var vertex, out missing) || !TryRead(fragmentPath, out var fragment, out missing))
        {
            Log.Warning($"Shader file '{missing}' is missing; drawing shader '{name}' with the plain shader");
            source = null;
        }
        else
        {
            source = new ShaderFiles(vertexPath, fragmentPath, vertex, fragment, ShaderSwitches.Find(fragment));
        }
        _sources.Add(name, source);
        return source;
    }

    /// <summary>A stage's source with its includes in place; false with the path of a missing include.</summary>
    private bool TryRead(string path, out string source, out string? missing)
    {
        if (ShaderIncludes.TryExpand(File.ReadAllText(path), Included, out source, out var missingName))
        {
            missing = null;
            return true;
        }
        missing = Path.Combine(_folder, missingName!);
        return false;
    }

    /// <summary>An included file's text, read once however many stages include it; null when it is missing.</summary>
    private string? Included(string name)
    {
        if (!_includes.TryGetValue(name, out var text))
        {
            var path = Path.Combine(_folder, name);
            text = File.Exists(path) ? File.ReadAllText(path) : null;
            _includes.Add(name, text);
        }
        return text;
    }

    private LoadedShader Load(string name, ShaderVariant variant)
    {
        // A shader that failed once is not compiled again for every further variant.
        if (Source(name) is not { } source || _failed.Contains(name))
        {
            return _fallback;
        }
        var vertex = _lightsPerVertex ? WithDefine(source.Vertex, "VERTEX_LIGHTING") : source.Vertex;
        var fragment = ShaderSwitches.Define(source.Fragment, source.Switches, variant.Switches);
        fragment = _lightsPerVertex ? WithDefine(fragment, "VERTEX_LIGHTING") : fragment;
        fragment = WithDefine(fragment, variant.KeepsEveryFragment ? "DROP" : "DROP discard");
        fragment = variant.SelfLit ? WithDefine(fragment, "UNLIT") : fragment;
        fragment = variant.Settled ? WithDefine(fragment, "SETTLED") : fragment;
        var shader = LoadShaderFromMemory(vertex, fragment);
        if (shader.Id == 0 || shader.Id == _plain.Id || !IsShaderValid(shader))
        {
            Log.Error($"Shader '{name}' ({source.VertexPath}, {source.FragmentPath}) did not compile; drawing it with the plain shader");
            _failed.Add(name);
            return _fallback;
        }
        return new LoadedShader(shader, isFallback: false);
    }

    /// <summary>Defines <paramref name="define"/> right after the "#version" line, which must stay first.</summary>
    private static string WithDefine(string source, string define)
    {
        var versionEnd = source.StartsWith("#version", StringComparison.Ordinal) ? source.IndexOf('\n') + 1 : 0;
        return source.Insert(versionEnd, $"#define {define}\n");
    }

    public void Dispose()
    {
        foreach (var shader in _shaders.Values.Where(shader => !shader.IsFallback))
        {
            UnloadShader(shader.Shader);
        }
        _shaders.Clear();
    }

    /// <summary>What a build fixes: the discards, the lighting of a self-lit surface, the switch values, the treatment passes.</summary>
    private readonly record struct ShaderVariant(bool KeepsEveryFragment, bool SelfLit, Vector4 Switches, bool Settled);

    private sealed record ShaderFiles(string VertexPath, string FragmentPath, string Vertex, string Fragment, string[] Switches);
}
