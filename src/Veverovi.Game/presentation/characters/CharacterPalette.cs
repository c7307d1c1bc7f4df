/*
 * Fixed colours that CharacterMaterials writes into shader properties, such as the teeth's detail
 * layers, the foam and the shine overlay; colours that vary by character come from the design.
 */
using Veverovi.Engine.Core;

namespace Veverovi.Game.Presentation.Characters;

/// <summary>The colours the character materials share, whoever wears them.</summary>
public static class CharacterPalette
{
    public static readonly Color Pimple = Color.FromHex("#D2465A");
    public static readonly Color RoughSkin = Color.FromHex("#8A6450");
    public static readonly Color Cavity = Color.FromHex("#3A2418");
    public static readonly Color Plaque = Color.FromHex("#D9B24A");
    public static readonly Color FoodBits = Color.FromHex("#5E8A2E");
    /// <summary>
    /// Eight digits carry alpha in the last pair: E6 is 230 of 255, about 0.9.
    /// </summary>
    public static readonly Color Shine = Color.FromHex("#FFFFFFE6");
    public static readonly Color Foam = Color.FromHex("#F4F8FF");
    /// <summary>
    /// Alpha C8 is about 0.78, against 0.15 for the clear lens.
    /// </summary>
    public static readonly Color MurkyLens = Color.FromHex("#6E6650C8");
    public static readonly Color ClearLens = Color.FromHex("#D8ECFF26");
    public static readonly Color StyleLens = Color.FromHex("#FFE2B033");
}
