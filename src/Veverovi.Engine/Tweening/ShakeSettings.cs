using System.Numerics;

namespace Veverovi.Engine.Tweening;

/// <summary>
/// How a shake moves a value around its resting point.
/// <paramref name="Strength"/> is the largest offset per axis (an axis of 0 stays still);
/// <paramref name="Vibrato"/> is how many direction changes happen per second;
/// <paramref name="Randomness"/> (0 to 180 degrees) is how far each new direction may stray from
/// straight back; <paramref name="FadeOut"/> shrinks the offsets towards the end;
/// <paramref name="Snapping"/> rounds every shown value to whole numbers (pixel-exact UI).
/// </summary>
public readonly record struct ShakeSettings(
    float Duration,
    Vector3 Strength,
    int Vibrato = 10,
    float Randomness = 90f,
    bool FadeOut = true,
    bool Snapping = false);
