using Raylib_cs;
using Veverovi.Engine.Diagnostics;
using static Raylib_cs.Raylib;

namespace Veverovi.Engine.Raylib;

/// <summary>
/// Loads each material shader once from "NAME.vert" and "NAME.frag" (GLSL 330). A shader whose files
/// are missing or do not compile is logged once and drawn with raylib's plain shader instead.
/// </summary>
internal sealed class ShaderLibrary : IDisposable
{
    private readonly string _folder;
    private readonly Shader _plain;
    private readonly Dictionary<string, LoadedShader> _shaders = new(StringComparer.Ordinal);

    public ShaderLibrary(string folder, Shader plain)
    {
        _folder = folder;
        _plain = plain;
    }

    public LoadedShader Get(string name)
    {
        if (!_shaders.TryGetValue(name, out var shader))
        {
            shader = Load(name);
            _shaders.Add(name, shader);
        }
        return shader;
    }

    private LoadedShader Load(string name)
    {
        var vertexPath = Path.Combine(_folder, name + ".vert");
        var fragmentPath = Path.Combine(_folder, name + ".frag");
        var missing = new[] { vertexPath, fragmentPath }.FirstOrDefault(path => !File.Exists(path));
        if (missing is not null)
        {
            Log.Warning($"Shader file '{missing}' is missing; drawing shader '{name}' with the plain shader");
            return new LoadedShader(_plain, isFallback: true);
        }
        var shader = LoadShaderFromMemory(File.ReadAllText(vertexPath), File.ReadAllText(fragmentPath));
        if (shader.Id == 0 || shader.Id == _plain.Id || !IsShaderValid(shader))
        {
            Log.Error($"Shader '{name}' ({vertexPath}, {fragmentPath}) did not compile; drawing it with the plain shader");
            return new LoadedShader(_plain, isFallback: true);
        }
        return new LoadedShader(shader, isFallback: false);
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
