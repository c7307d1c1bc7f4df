using Veverovi.Engine.Core;
using Veverovi.Game.Presentation.Characters.Textures;

namespace Veverovi.Game.Presentation.Characters;

/// <summary>
/// Everything that makes one of the five characters their own person, and the colours their
/// procedures move between (start → finished). The look data reads the same colours, so a
/// treatment ends exactly on the look designed here.
/// </summary>
public sealed record CharacterDesign
{
    public required string Name { get; init; }

    /// <summary>Seeds the character's textures and the small irregularities of hair and teeth.</summary>
    public required int Seed { get; init; }

    public required FaceShape Face { get; init; }

    /// <summary>The skin at the start (dull, sallow) and once tanned and polished.</summary>
    public required Color SkinStart { get; init; }

    public required Color SkinFinished { get; init; }

    public required Color LipTint { get; init; }

    public required SkinLayers SkinLayers { get; init; }

    /// <summary>Make-up or stubble colour of the third skin layer.</summary>
    public required Color Layer3Color { get; init; }

    public required Color IrisStart { get; init; }

    public required Color IrisFinished { get; init; }

    /// <summary>The hair's shapes in the order the procedures move through them; the first is the start.</summary>
    public required IReadOnlyList<HairShape> HairShapes { get; init; }

    /// <summary>The finished hairdo, faded in by the styling procedure.</summary>
    public required HairShape StyledShape { get; init; }

    public required Color HairStart { get; init; }

    public required Color HairBleach { get; init; }

    public required Color HairFinished { get; init; }

    public required Color BrowColor { get; init; }

    /// <summary>How the bust stands on stage: most stand as built, a long-chinned one a little higher and smaller.</summary>
    public StagePose StagePose { get; init; } = StagePose.Standard;

    /// <summary>Lock thickness relative to the usual.</summary>
    public float HairVolume { get; init; } = 1f;

    public bool HasBeard { get; init; }

    public GlassesKind Glasses { get; init; }

    public bool HasBraces { get; init; }

    public bool HasCavities { get; init; }

    public bool HasPlaque { get; init; }

    /// <summary>Bits of food between the teeth, which the flossing procedure takes out.</summary>
    public bool HasFoodBits { get; init; }

    /// <summary>The rough, blotchy skin's colour: darker than light skin, ashier than dark skin, so it shows on either.</summary>
    public Color RoughSkin { get; init; } = CharacterPalette.RoughSkin;

    /// <summary>Glittering stars on the cheeks, which the finale's paint procedure reveals.</summary>
    public bool HasFacePaint { get; init; }

    /// <summary>The undershirt first, then the finale's clothes.</summary>
    public required IReadOnlyList<Garment> Clothes { get; init; }

    /// <summary>Treatment mask colours of the pimple, skin texture and skin colour stages.</summary>
    public required IReadOnlyList<Color> MaskColors { get; init; }

    public bool HasStubbleOrBeard => HasBeard || SkinLayers.HasFlag(SkinLayers.Stubble);

    public bool Wears(GarmentKind kind) => Clothes.Any(garment => garment.Kind == kind);
}
