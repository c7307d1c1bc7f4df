using System.Numerics;
using Veverovi.Engine.Core;

namespace Veverovi.Game.Presentation;

/// <summary>Linear blends with the amount clamped to [0, 1], the way every look value moves between its ends.</summary>
public static class Blend
{
    public static float Clamp01(float t) => float.IsNaN(t) ? 0f : Math.Clamp(t, 0f, 1f);

    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static Color Lerp(Color from, Color to, float t) => Color.Lerp(from, to, Clamp01(t));

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Clamp01(t));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Clamp01(t));

    /// <summary>The mirrored ramp of foam and braces: 1 at 0, down to 0 at one half, back to 1 at 1.</summary>
    public static float InAndOut(float v) => v <= 0.5f ? 1f - 2f * v : (v - 0.5f) * 2f;
}
