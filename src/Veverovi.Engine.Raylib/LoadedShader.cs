using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Veverovi.Engine.Raylib;

/// <summary>A compiled shader with its uniform locations looked up once by name.</summary>
internal sealed class LoadedShader
{
    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);

    /// <summary>The value each uniform holds now (a float in X, a 3-vector in XYZ): a program keeps its uniforms between draws.</summary>
    private readonly Dictionary<int, Vector4> _values = [];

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

    /// <summary>Sets the uniform unless it already holds this value.</summary>
    public void Set(int location, Vector4 value, ShaderUniformDataType type)
    {
        if (_values.TryGetValue(location, out var held) && held == value)
        {
            return;
        }
        _values[location] = value;
        switch (type)
        {
            case ShaderUniformDataType.Float:
                SetShaderValue(Shader, location, value.X, type);
                break;
            case ShaderUniformDataType.Vec3:
                SetShaderValue(Shader, location, new Vector3(value.X, value.Y, value.Z), type);
                break;
            default:
                SetShaderValue(Shader, location, value, type);
                break;
        }
    }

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
