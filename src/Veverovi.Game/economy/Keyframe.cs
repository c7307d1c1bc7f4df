namespace Veverovi.Game.Economy;

/// <summary>One key of an <see cref="AnimationCurve"/>: a point with the slopes arriving at it and leaving it.</summary>
public readonly record struct Keyframe(float time, float value, float inTangent, float outTangent);
