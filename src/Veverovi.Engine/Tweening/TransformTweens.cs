/*
 * Builds tweens that read and write a transform through a getter and a setter closure, handing
 * them to Tweens.To or Tweens.Shake with the transform as target and a property name as key. The
 * manager compares target and key exactly when a tween joins, so only tweens with an identical key
 * replace one another. Single-axis tweens all go through TweenAxis, while the scalar scale and
 * Euler overloads convert their end value and forward to the main overload.
 */
using System.Numerics;
using Veverovi.Engine.Core;

namespace Veverovi.Engine.Tweening;

/// <summary>
/// Tween shortcuts for a transform. Each tween belongs to the transform, so destroying its object ends
/// it, and names the property it drives, so a newer tween of the same kind replaces the older one.
/// Rotations turn along the shortest arc; Euler angles are in degrees.
/// </summary>
public static class TransformTweens
{
    public static PropertyTween<Vector3> TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(transform, () => transform.localPosition, v => transform.localPosition = v, end, duration, "localPosition");

    public static PropertyTween<float> TweenLocalX(this Transform transform, float end, float duration) =>
        TweenAxis(transform, world: false, axis: 0, end, duration, "localPosition.x");

    /// <summary>
    /// The key differs from that of the x tween, so both can run at once on one transform, each
    /// with its own ease and duration.
    /// </summary>
    public static PropertyTween<float> TweenLocalY(this Transform transform, float end, float duration) =>
        TweenAxis(transform, world: false, axis: 1, end, duration, "localPosition.y");

    public static PropertyTween<Vector3> TweenPosition(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(transform, () => transform.position, v => transform.position = v, end, duration, "position");

    public static PropertyTween<float> TweenPositionX(this Transform transform, float end, float duration) =>
        TweenAxis(transform, world: true, axis: 0, end, duration, "position.x");

    public static PropertyTween<float> TweenPositionY(this Transform transform, float end, float duration) =>
        TweenAxis(transform, world: true, axis: 1, end, duration, "position.y");

    public static PropertyTween<Vector3> TweenLocalScale(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(transform, () => transform.localScale, v => transform.localScale = v, end, duration, "localScale");

    /// <summary>
    /// Sets the same end on all three axes: 2 becomes (2, 2, 2), so a non-uniform scale ends
    /// uniform.
    /// </summary>
    public static PropertyTween<Vector3> TweenLocalScale(this Transform transform, float end, float duration) =>
        transform.TweenLocalScale(new Vector3(end), duration);

    public static PropertyTween<Quaternion> TweenLocalRotation(this Transform transform, Quaternion end, float duration) =>
        Tweens.To(transform, () => transform.localRotation, q => transform.localRotation = q, end, duration, "localRotation");

    /// <summary>
    /// The angles become one orientation before the tween is made, so whole turns are lost: 360
    /// degrees about an axis ends where 0 does.
    /// </summary>
    public static PropertyTween<Quaternion> TweenLocalRotation(this Transform transform, Vector3 endDegrees, float duration) =>
        transform.TweenLocalRotation(EulerAngles.ToQuaternion(endDegrees), duration);

    /// <summary>
    /// The "shake." key keeps a shake from replacing a running move of the same position; the shake
    /// then jitters around wherever the move has put it.
    /// </summary>
    public static ShakeTween ShakeLocalPosition(this Transform transform, ShakeSettings settings) =>
        Tweens.Shake(transform, () => transform.localPosition, v => transform.localPosition = v, settings, "shake.localPosition");

    /// <summary>Shakes the local rotation; the strength is in degrees per axis.</summary>
    public static ShakeTween ShakeLocalRotation(this Transform transform, ShakeSettings settings) =>
        Tweens.Shake(
            transform, () => transform.localEulerAngles, v => transform.localEulerAngles = v, settings, "shake.localRotation");

    /// <summary>
    /// Offsets are added to the scale, not multiplied: resting at 1 with strength 0.2, an axis
    /// stays within 0.8 to 1.2.
    /// </summary>
    public static ShakeTween ShakeLocalScale(this Transform transform, ShakeSettings settings) =>
        Tweens.Shake(transform, () => transform.localScale, v => transform.localScale = v, settings, "shake.localScale");

    private static PropertyTween<float> TweenAxis(
        Transform transform, bool world, int axis, float end, float duration, string property)
    {
        Func<Vector3> read = world ? () => transform.position : () => transform.localPosition;
        Action<Vector3> write = world ? v => transform.position = v : v => transform.localPosition = v;
        return Tweens.To(transform, () => read()[axis], value =>
        {
            // Reads the whole vector anew on each write so that changes to the other axes survive:
            // with x driven to 2 while y has moved to 5, (1, 5, 0) becomes (2, 5, 0). The vector
            // is a local copy, so it must be written back.
            var position = read();
            position[axis] = value;
            write(position);
        }, end, duration, property);
    }
}
