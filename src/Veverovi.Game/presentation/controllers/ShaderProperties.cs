/*
 * Holds shader property names as constants, so that code such as CharacterTeeth and ShineSweep
 * writes to one shared spelling, plus a set for looking a name up.
 */
namespace Veverovi.Game.Presentation.Controllers;

/// <summary>The property names of the character shaders that the looks drive, written as the shaders spell them.</summary>
public static class ShaderProperties
{
    public const string Cutoff = "_Cutoff";
    public const string AlphaCutoff = "_AlphaCutoff";
    public const string Detail1Strength = "_Detail1Strength";
    public const string Detail2Strength = "_Detail2Strength";
    public const string Detail3Strength = "_Detail3Strength";
    public const string MaskMap = "_MaskMap";
    public const string MaskColor = "_MaskColor";
    public const string ShineLocation = "_ShineLocation";
    public const string ShineWidth = "_ShineWidth";
    public const string MainTex = "_MainTex";
    public const string Color = "_Color";
    public const string TintColor = "_TintColor";
    public const string PolishColor = "_PolishColor";
    public const string PolishReach = "_PolishReach";

    /// <summary>
    /// Filled by hand from the constants above, so a new constant must be added here too; ordinal
    /// comparison makes the lookup case-sensitive, so "_color" is not found.
    /// </summary>
    public static IReadOnlySet<string> All { get; } = new HashSet<string>(StringComparer.Ordinal)
    {
        Cutoff, AlphaCutoff, Detail1Strength, Detail2Strength, Detail3Strength, MaskMap, MaskColor, ShineLocation,
        ShineWidth, MainTex, Color, TintColor, PolishColor, PolishReach,
    };
}
