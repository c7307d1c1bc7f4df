namespace Veverovi.Engine.Scene3D;

/// <summary>The plain white lit material a renderer without one is drawn with.</summary>
internal static class DefaultMaterial
{
    public static readonly Material Instance = new(Material.LitShader);
}
