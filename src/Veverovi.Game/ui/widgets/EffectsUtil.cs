using System.Collections;
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Scheduling;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;

namespace Veverovi.Game.UI.Widgets;

/// <summary>The shared feel of every button: the press pop, the press shake, the wobble and the looping shine strip.</summary>
public static class EffectsUtil
{
    public const float PressDuration = 0.2f;
    private const float PressScale = 1.1f;
    private const float WobbleFrequency = 20f;
    private const float WobbleLimitDegrees = 15f;

    /// <summary>Pops the target to 1.1 times its size and back over the duration, then calls back, even if it was hidden meanwhile.</summary>
    public static Tween ButtonClickEffect(Transform target, Action? onAnimationDone = null, float duration = PressDuration)
    {
        if (MotionSettings.reduced)
        {
            return StillPress(target, onAnimationDone, duration);
        }
        target.localScale = Vector3.One * PressScale;
        var pop = target.TweenLocalScale(Vector3.One, duration).WithEase(Ease.Linear);
        return onAnimationDone is null ? pop : pop.OnComplete(onAnimationDone);
    }

    /// <summary>
    /// Pops the target to 1.1 times its size and shakes the scale, fading, while it settles back to 1 over
    /// the duration; then calls back.
    /// </summary>
    public static Tween ButtonClickShakeEffect(Transform target, Action? onAnimationDone = null, float duration = PressDuration)
    {
        if (MotionSettings.reduced)
        {
            return StillPress(target, onAnimationDone, duration);
        }
        target.localScale = Vector3.One * PressScale;
        // The settle is made first so it plays first each frame; the shake then jitters around where it put the scale.
        target.TweenLocalScale(Vector3.One, duration).WithEase(Ease.Linear);
        var shake = target.ShakeLocalScale(new ShakeSettings(Duration: duration, Strength: Vector3.One, Vibrato: 10, Randomness: 90f, FadeOut: true));
        return onAnimationDone is null ? shake : shake.OnComplete(onAnimationDone);
    }

    /// <summary>
    /// A routine for the caller to start: after <paramref name="delay"/> real seconds the object wobbles about
    /// its Z axis for <paramref name="time"/> game seconds, at most 15 degrees either way, then turns back to
    /// where it was and calls back. An object destroyed meanwhile ends the routine without the call.
    /// </summary>
    public static IEnumerator ShakeOjectEffect(Transform t, float delay, float time, Action? onComplete = null)
    {
        yield return new WaitForSecondsRealtime(delay);
        if (t.isDestroyed)
        {
            yield break;
        }
        var rest = t.localRotation;
        for (var elapsed = 0f; elapsed < time; elapsed += t.host.Time.deltaTime)
        {
            t.localRotation = MotionSettings.reduced ? rest : WobbleAt(elapsed / time);
            yield return null;
            if (t.isDestroyed)
            {
                yield break;
            }
        }
        t.localRotation = rest;
        onComplete?.Invoke();
    }

    /// <summary>
    /// Sweeps a shine strip across a button for ever: from anchored X <paramref name="startPosX"/> to local X
    /// <paramref name="endPosX"/>. The callback runs only if someone completes the endless tween.
    /// </summary>
    public static Tween ButtonShineEffect(float startPosX, float endPosX, Image image, float effectTime, Action? onAnimationDone = null)
    {
        var rect = image.rectTransform;
        rect.anchoredPosition = rect.anchoredPosition with { X = startPosX };
        var rest = rect.localPosition.X;
        // With reduced motion the strip waits off the button, where it started; the sweep goes on unseen, so the
        // shine comes back the moment the player turns motion on again.
        var sweep = rect.TweenLocalX(endPosX, effectTime).WithLoops(-1).OnUpdate(() =>
        {
            if (MotionSettings.reduced)
            {
                rect.localPosition = rect.localPosition with { X = rest };
            }
        });
        return onAnimationDone is null ? sweep : sweep.OnComplete(onAnimationDone);
    }

    /// <summary>A press without motion: the target keeps its size, and the call back comes when the pop would have ended.</summary>
    private static Tween StillPress(Transform target, Action? onAnimationDone, float duration)
    {
        target.localScale = Vector3.One;
        var wait = target.TweenLocalScale(Vector3.One, duration).WithEase(Ease.Linear);
        return onAnimationDone is null ? wait : wait.OnComplete(onAnimationDone);
    }

    /// <summary>The wobble's turn at progress <paramref name="u"/> (0 to 1) through it.</summary>
    private static Quaternion WobbleAt(float u)
    {
        var degrees = Math.Clamp(MathF.Cos(WobbleFrequency * u) * 90f / MathF.PI, -WobbleLimitDegrees, WobbleLimitDegrees);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
    }
}
