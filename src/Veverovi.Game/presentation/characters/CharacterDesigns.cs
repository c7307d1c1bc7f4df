/*
 * Holds the looks of the five characters as data, built once when the type is first used and
 * handed out by index. Each private method fills one CharacterDesign, All collects them, and Get
 * checks the index for callers such as CharacterBuilder.Build. Values a design leaves out fall
 * back to the record's defaults: only Amy sets a StagePose and only Starr a RoughSkin. Order
 * matters inside the lists too, since the first hair shape is the one worn at the start and the
 * undershirt leads the clothes.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Game.Economy;
using Veverovi.Game.Presentation.Characters.Textures;

namespace Veverovi.Game.Presentation.Characters;

/// <summary>The five characters, in the order of <see cref="Constants.charactersName"/>.</summary>
public static class CharacterDesigns
{
    /// <summary>
    /// Must stay above All: static initializers run from top to bottom, and the methods All calls
    /// read this field, so below it every design would get null for MaskColors. The order is
    /// pimples, skin texture, skin colour, which makes the first mask #9ED9A0 and the last #FFC7A8.
    /// All five designs hold this same array, so changing an element would change the masks of
    /// every character.
    /// </summary>
    private static readonly Color[] TreatmentMasks = [Color.FromHex("#9ED9A0"), Color.FromHex("#F4F1EA"), Color.FromHex("#FFC7A8")];

    /// <summary>
    /// The position in this list is the character index, and each method also takes its name from a
    /// fixed index: Owin 0, Amy 1, Willie 2, Shin 3, Starr 4. Reorder one without the other and
    /// Get(1) would return a design under another character's name. With five entries Get accepts 0
    /// to 4 and throws for -1 or 5. The list is filled once, so repeated calls return the same
    /// instances. A charactersName with fewer than five entries would make the type's
    /// initialization fail. A new character needs a method, an entry here and a name at the same
    /// index.
    /// </summary>
    public static IReadOnlyList<CharacterDesign> All { get; } = [Owin(), Amy(), Willie(), Shin(), Starr()];

    /// <summary>The design of the character with this index, or an error naming the index.</summary>
    public static CharacterDesign Get(int index) =>
        index >= 0 && index < All.Count ? All[index] : throw new ArgumentOutOfRangeException(nameof(index), $"there is no character {index}");

    /// <summary>A round-faced young man: bald, spotty, braces and murky glasses; ends with a quiff, shirt and blazer.</summary>
    private static CharacterDesign Owin() => new()
    {
        Name = Constants.charactersName[0],
        Seed = 101,
        Face = new FaceShape(new Vector3(1.0f, 1.1f, 0.98f), JawWidth: 0.55f, ChinPoint: 0.3f, CheekFullness: 0.6f,
            NoseSize: new Vector3(0.15f, 0.13f, 0.15f), EarSize: 1f),
        SkinStart = Color.FromHex("#D2B08E"),
        SkinFinished = Color.FromHex("#EDBE98"),
        LipTint = Color.FromHex("#E08A86"),
        SkinLayers = SkinLayers.Pimples | SkinLayers.Roughness,
        Layer3Color = Color.FromHex("#4A3A36"),
        IrisStart = Color.FromHex("#6B4A2E"),
        IrisFinished = Color.FromHex("#6B4A2E"),
        HairShapes = [HairShape.Bald, HairShape.Shaggy, HairShape.Trimmed],
        StyledShape = HairShape.Quiff,
        HairStart = Color.FromHex("#4A3020"),
        HairBleach = Color.FromHex("#C9A46A"),
        HairFinished = Color.FromHex("#3B2418"),
        BrowColor = Color.FromHex("#3B2418"),
        Glasses = GlassesKind.Thick,
        HasBraces = true,
        Clothes =
        [
            new Garment(GarmentKind.Undershirt, Color.FromHex("#9AA08A"), Color.FromHex("#7E846F"), ClothPattern.Jersey),
            new Garment(GarmentKind.Shirt, Color.FromHex("#A9D4F5"), Color.FromHex("#FFFFFF"), ClothPattern.Poplin),
            new Garment(GarmentKind.Coat, Color.FromHex("#2F3F73"), Color.FromHex("#22305A"), ClothPattern.Twill),
        ],
        MaskColors = TreatmentMasks,
    };

    /// <summary>A heart-faced young woman: frizzy mousy hair, squinting grey eyes; ends with copper curls and a knit vest.</summary>
    private static CharacterDesign Amy() => new()
    {
        Name = Constants.charactersName[1],
        Seed = 202,
        Face = new FaceShape(new Vector3(0.96f, 1.12f, 0.95f), JawWidth: 0.3f, ChinPoint: 0.7f, CheekFullness: 0.4f,
            NoseSize: new Vector3(0.1f, 0.09f, 0.11f), EarSize: 0.85f),
        SkinStart = Color.FromHex("#C8B0A6"),
        SkinFinished = Color.FromHex("#F6C4A4"),
        LipTint = Color.FromHex("#E8747E"),
        SkinLayers = SkinLayers.Pimples | SkinLayers.Roughness,
        Layer3Color = Color.FromHex("#D9506E"),
        IrisStart = Color.FromHex("#7D8285"),
        IrisFinished = Color.FromHex("#2FB46A"),
        HairShapes = [HairShape.Long, HairShape.Curls],
        StyledShape = HairShape.Curls,
        HairStart = Color.FromHex("#8A7A62"),
        HairBleach = Color.FromHex("#EAD6A4"),
        HairFinished = Color.FromHex("#D0562F"),
        BrowColor = Color.FromHex("#6E5E48"),
        HairVolume = 1.1f,
        // Her long chin and deep neckline would sit on the spark plug: she stands higher and a touch smaller, her
        // hair's top where the others' is.
        StagePose = new StagePose(Lift: 0.3f, Scale: 0.9f),
        HasCavities = true,
        Clothes =
        [
            new Garment(GarmentKind.Undershirt, Color.FromHex("#B9AE9C"), Color.FromHex("#9E937F"), ClothPattern.Jersey),
            new Garment(GarmentKind.Vest, Color.FromHex("#9B72E8"), Color.FromHex("#F2E8FF"), ClothPattern.Knit),
        ],
        MaskColors = TreatmentMasks,
    };

    /// <summary>A square-jawed older man: bald with a bushy beard, plaque and murky glasses; ends sharp in shirt, tie and tweed.</summary>
    private static CharacterDesign Willie() => new()
    {
        Name = Constants.charactersName[2],
        Seed = 303,
        Face = new FaceShape(new Vector3(1.05f, 1.05f, 1.0f), JawWidth: 0.95f, ChinPoint: 0.15f, CheekFullness: 0.7f,
            NoseSize: new Vector3(0.2f, 0.17f, 0.2f), EarSize: 1.15f),
        SkinStart = Color.FromHex("#B08A6C"),
        SkinFinished = Color.FromHex("#DDA37A"),
        LipTint = Color.FromHex("#C9796E"),
        SkinLayers = SkinLayers.Roughness | SkinLayers.Stubble,
        Layer3Color = Color.FromHex("#5B5A60"),
        IrisStart = Color.FromHex("#5C7A99"),
        IrisFinished = Color.FromHex("#5C7A99"),
        HairShapes = [HairShape.Bald, HairShape.Shaggy, HairShape.Trimmed],
        StyledShape = HairShape.SidePart,
        HairStart = Color.FromHex("#A8A4A0"),
        HairBleach = Color.FromHex("#E6E2DC"),
        HairFinished = Color.FromHex("#C9C6C2"),
        BrowColor = Color.FromHex("#8E8A86"),
        HasBeard = true,
        Glasses = GlassesKind.Thick,
        HasPlaque = true,
        HasFoodBits = true,
        Clothes =
        [
            new Garment(GarmentKind.Undershirt, Color.FromHex("#D6CDB4"), Color.FromHex("#BDB39A"), ClothPattern.Jersey),
            new Garment(GarmentKind.Shirt, Color.FromHex("#F6F6F2"), Color.FromHex("#FFFFFF"), ClothPattern.Poplin),
            new Garment(GarmentKind.Tie, Color.FromHex("#D8344A"), Color.FromHex("#A8243A"), ClothPattern.Twill),
            new Garment(GarmentKind.Coat, Color.FromHex("#77727C"), Color.FromHex("#5E5A63"), ClothPattern.Tweed),
        ],
        MaskColors = TreatmentMasks,
    };

    /// <summary>A narrow-faced young man: spiky black hair, stubble, squint and braces; ends with indigo side part, fine glasses and a tie.</summary>
    private static CharacterDesign Shin() => new()
    {
        Name = Constants.charactersName[3],
        Seed = 404,
        Face = new FaceShape(new Vector3(0.94f, 1.15f, 0.95f), JawWidth: 0.45f, ChinPoint: 0.5f, CheekFullness: 0.35f,
            NoseSize: new Vector3(0.11f, 0.14f, 0.13f), EarSize: 0.95f),
        SkinStart = Color.FromHex("#CFAE8A"),
        SkinFinished = Color.FromHex("#EABF96"),
        LipTint = Color.FromHex("#D9837C"),
        SkinLayers = SkinLayers.Pimples | SkinLayers.Stubble,
        Layer3Color = Color.FromHex("#3E3A44"),
        IrisStart = Color.FromHex("#3B2A20"),
        IrisFinished = Color.FromHex("#D8962E"),
        HairShapes = [HairShape.Spikes, HairShape.SidePart],
        StyledShape = HairShape.SidePart,
        HairStart = Color.FromHex("#1E1B22"),
        HairBleach = Color.FromHex("#D8C9A0"),
        HairFinished = Color.FromHex("#3347A8"),
        BrowColor = Color.FromHex("#1E1B22"),
        Glasses = GlassesKind.Stylish,
        HasBraces = true,
        Clothes =
        [
            new Garment(GarmentKind.Undershirt, Color.FromHex("#CFE3DA"), Color.FromHex("#B5CCC2"), ClothPattern.Poplin),
            new Garment(GarmentKind.Tie, Color.FromHex("#1FA39B"), Color.FromHex("#167A74"), ClothPattern.Twill),
        ],
        MaskColors = TreatmentMasks,
    };

    /// <summary>A full-cheeked young woman with dark skin: big messy hair, cavities and plaque; ends with berry curls, make-up and a coral coat.</summary>
    private static CharacterDesign Starr() => new()
    {
        Name = Constants.charactersName[4],
        Seed = 505,
        Face = new FaceShape(new Vector3(1.02f, 1.06f, 0.98f), JawWidth: 0.6f, ChinPoint: 0.35f, CheekFullness: 0.9f,
            NoseSize: new Vector3(0.16f, 0.12f, 0.14f), EarSize: 0.9f),
        SkinStart = Color.FromHex("#7A5C4C"),
        SkinFinished = Color.FromHex("#94593A"),
        LipTint = Color.FromHex("#B8606A"),
        SkinLayers = SkinLayers.Roughness | SkinLayers.MakeUp,
        RoughSkin = Color.FromHex("#B4A094"),
        Layer3Color = Color.FromHex("#D63C78"),
        IrisStart = Color.FromHex("#4A3426"),
        IrisFinished = Color.FromHex("#8E5CD8"),
        HairShapes = [HairShape.Long, HairShape.Bob, HairShape.Curls],
        StyledShape = HairShape.Curls,
        HairStart = Color.FromHex("#3A2418"),
        HairBleach = Color.FromHex("#D9B27A"),
        HairFinished = Color.FromHex("#E0457B"),
        BrowColor = Color.FromHex("#2A1A12"),
        HairVolume = 1.25f,
        HasBraces = true,
        HasCavities = true,
        HasPlaque = true,
        HasFacePaint = true,
        Clothes =
        [
            new Garment(GarmentKind.Undershirt, Color.FromHex("#A7A3B3"), Color.FromHex("#8E8A9A"), ClothPattern.Jersey),
            new Garment(GarmentKind.Coat, Color.FromHex("#FF6F61"), Color.FromHex("#FFB020"), ClothPattern.Twill),
        ],
        MaskColors = TreatmentMasks,
    };
}
