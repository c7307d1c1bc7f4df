using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.Scene3D;

/// <summary>
/// A shader name and named properties ("_Color", "_MainTex", "_Cutoff", ...). The renderer hands each
/// property to the shader uniform of the same name; a texture's offset and tiling go to
/// "NAME_ST" as (scale x, scale y, offset x, offset y).
/// </summary>
public sealed class Material
{
    public const string LitShader = "lit";
    public const string MainTexture = "_MainTex";
    public const string MainColor = "_Color";

    private readonly Dictionary<string, float> _floats;
    private readonly Dictionary<string, Color> _colors;
    private readonly Dictionary<string, TextureHandle> _textures;
    private readonly Dictionary<string, TextureTransform> _textureTransforms;

    public Material(string shaderName)
    {
        ShaderName = shaderName;
        _floats = new Dictionary<string, float>(StringComparer.Ordinal);
        _colors = new Dictionary<string, Color>(StringComparer.Ordinal);
        _textures = new Dictionary<string, TextureHandle>(StringComparer.Ordinal);
        _textureTransforms = new Dictionary<string, TextureTransform>(StringComparer.Ordinal);
    }

    /// <summary>A copy with its own properties, so an instance can change without touching the shared one.</summary>
    public Material(Material source)
    {
        ShaderName = source.ShaderName;
        cullBackFaces = source.cullBackFaces;
        isTransparent = source.isTransparent;
        _floats = new Dictionary<string, float>(source._floats, StringComparer.Ordinal);
        _colors = new Dictionary<string, Color>(source._colors, StringComparer.Ordinal);
        _textures = new Dictionary<string, TextureHandle>(source._textures, StringComparer.Ordinal);
        _textureTransforms = new Dictionary<string, TextureTransform>(source._textureTransforms, StringComparer.Ordinal);
    }

    /// <summary>Names the shader files "NAME.vert" and "NAME.frag" in the shader folder.</summary>
    public string ShaderName { get; set; }

    /// <summary>
    /// Whether triangles seen from behind are skipped. Right for closed meshes wound counter-clockwise
    /// from outside (heads, tubes, garments): they look the same and rasterise half the triangles. Off by
    /// default, so flat parts show both sides.
    /// </summary>
    public bool cullBackFaces { get; set; }

    /// <summary>Blends with what lies behind (glass, shine sweeps): drawn after every solid part, farthest first.</summary>
    public bool isTransparent { get; set; }

    public Color color
    {
        get => GetColor(MainColor);
        set => SetColor(MainColor, value);
    }

    public TextureHandle mainTexture
    {
        get => GetTexture(MainTexture);
        set => SetTexture(MainTexture, value);
    }

    public IReadOnlyDictionary<string, float> Floats => _floats;

    public IReadOnlyDictionary<string, Color> Colors => _colors;

    public IReadOnlyDictionary<string, TextureHandle> Textures => _textures;

    public IReadOnlyDictionary<string, TextureTransform> TextureTransforms => _textureTransforms;

    public PropertyEntries<float> FloatEntries => new(_floats);

    public PropertyEntries<Color> ColorEntries => new(_colors);

    public PropertyEntries<TextureHandle> TextureEntries => new(_textures);

    public PropertyEntries<TextureTransform> TextureTransformEntries => new(_textureTransforms);

    public bool HasProperty(string name) =>
        _floats.ContainsKey(name) || _colors.ContainsKey(name) || _textures.ContainsKey(name);

    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>The value set, or 0 like an unset shader uniform.</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public void SetColor(string name, Color value) => _colors[name] = value;

    /// <summary>The value set, or white, the colour that leaves a shader's output unchanged.</summary>
    public Color GetColor(string name) => _colors.GetValueOrDefault(name, Color.White);

    public void SetTexture(string name, TextureHandle texture) => _textures[name] = texture;

    public TextureHandle GetTexture(string name) => _textures.GetValueOrDefault(name);

    public void SetTextureOffset(string name, Vector2 offset) =>
        _textureTransforms[name] = GetTextureTransform(name) with { Offset = offset };

    public void SetTextureScale(string name, Vector2 scale) =>
        _textureTransforms[name] = GetTextureTransform(name) with { Scale = scale };

    public Vector2 GetTextureOffset(string name) => GetTextureTransform(name).Offset;

    public Vector2 GetTextureScale(string name) => GetTextureTransform(name).Scale;

    private TextureTransform GetTextureTransform(string name) =>
        _textureTransforms.GetValueOrDefault(name, TextureTransform.Identity);
}
