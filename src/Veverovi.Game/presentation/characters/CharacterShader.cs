namespace Veverovi.Game.Presentation.Characters;

/// <summary>
/// The character shader ("character.vert" / "character.frag") and the names of its properties.
/// One shader draws every part; "_Surface" picks how: lit skin, cloth, hair and teeth, an eyeball,
/// a glass lens, or a shine sweep overlay.
/// </summary>
public static class CharacterShader
{
    public const string Name = "character";

    public const string Surface = "_Surface";
    public const float LitSurface = 0f;
    public const float EyeSurface = 1f;
    public const float GlassSurface = 2f;
    public const float ShineSurface = 3f;

    public const string MainTex = "_MainTex";
    public const string Color = "_Color";
    public const string TintColor = "_TintColor";
    public const string Cutoff = "_Cutoff";
    public const string AlphaCutoff = "_AlphaCutoff";
    public const string DetailMap = "_DetailMap";
    public const string Detail1Strength = "_Detail1Strength";
    public const string Detail2Strength = "_Detail2Strength";
    public const string Detail3Strength = "_Detail3Strength";
    public const string Detail1Color = "_Detail1Color";
    public const string Detail2Color = "_Detail2Color";
    public const string Detail3Color = "_Detail3Color";
    public const string DetailSweepFrom = "_DetailSweepFrom";
    public const string DetailSweepTo = "_DetailSweepTo";
    public const string DetailSweepAlongV = "_DetailSweepAlongV";

    /// <summary>Half the width, in uv, of the soft front along which a detail layer clears or comes on.</summary>
    public const float SweepEdge = 0.02f;
    public const string MaskMap = "_MaskMap";
    public const string MaskColor = "_MaskColor";
    public const string ShineLocation = "_ShineLocation";
    public const string ShineWidth = "_ShineWidth";
    public const string ShineSpan = "_ShineSpan";
    public const string Inflate = "_Inflate";
    public const string Glossiness = "_Glossiness";

    /// <summary>"_Cutoff" that hides a revealed part completely, and the one that shows it whole.</summary>
    public const float CutAway = 1.01f;
    public const float Uncut = -0.01f;

    /// <summary>The treatment mask's resting offset: the band waits behind the head.</summary>
    public const float MaskRestOffset = -0.03f;
}
