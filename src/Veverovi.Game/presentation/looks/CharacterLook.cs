/*
 * Describes one character as init-only data: its model, colours, ranges, starting states and the
 * effects each element drives. CharacterLookInstaller.Install copies these values onto the
 * controllers it adds to the model. Name, ModelType, File and Elements must be given, while the
 * other settings have defaults.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Game.Economy;

namespace Veverovi.Game.Presentation.Looks;

/// <summary>A character's checked look: its feature settings and, for every element, the effects it drives.</summary>
public sealed record CharacterLook
{
    public required string Name { get; init; }
    public required ModelType ModelType { get; init; }
    public required string File { get; init; }

    public Color DarkSkin { get; init; } = Color.White;
    public Color NormalSkin { get; init; } = Color.White;
    /// <summary>
    /// Needs at least three entries, because the installer reads indexes 0 to 2 for the face masks.
    /// </summary>
    public IReadOnlyList<Color> MaskColors { get; init; } = [Color.White, Color.White, Color.White];

    public Color HairStart { get; init; } = Color.White;
    public Color HairBleach { get; init; } = Color.White;
    public Color HairFinal { get; init; } = Color.White;
    public float HairInitialAlpha { get; init; }
    public Vector2 HairRawForm { get; init; } = new(1f, 15f);
    public Vector2 HairLengthRange { get; init; } = new(100f, 2f);
    public float HairCutLength { get; init; } = 2.5f;
    public bool HairGrownAtStart { get; init; }
    public bool HairCutAtStart { get; init; }

    public Color NormalGlasses { get; init; } = Color.White;
    public Color AbnormalGlasses { get; init; } = Color.White;
    /// <summary>
    /// The installer gives this angle a sign for each eye by its side of the face.
    /// </summary>
    public float SquintDegrees { get; init; }
    public float LidMaxAngle { get; init; } = 70f;
    public bool UseLaser { get; init; } = true;

    /// <summary>Index 0 is unused; 1 glasses, 2 squint, 3 lens colour.</summary>
    public IReadOnlyList<Color> TreatmentColors { get; init; } = [Color.White, Color.White, Color.White, Color.White];

    /// <summary>
    /// Added to the glasses' resting local position, so zero leaves them in place.
    /// </summary>
    public Vector3 GlassesLiftPosition { get; init; }
    public float GlassesLiftPitch { get; init; }

    public required IReadOnlyDictionary<ElementType, IReadOnlyList<EffectLook>> Elements { get; init; }

    /// <summary>
    /// An element the look does not list gives an empty list, so callers can loop without a null
    /// check.
    /// </summary>
    public IReadOnlyList<EffectLook> EffectsOf(ElementType elementType) =>
        Elements.TryGetValue(elementType, out var effects) ? effects : [];
}
