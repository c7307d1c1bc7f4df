using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.UI;

namespace Veverovi.Engine.Tweening;

/// <summary>
/// Tween shortcuts for interface elements. Like <see cref="TransformTweens"/>, each tween belongs to the
/// element it moves and names its property, so a newer tween of the same kind replaces the older one and
/// destroying the element ends it. A graphic's alpha shares the "alpha" property with any other fade of it.
/// </summary>
public static class UiTweens
{
    public static PropertyTween<Vector2> TweenAnchoredPosition(this RectTransform rect, Vector2 end, float duration) =>
        Tweens.To(rect, () => rect.anchoredPosition, v => rect.anchoredPosition = v, end, duration, "anchoredPosition");

    public static PropertyTween<float> TweenAnchoredPositionX(this RectTransform rect, float end, float duration) =>
        TweenAnchoredAxis(rect, axis: 0, end, duration, "anchoredPosition.x");

    public static PropertyTween<float> TweenAnchoredPositionY(this RectTransform rect, float end, float duration) =>
        TweenAnchoredAxis(rect, axis: 1, end, duration, "anchoredPosition.y");

    public static PropertyTween<Vector2> TweenSizeDelta(this RectTransform rect, Vector2 end, float duration) =>
        Tweens.To(rect, () => rect.sizeDelta, v => rect.sizeDelta = v, end, duration, "sizeDelta");

    public static PropertyTween<Color> TweenColor(this Graphic graphic, Color end, float duration) =>
        Tweens.To(graphic, () => graphic.color, c => graphic.color = c, end, duration, "color");

    /// <summary>Fades only the alpha; red, green and blue stay as they are meanwhile.</summary>
    public static PropertyTween<float> TweenAlpha(this Graphic graphic, float end, float duration) =>
        Tweens.Alpha(graphic, () => graphic.color, c => graphic.color = c, end, duration, "alpha");

    public static PropertyTween<float> TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Tweens.To(group, () => group.alpha, a => group.alpha = a, end, duration, "alpha");

    public static PropertyTween<float> TweenFillAmount(this Image image, float end, float duration) =>
        Tweens.To(image, () => image.fillAmount, f => image.fillAmount = f, end, duration, "fillAmount");

    private static PropertyTween<float> TweenAnchoredAxis(RectTransform rect, int axis, float end, float duration, string property) =>
        Tweens.To(rect, () => rect.anchoredPosition[axis], value =>
        {
            var position = rect.anchoredPosition;
            position[axis] = value;
            rect.anchoredPosition = position;
        }, end, duration, property);
}
