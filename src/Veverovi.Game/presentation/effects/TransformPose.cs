/*
 * Captures a transform's local position, angles and scale as one immutable value that can be
 * blended, combined with a relative pose and written back.
 */
using System.Numerics;
using Veverovi.Engine.Core;

namespace Veverovi.Game.Presentation.Effects;

/// <summary>A local pose of a part: position, Euler angles in degrees and scale.</summary>
public readonly record struct TransformPose(Vector3 position, Vector3 eulerAngles, Vector3 scale)
{
    /// <summary>
    /// Scale is one here, whereas default(TransformPose) has scale zero and would collapse the
    /// part.
    /// </summary>
    public static TransformPose Identity { get; } = new(Vector3.Zero, Vector3.Zero, Vector3.One);

    public static TransformPose Of(Transform transform) =>
        new(transform.localPosition, transform.localEulerAngles, transform.localScale);

    /// <summary>
    /// Euler angles blend as plain numbers, not along the shortest turn: 350 to 10 at t 0.5 gives
    /// 180.
    /// </summary>
    public static TransformPose Between(TransformPose from, TransformPose to, float t) => new(
        Blend.Lerp(from.position, to.position, t),
        Blend.Lerp(from.eulerAngles, to.eulerAngles, t),
        Blend.Lerp(from.scale, to.scale, t));

    /// <summary>This pose moved, turned and scaled by a relative one.</summary>
    public TransformPose Compose(TransformPose relative) =>
        new(position + relative.position, eulerAngles + relative.eulerAngles, scale * relative.scale);

    public void ApplyTo(Transform? transform)
    {
        if (transform is null)
        {
            return;
        }
        transform.localPosition = position;
        transform.localEulerAngles = eulerAngles;
        transform.localScale = scale;
    }
}
