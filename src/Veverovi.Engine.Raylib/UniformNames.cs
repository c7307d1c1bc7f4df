namespace Veverovi.Engine.Raylib;

/// <summary>
/// The uniforms derived from a texture property's name: "NAME_ST" for its tiling and offset, "_HasNAME" (the
/// leading underscore dropped) telling the shader it is bound. Made once per name, since every draw asks.
/// </summary>
internal static class UniformNames
{
    private const string TilingSuffix = "_ST";
    private const string HasTexturePrefix = "_Has";

    private static readonly Dictionary<string, string> TilingNames = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> HasTextureNames = new(StringComparer.Ordinal);

    public static string Tiling(string texture) => Derived(TilingNames, texture, static name => name + TilingSuffix);

    public static string HasTexture(string texture) => Derived(HasTextureNames, texture, static name => HasTexturePrefix + name.TrimStart('_'));

    public static bool IsTiling(string uniform) => uniform.EndsWith(TilingSuffix, StringComparison.Ordinal);

    private static string Derived(Dictionary<string, string> names, string texture, Func<string, string> make)
    {
        if (!names.TryGetValue(texture, out var name))
        {
            name = make(texture);
            names.Add(texture, name);
        }
        return name;
    }
}
