using System.Numerics;

namespace Veverovi.Game.Presentation.Characters;

/// <summary>
/// The proportions that make a face its own: head size, how wide and square the jaw is, how full
/// the cheeks are, and the nose and ears.
/// </summary>
public sealed record FaceShape(
    Vector3 HeadRadii,
    float JawWidth,
    float ChinPoint,
    float CheekFullness,
    Vector3 NoseSize,
    float EarSize);
