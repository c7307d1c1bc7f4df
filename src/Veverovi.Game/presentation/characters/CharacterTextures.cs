/*
 * Generates one character's textures from its design, uploads each through the renderer and keeps
 * the handles, which CharacterMaterials then binds to shader properties.
 */
using Veverovi.Engine.Hosting;
using Veverovi.Game.Presentation.Characters.Textures;

namespace Veverovi.Game.Presentation.Characters;

/// <summary>The textures one character's materials sample, generated in code and handed to the renderer.</summary>
public sealed record CharacterTextures(
    TextureHandle SkinDetail,
    TextureHandle TeethDetail,
    TextureHandle TreatmentMask,
    TextureHandle Foam,
    TextureHandle IrisRamp,
    TextureHandle HairStrands,
    TextureHandle FacePaint,
    IReadOnlyDictionary<ClothPattern, TextureHandle> Cloth)
{
    /// <summary>
    /// FacePaint stays a default handle when the design has none. Cloth holds only patterns the
    /// design's clothes use, so looking up another throws.
    /// </summary>
    public static CharacterTextures Create(IRenderer renderer, CharacterDesign design)
    {
        var seed = design.Seed;
        // Arguments are positional and mostly share one type, so a swapped pair would still
        // compile. Distinct is needed because two garments with one pattern would make
        // ToDictionary throw on the repeated key.
        return new CharacterTextures(
            SkinDetailMap.Generate(design.SkinLayers, seed).Upload(renderer),
            TeethDetailMap.Generate(design.HasCavities, design.HasPlaque, design.HasFoodBits, seed).Upload(renderer),
            Textures.TreatmentMask.Generate(seed).Upload(renderer),
            FoamMask.Generate(seed).Upload(renderer),
            Textures.IrisRamp.Generate(design.IrisStart, design.IrisFinished).Upload(renderer),
            Textures.HairStrands.Generate(seed).Upload(renderer),
            design.HasFacePaint ? Textures.FacePaintMap.Generate().Upload(renderer) : default,
            design.Clothes.Select(garment => garment.Pattern).Distinct()
                .ToDictionary(pattern => pattern, pattern => ClothWeave.Generate(pattern, seed).Upload(renderer)));
    }
}
