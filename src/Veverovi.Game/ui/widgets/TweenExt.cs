using System.Numerics;
using Veverovi.Engine.Tweening;

namespace Veverovi.Game.UI.Widgets;

/// <summary>
/// Delayed calls and free value tweens that belong to a target: killing the target's tweens, or destroying
/// it, ends them, so a call scheduled by a screen cannot outlive it.
/// </summary>
public static class TweenExt
{
    /// <summary>Calls back after <paramref name="delay"/> seconds of game time unless the target's tweens are killed first.</summary>
    public static CallbackTween DOInvoke(object target, float delay, Action callback) => Tweens.DelayedCall(target, delay, callback);

    public static PropertyTween<float> DOFloat(object target, float start, float end, float time, Action<float>? onUpdate = null) =>
        Tweens.Value(target, start, end, time, onUpdate ?? (static _ => { }));

    public static PropertyTween<Vector2> DOVector2(object target, Vector2 start, Vector2 end, float time, Action<Vector2>? onUpdate = null) =>
        Tweens.Value(target, start, end, time, onUpdate ?? (static _ => { }));

    public static PropertyTween<Vector3> DOVector3(object target, Vector3 start, Vector3 end, float time, Action<Vector3>? onUpdate = null) =>
        Tweens.Value(target, start, end, time, onUpdate ?? (static _ => { }));
}
