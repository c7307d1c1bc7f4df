using System.Numerics;
using Raylib_cs;
using Veverovi.Engine.Hosting;
using static Raylib_cs.Raylib;
using EngineColor = Veverovi.Engine.Core.Color;
using EngineMaterial = Veverovi.Engine.Scene3D.Material;

namespace Veverovi.Engine.Raylib;

/// <summary>
/// Hands an engine material to raylib for one draw: each named float, colour and texture property
/// goes to the uniform of the same name, a texture's offset and tiling to "NAME_ST", and a
/// property the previous draw set but this material lacks goes back to its default. A uniform that already
/// holds the value is not sent again.
/// "_MainTex" is the albedo map; further textures take the following map slots.
/// </summary>
internal sealed unsafe class MaterialBinder : IDisposable
{
    private const int MaxTextureSlots = 12;

    private Material _material = LoadMaterialDefault();

    /// <summary>The uniforms this draw sets, kept from draw to draw so binding makes no garbage.</summary>
    private readonly Dictionary<string, ShaderUniformDataType> _setNow = new(StringComparer.Ordinal);
    private readonly Texture2D _white;
    private readonly Func<TextureHandle, Texture2D?> _findTexture;

    public MaterialBinder(Texture2D white, Func<TextureHandle, Texture2D?> findTexture)
    {
        _white = white;
        _findTexture = findTexture;
    }

    /// <summary>
    /// The values a draw gives the shader's compile-time switches, as <see cref="Bind"/> would set the uniforms:
    /// 1 for "_HasNAME" when texture NAME is bound, else the material's float of that name, else 0 like an unset uniform.
    /// </summary>
    public Vector4 SwitchValues(EngineMaterial material, IReadOnlyList<string> switches)
    {
        var values = Vector4.Zero;
        for (var index = 0; index < switches.Count && index < ShaderSwitches.MaxSwitches; index++)
        {
            values = ShaderSwitches.With(values, index, SwitchValue(material, switches[index]));
        }
        return values;
    }

    private float SwitchValue(EngineMaterial material, string name)
    {
        foreach (var (texture, handle) in material.TextureEntries)
        {
            if (UniformNames.HasTexture(texture) == name && _findTexture(handle) is not null)
            {
                return 1f;
            }
        }
        return material.Floats.TryGetValue(name, out var value) ? value : 0f;
    }

    public Material Bind(EngineMaterial material, LoadedShader shader, Vector3 cameraPosition)
    {
        _material.Shader = shader.Shader;
        var setNow = _setNow;
        setNow.Clear();
        foreach (var (name, value) in material.FloatEntries)
        {
            SetFloat(shader, name, value, setNow);
        }
        foreach (var (name, color) in material.ColorEntries)
        {
            SetColor(shader, name, color, setNow);
        }
        // The main colour always goes up, white when the material has none.
        SetColor(shader, EngineMaterial.MainColor, material.color, setNow);
        foreach (var (name, transform) in material.TextureTransformEntries)
        {
            SetVector(shader, UniformNames.Tiling(name), new Vector4(transform.Scale, transform.Offset.X, transform.Offset.Y), setNow);
        }
        BindTextures(material, shader, setNow);
        ResetMissing(shader, setNow);
        SetUniform(shader, "_CameraPosition", new Vector4(cameraPosition, 0f), ShaderUniformDataType.Vec3);

        // raylib's plain shader reads its colour from the albedo map.
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = material.color.ToRaylib();
        return _material;
    }

    private void BindTextures(EngineMaterial material, LoadedShader shader, Dictionary<string, ShaderUniformDataType> setNow)
    {
        var locations = shader.Shader.Locs;
        var slot = 1;
        for (var i = 0; i < MaxTextureSlots; i++)
        {
            _material.Maps[i].Texture = default;
        }
        _material.Maps[0].Texture = _white;
        foreach (var (name, handle) in material.TextureEntries)
        {
            if (_findTexture(handle) is not { } texture || (name != EngineMaterial.MainTexture && slot >= MaxTextureSlots))
            {
                continue;
            }
            var index = name == EngineMaterial.MainTexture ? 0 : slot++;
            _material.Maps[index].Texture = texture;
            if (!shader.IsFallback)
            {
                locations[(int)ShaderLocationIndex.MapAlbedo + index] = shader.Location(name);
                SetFloat(shader, UniformNames.HasTexture(name), 1f, setNow);
            }
        }
        if (!shader.IsFallback)
        {
            locations[(int)ShaderLocationIndex.MapAlbedo] = shader.Location(EngineMaterial.MainTexture);
            for (var index = slot; index < MaxTextureSlots; index++)
            {
                locations[(int)ShaderLocationIndex.MapAlbedo + index] = -1;
            }
        }
    }

    private static void ResetMissing(LoadedShader shader, Dictionary<string, ShaderUniformDataType> setNow)
    {
        foreach (var (name, type) in shader.SetLastDraw)
        {
            if (setNow.ContainsKey(name))
            {
                continue;
            }
            var location = shader.Location(name);
            var identity = type != ShaderUniformDataType.Float && UniformNames.IsTiling(name) ? new Vector4(1f, 1f, 0f, 0f) : Vector4.Zero;
            shader.Set(location, identity, type);
        }
        shader.SetLastDraw.Clear();
        foreach (var (name, type) in setNow)
        {
            shader.SetLastDraw.Add(name, type);
        }
    }

    private static void SetFloat(LoadedShader shader, string name, float value, Dictionary<string, ShaderUniformDataType> setNow)
    {
        if (SetUniform(shader, name, new Vector4(value, 0f, 0f, 0f), ShaderUniformDataType.Float))
        {
            setNow[name] = ShaderUniformDataType.Float;
        }
    }

    private static void SetColor(LoadedShader shader, string name, EngineColor color, Dictionary<string, ShaderUniformDataType> setNow) =>
        SetVector(shader, name, new Vector4(color.R, color.G, color.B, color.A), setNow);

    private static void SetVector(LoadedShader shader, string name, Vector4 value, Dictionary<string, ShaderUniformDataType> setNow)
    {
        if (SetUniform(shader, name, value, ShaderUniformDataType.Vec4))
        {
            setNow[name] = ShaderUniformDataType.Vec4;
        }
    }

    private static bool SetUniform(LoadedShader shader, string name, Vector4 value, ShaderUniformDataType type)
    {
        var location = shader.Location(name);
        if (location < 0)
        {
            return false;
        }
        shader.Set(location, value, type);
        return true;
    }

    public void Dispose() => MemFree(_material.Maps);
}
