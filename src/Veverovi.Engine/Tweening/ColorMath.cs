/*
 * Blends and offsets colours channel by channel, alpha included, through FloatMath.
 */
using Veverovi.Engine.Core;

namespace Veverovi.Engine.Tweening;

internal sealed class ColorMath : ValueMath<Color>
{
    public static readonly ColorMath Instance = new();

    /// <summary>
    /// t is not clamped here, so a back ease can push a channel beyond both end colours.
    /// </summary>
    public override Color Blend(Color from, Color to, float t) => new(
        FloatMath.Instance.Blend(from.R, to.R, t),
        FloatMath.Instance.Blend(from.G, to.G, t),
        FloatMath.Instance.Blend(from.B, to.B, t),
        FloatMath.Instance.Blend(from.A, to.A, t));

    public override Color Add(Color value, Color offset) =>
        new(value.R + offset.R, value.G + offset.G, value.B + offset.B, value.A + offset.A);
}
