using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;

namespace Veverovi.Game.UI.Widgets;

/// <summary>The shared feel of every button: the press pop and the looping shine strip.</summary>
public static class EffectsUtil
{
    public const float PressDuration = 0.2f;
    private const float PressScale = 1.1f;

    /// <summary>Pops the target to 1.1 times its size and back over the duration, then calls back, even if it was hidden meanwhile.</summary>
    public static Tween ButtonClickEffect(Transform target, Action? onAnimationDone = null, float duration = PressDuration)
    {
        target.localScale = Vector3.One * PressScale;
        var pop = target.TweenLocalScale(Vector3.One, duration);
        return onAnimationDone is null ? pop : pop.OnComplete(onAnimationDone);
    }

    /// <summary>Sweeps a shine strip across a button from <paramref name="startPosX"/> to <paramref name="endPosX"/>, for ever.</summary>
    public static Tween ButtonShineEffect(float startPosX, float endPosX, Image image, float effectTime)
    {
        var rect = image.rectTransform;
        rect.anchoredPosition = rect.anchoredPosition with { X = startPosX };
        return rect.TweenLocalX(endPosX, effectTime).WithLoops(-1);
    }
}
