using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Scene3D;
using Veverovi.Game.Presentation.Characters.Textures;
using S = Veverovi.Game.Presentation.Characters.CharacterShader;

namespace Veverovi.Game.Presentation.Characters;

/// <summary>
/// The materials of a character in their starting state: every procedure not yet begun (blemishes
/// at full strength, finale clothes cut away, murky lenses). The look controllers move them on.
/// </summary>
public static class CharacterMaterials
{
    public static Material Skin(CharacterDesign design, CharacterTextures textures)
    {
        var skin = Lit(design.SkinStart, glossiness: 0.3f);
        skin.SetTexture(S.DetailMap, textures.SkinDetail);
        SetDetail(skin, S.Detail1Strength, S.Detail1Color, CharacterPalette.Pimple);
        SetDetail(skin, S.Detail2Strength, S.Detail2Color, design.RoughSkin);
        SetDetail(skin, S.Detail3Strength, S.Detail3Color, design.Layer3Color);
        SetSweep(skin, FaceLayout.ToUv(0f, FaceLayout.BlemishBottomLatitude).Y, FaceLayout.ToUv(0f, FaceLayout.BlemishTopLatitude).Y, alongV: true);
        skin.SetTexture(S.MaskMap, textures.TreatmentMask);
        skin.SetTextureOffset(S.MaskMap, new Vector2(S.MaskRestOffset, 0f));
        skin.SetColor(S.MaskColor, design.MaskColors[0]);
        return skin;
    }

    /// <summary>Skin without blemishes (lids, neck), whose colour follows the face's.</summary>
    public static Material PlainSkin(CharacterDesign design) => Lit(design.SkinStart, glossiness: 0.25f);

    public static Material Shine(float span)
    {
        var shine = Closed(S.ShineSurface);
        shine.isTransparent = true;
        shine.SetColor(S.Color, CharacterPalette.Shine);
        shine.SetFloat(S.ShineLocation, 0f);
        shine.SetFloat(S.ShineWidth, 0.03f);
        shine.SetFloat(S.ShineSpan, span);
        shine.SetFloat(S.Inflate, 0.006f);
        return shine;
    }

    public static Material Foam(CharacterTextures textures)
    {
        var foam = Lit(CharacterPalette.Foam, glossiness: 0.2f);
        foam.SetTexture(S.MainTex, textures.Foam);
        foam.SetFloat(S.AlphaCutoff, 1f);
        foam.SetFloat(S.Inflate, 0.035f);
        return foam;
    }

    public static Material Gums() => Lit(TeethBuilder.Gum, glossiness: 0.5f);

    /// <summary>Face paint over the skin: hidden until revealed, the paint's own alpha orders the reveal, bare skin never shows.</summary>
    public static Material FacePaint(CharacterTextures textures)
    {
        var paint = Lit(Color.White, glossiness: 0.9f);
        paint.SetTexture(S.MainTex, textures.FacePaint);
        paint.SetFloat(S.Cutoff, S.CutAway);
        paint.SetFloat(S.AlphaCutoff, 0.02f);
        paint.SetFloat(S.Inflate, 0.004f);
        return paint;
    }

    public static Material Teeth(CharacterTextures textures)
    {
        var teeth = Lit(Color.White, glossiness: 0.8f);
        teeth.SetTexture(S.DetailMap, textures.TeethDetail);
        SetDetail(teeth, S.Detail1Strength, S.Detail1Color, CharacterPalette.Cavity);
        SetDetail(teeth, S.Detail2Strength, S.Detail2Color, CharacterPalette.Plaque);
        SetDetail(teeth, S.Detail3Strength, S.Detail3Color, CharacterPalette.FoodBits);
        SetSweep(teeth, 0f, 1f, alongV: false);
        return teeth;
    }

    /// <summary>Clean teeth for the finished smile.</summary>
    public static Material CleanTeeth() => Lit(Color.White, glossiness: 0.8f);

    public static Material Braces()
    {
        var braces = Lit(Color.White, glossiness: 1f);
        braces.SetFloat(S.AlphaCutoff, 1f);
        return braces;
    }

    public static Material Eyeball(CharacterTextures textures)
    {
        var eye = Closed(S.EyeSurface);
        eye.SetColor(S.Color, Color.White);
        eye.SetTexture(S.MaskMap, textures.IrisRamp);
        eye.SetTextureOffset(S.MaskMap, Vector2.Zero);
        eye.SetFloat(S.Glossiness, 1f);
        return eye;
    }

    public static Material Hair(Color color, CharacterTextures textures, float alphaCutoff)
    {
        var hair = Lit(color, glossiness: 0.55f);
        hair.SetTexture(S.MainTex, textures.HairStrands);
        hair.SetTextureScale(S.MainTex, Vector2.One);
        hair.SetFloat(S.AlphaCutoff, alphaCutoff);
        return hair;
    }

    /// <summary>Vertex-coloured parts (clothes, frames); a finale part starts cut away.</summary>
    public static Material Painted(float cutoff, float glossiness, TextureHandle texture = default)
    {
        var painted = Lit(Color.White, glossiness);
        if (texture.IsValid)
        {
            painted.SetTexture(S.MainTex, texture);
        }
        painted.SetFloat(S.Cutoff, cutoff);
        return painted;
    }

    public static Material Cloth(Garment garment, CharacterTextures textures) =>
        Painted(garment.Kind == GarmentKind.Undershirt ? 0f : S.CutAway, glossiness: garment.Pattern == ClothPattern.Poplin ? 0.25f : 0.1f,
            textures.Cloth[garment.Pattern]);

    public static Material Lens(Color tint, float cutoff)
    {
        var lens = Closed(S.GlassSurface);
        lens.isTransparent = true;
        lens.SetColor(S.Color, tint);
        lens.SetFloat(S.Cutoff, cutoff);
        return lens;
    }

    private static Material Lit(Color color, float glossiness)
    {
        var material = Closed(S.LitSurface);
        material.SetColor(S.Color, color);
        material.SetFloat(S.Glossiness, glossiness);
        return material;
    }

    /// <summary>Every part of a character is a closed mesh wound outward, so its back faces are never seen.</summary>
    private static Material Closed(float surface)
    {
        var material = new Material(S.Name) { cullBackFaces = true };
        material.SetFloat(S.Surface, surface);
        return material;
    }

    /// <summary>
    /// A detail layer is whole below a front that crosses u (or v) from <paramref name="from"/> at strength 0 to
    /// <paramref name="to"/> at 1, its soft edge just outside both: blemishes clear from the top of the face down
    /// (make-up comes on from the lips up) and the teeth are treated along the row, so a half-done treatment
    /// shows part of the face or teeth treated.
    /// </summary>
    private static void SetSweep(Material material, float from, float to, bool alongV)
    {
        material.SetFloat(S.DetailSweepFrom, from - S.SweepEdge);
        material.SetFloat(S.DetailSweepTo, to + S.SweepEdge);
        material.SetFloat(S.DetailSweepAlongV, alongV ? 1f : 0f);
    }

    private static void SetDetail(Material material, string strength, string colorName, Color color)
    {
        material.SetFloat(strength, 1f);
        material.SetColor(colorName, color);
    }
}
