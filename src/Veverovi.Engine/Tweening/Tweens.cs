using System.Numerics;
using Veverovi.Engine.Core;

namespace Veverovi.Engine.Tweening;

/// <summary>
/// What game code calls to animate: every tween made here plays on <see cref="TweenManager.Current"/>
/// from the next frame on. A tween belongs to its target (killing the target's tweens, or destroying
/// the target, ends it) and, when given a property name, replaces an older tween of the same target
/// and property.
/// </summary>
public static class Tweens
{
    private static TweenManager Manager => TweenManager.Current ??
        throw new InvalidOperationException("No tween manager is running; the host sets TweenManager.Current.");

    public static PropertyTween<float> To(
        object? target, Func<float> getter, Action<float> setter, float end, float duration, string? property = null) =>
        Play(target, property, getter, setter, end, duration, FloatMath.Instance);

    public static PropertyTween<Vector2> To(
        object? target, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration, string? property = null) =>
        Play(target, property, getter, setter, end, duration, Vector2Math.Instance);

    public static PropertyTween<Vector3> To(
        object? target, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, string? property = null) =>
        Play(target, property, getter, setter, end, duration, Vector3Math.Instance);

    public static PropertyTween<Color> To(
        object? target, Func<Color> getter, Action<Color> setter, Color end, float duration, string? property = null) =>
        Play(target, property, getter, setter, end, duration, ColorMath.Instance);

    /// <summary>Turns a rotation along the shortest arc.</summary>
    public static PropertyTween<Quaternion> To(
        object? target, Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration,
        string? property = null) =>
        Play(target, property, getter, setter, end, duration, QuaternionMath.Instance);

    /// <summary>Fades only the alpha of a colour property; red, green and blue stay as they are meanwhile.</summary>
    public static PropertyTween<float> Alpha(
        object? target, Func<Color> getter, Action<Color> setter, float endAlpha, float duration, string? property = null)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return To(target, () => getter().A, alpha => setter(getter().WithAlpha(alpha)), endAlpha, duration, property);
    }

    /// <summary>Runs a free value from <paramref name="from"/> to <paramref name="to"/>, handing each step to <paramref name="onValue"/>.</summary>
    public static PropertyTween<float> Value(object? target, float from, float to, float duration, Action<float> onValue) =>
        PlayValue(target, from, to, duration, onValue, FloatMath.Instance);

    public static PropertyTween<Vector2> Value(
        object? target, Vector2 from, Vector2 to, float duration, Action<Vector2> onValue) =>
        PlayValue(target, from, to, duration, onValue, Vector2Math.Instance);

    public static PropertyTween<Vector3> Value(
        object? target, Vector3 from, Vector3 to, float duration, Action<Vector3> onValue) =>
        PlayValue(target, from, to, duration, onValue, Vector3Math.Instance);

    /// <summary>Shakes a position, rotation or scale around its value when the shake begins, ending exactly there.</summary>
    public static ShakeTween Shake(
        object? target, Func<Vector3> getter, Action<Vector3> setter, ShakeSettings settings, string? property = null)
    {
        var manager = Manager;
        return manager.Add(new ShakeTween(target, property, getter, setter, settings, manager.Random));
    }

    /// <summary>Calls back after the given seconds of game time, unless the target's tweens are killed first.</summary>
    public static CallbackTween DelayedCall(object? target, float seconds, Action callback) =>
        Manager.Add(new CallbackTween(target, seconds, callback));

    /// <summary>An empty sequence to fill with <see cref="Sequence.Append"/> and its relatives before the next frame.</summary>
    public static Sequence Sequence(object? target = null) => Manager.Add(new Sequence(target));

    /// <summary>Ends every tween of the target without completing it; answers how many ended.</summary>
    public static int Kill(object target, bool complete = false) => Manager.KillTarget(target, complete);

    /// <summary>Jumps every tween of the target to its end, runs its completion and ends it.</summary>
    public static int Complete(object target) => Manager.CompleteTarget(target);

    public static void KillAll(bool complete = false) => Manager.KillAll(complete);

    public static void RestartAll() => Manager.RestartAll();

    public static bool IsTweening(object target) => Manager.IsTweening(target);

    /// <summary>Puts a tween that was rewound for a replay back on the current manager.</summary>
    internal static void Play(Tween tween) => Manager.Readmit(tween);

    private static PropertyTween<T> Play<T>(
        object? target, string? property, Func<T> getter, Action<T> setter, T end, float duration, ValueMath<T> math)
        where T : struct
    {
        ArgumentNullException.ThrowIfNull(getter);
        return Manager.Add(new PropertyTween<T>(target, property, getter, setter, givenStart: null, end, duration, math));
    }

    private static PropertyTween<T> PlayValue<T>(
        object? target, T from, T to, float duration, Action<T> onValue, ValueMath<T> math) where T : struct =>
        Manager.Add(new PropertyTween<T>(target, property: null, getter: null, onValue, from, to, duration, math));
}
