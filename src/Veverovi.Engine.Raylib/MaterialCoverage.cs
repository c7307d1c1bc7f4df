using Veverovi.Engine.Scene3D;

namespace Veverovi.Engine.Raylib;

/// <summary>
/// What a material's shader will do with its fragments, told from the material and the lowest alphas of its
/// texture and mesh. The rules mirror the discards of our shaders in content/shaders: a fragment's coverage
/// (at most 1) is dropped below "_Cutoff" or at or below "_AlphaCutoff"; the lit shader's coverage is texture
/// alpha x "_Color" alpha x vertex alpha; the character shader's lit surface takes texture x vertex alpha and
/// fades "_Color" alpha through a 4 x 4 dither, its glass takes vertex alpha, its eyeball never drops a
/// fragment and its shine sweep always may.
/// </summary>
public static class MaterialCoverage
{
    private const string CharacterShader = "character";
    private const float LowestDitherStep = 0.5f / 16f;
    private const float OpaqueAlpha = 0.999f;

    /// <summary>Room for the shader's rounding when coverage sits right at a cut-off.</summary>
    private const float Margin = 1f / 512f;

    /// <summary>Nothing would be drawn: the mesh need not be deformed, uploaded or rasterised at all.</summary>
    public static bool DropsEveryFragment(Material material) => material.ShaderName switch
    {
        Material.LitShader => CutAway(material) || material.color.A <= 0f && material.GetFloat("_AlphaCutoff") >= 0f,
        CharacterShader => Surface(material) switch
        {
            CharacterSurface.Lit => CutAway(material) || material.color.A < LowestDitherStep,
            CharacterSurface.Glass => CutAway(material),
            _ => false,
        },
        _ => false,
    };

    /// <summary>
    /// No fragment can be dropped, so the shader may be compiled without its discards and the depth test can
    /// run before shading, which spares shading everything hidden behind what is already drawn.
    /// </summary>
    public static bool KeepsEveryFragment(Material material, float lowestTextureAlpha, float lowestVertexAlpha) => material.ShaderName switch
    {
        Material.LitShader => PassesCutoffs(material, lowestTextureAlpha * material.color.A * lowestVertexAlpha),
        CharacterShader => Surface(material) switch
        {
            CharacterSurface.Lit => material.color.A >= OpaqueAlpha && PassesCutoffs(material, lowestTextureAlpha * lowestVertexAlpha),
            CharacterSurface.Eye => true,
            CharacterSurface.Glass => PassesCutoffs(material, lowestVertexAlpha),
            _ => false,
        },
        _ => false,
    };

    /// <summary>
    /// Every fragment the shader keeps comes out fully opaque, so blending it over what is behind would change
    /// nothing, and the draw can leave blending off: a software renderer then writes its pixels without reading
    /// the ones below. The lit shader's alpha is its coverage; the character shader's lit surface and eyeball
    /// always write alpha 1 (a fade goes through the dither, not the alpha), its glass and shine never do.
    /// </summary>
    public static bool IsOpaque(Material material, float lowestTextureAlpha, float lowestVertexAlpha) => material.ShaderName switch
    {
        Material.LitShader => lowestTextureAlpha * material.color.A * lowestVertexAlpha >= OpaqueAlpha,
        CharacterShader => Surface(material) is CharacterSurface.Lit or CharacterSurface.Eye,
        _ => false,
    };

    /// <summary>
    /// A lit surface glowing fully in its own colour ("_Emission" 1): the lit shader mixes its lighting away
    /// entirely, so the build without lighting draws the very same pixels for less.
    /// </summary>
    public static bool IsSelfLit(Material material) =>
        material.ShaderName == Material.LitShader && material.GetFloat("_Emission") >= 1f;

    /// <summary>
    /// A character surface between treatments: no polish spreading down the face, no reveal edge glowing and no
    /// skin layer part-way through a sweep. The shader's build without those passes then draws the very same
    /// pixels, and the settled build is what nearly every frame shows.
    /// </summary>
    public static bool IsSettled(Material material) =>
        material.ShaderName == CharacterShader
        && material.GetFloat("_PolishReach") <= 0f
        && !Between(material.GetFloat("_Cutoff"))
        && (material.GetFloat("_DetailSweepTo") <= material.GetFloat("_DetailSweepFrom")
            || !Between(material.GetFloat("_Detail1Strength")) && !Between(material.GetFloat("_Detail2Strength"))
                && !Between(material.GetFloat("_Detail3Strength")));

    /// <summary>Strictly between 0 and 1: a front part-way across its surface.</summary>
    private static bool Between(float value) => value > 0f && value < 1f;

    private static bool CutAway(Material material) =>
        material.GetFloat("_Cutoff") > 1f || material.GetFloat("_AlphaCutoff") >= 1f;

    private static bool PassesCutoffs(Material material, float lowestCoverage) =>
        lowestCoverage >= material.GetFloat("_Cutoff") + Margin && lowestCoverage > material.GetFloat("_AlphaCutoff") + Margin;

    private static CharacterSurface Surface(Material material) => material.GetFloat("_Surface") switch
    {
        < 0.5f => CharacterSurface.Lit,
        < 1.5f => CharacterSurface.Eye,
        < 2.5f => CharacterSurface.Glass,
        _ => CharacterSurface.Shine,
    };
}
