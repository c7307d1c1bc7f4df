using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Veverovi.Engine.Raylib;

/// <summary>A compiled shader with its uniform locations looked up once by name.</summary>
internal sealed class LoadedShader
{
    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);

    public LoadedShader(Shader shader, bool isFallback)
    {
        Shader = shader;
        IsFallback = isFallback;
    }

    public Shader Shader { get; }

    /// <summary>True for raylib's plain shader standing in for a missing or broken one.</summary>
    public bool IsFallback { get; }

    /// <summary>Names set by the previous draw; a draw that does not set one resets it to its default.</summary>
    public Dictionary<string, ShaderUniformDataType> SetLastDraw { get; } = new(StringComparer.Ordinal);

    /// <summary>The uniform's location, or -1 when the shader has no such uniform.</summary>
    public int Location(string name)
    {
        if (!_locations.TryGetValue(name, out var location))
        {
            location = GetShaderLocation(Shader, name);
            _locations.Add(name, location);
        }
        return location;
    }
}
