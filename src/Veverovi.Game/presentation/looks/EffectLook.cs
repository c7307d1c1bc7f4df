/*
 * Holds one effect after checking, with no nullable field, so readers need no fallbacks.
 * LookValidator starts from the kind and curve, then copies the record with the values that kind
 * uses; the other fields keep the defaults given here.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Game.Economy;
using Veverovi.Game.Presentation.Effects;

namespace Veverovi.Game.Presentation.Looks;

/// <summary>One checked effect of an element's look.</summary>
public sealed record EffectLook
{
    public required EffectKind Kind { get; init; }
    /// <summary>
    /// Stays at this default for Face, Hair, Teeth and Eyes, which are told apart by FeatureType
    /// instead.
    /// </summary>
    public string Part { get; init; } = "";
    public string Property { get; init; } = "";
    public Vector2 Range { get; init; } = new(0f, 1f);
    public Color FromColor { get; init; } = Color.White;
    public Color ToColor { get; init; } = Color.White;
    public Vector2 FromOffset { get; init; }
    public Vector2 ToOffset { get; init; }
    public int Shape { get; init; }
    public TransformPose FromPose { get; init; } = TransformPose.Identity;
    public TransformPose ToPose { get; init; } = TransformPose.Identity;
    public float Threshold { get; init; } = 1f;
    public bool Hide { get; init; }
    public int Count { get; init; } = 12;
    public int Target { get; init; }

    /// <summary>The feature operation's type, as the number of the kind's own type enumeration.</summary>
    public int FeatureType { get; init; }

    public AnimationCurve Curve { get; init; } = AnimationCurve.Linear;
}
