using Raylib_cs;
using Veverovi.Engine.Diagnostics;
using static Raylib_cs.Raylib;

namespace Veverovi.Engine.Raylib;

/// <summary>
/// Loads each material shader once from "NAME.vert" and "NAME.frag" (GLSL 330). A shader whose files
/// are missing or do not compile is logged once and drawn with raylib's plain shader instead.
/// Fragment shaders drop fragments through the macro DROP, defined here in two builds: "discard", and
/// nothing for draws that can lose no fragment, so the depth test can run before shading; a third build defines
/// UNLIT for self-lit surfaces (a glowing wall or lamp), which show their base colour without any lighting.
/// </summary>
internal sealed class ShaderLibrary : IDisposable
{
    private readonly string _folder;
    private readonly Shader _plain;
    private readonly Dictionary<(string Name, bool KeepsEveryFragment, bool SelfLit), LoadedShader> _shaders = [];

    public ShaderLibrary(string folder, Shader plain)
    {
        _folder = folder;
        _plain = plain;
    }

    /// <summary>
    /// The build of the shader for a draw: without discards when it can lose no fragment, and with UNLIT defined
    /// for a self-lit surface, which then skips working out the lights it would not show.
    /// </summary>
    public LoadedShader Get(string name, bool keepsEveryFragment, bool selfLit = false)
    {
        if ((keepsEveryFragment || selfLit) && Get(name, keepsEveryFragment: false) is { IsFallback: true } fallback)
        {
            return fallback;
        }
        if (!_shaders.TryGetValue((name, keepsEveryFragment, selfLit), out var shader))
        {
            shader = Load(name, keepsEveryFragment, selfLit);
            _shaders.Add((name, keepsEveryFragment, selfLit), shader);
        }
        return shader;
    }

    private LoadedShader Load(string name, bool keepsEveryFragment, bool selfLit)
    {
        var vertexPath = Path.Combine(_folder, name + ".vert");
        var fragmentPath = Path.Combine(_folder, name + ".frag");
        var missing = new[] { vertexPath, fragmentPath }.FirstOrDefault(path => !File.Exists(path));
        if (missing is not null)
        {
            Log.Warning($"Shader file '{missing}' is missing; drawing shader '{name}' with the plain shader");
            return new LoadedShader(_plain, isFallback: true);
        }
        var fragment = File.ReadAllText(fragmentPath);
        var defined = WithDefine(fragment, keepsEveryFragment ? "DROP" : "DROP discard");
        var shader = LoadShaderFromMemory(File.ReadAllText(vertexPath), selfLit ? WithDefine(defined, "UNLIT") : defined);
        if (shader.Id == 0 || shader.Id == _plain.Id || !IsShaderValid(shader))
        {
            Log.Error($"Shader '{name}' ({vertexPath}, {fragmentPath}) did not compile; drawing it with the plain shader");
            return new LoadedShader(_plain, isFallback: true);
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
}
