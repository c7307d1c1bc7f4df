namespace Veverovi.Engine.Tweening;

/// <summary>
/// The arithmetic a property tween needs for one value type. Blending is written as
/// from·(1−t) + to·t so that t = 1 lands exactly on the end value, not one rounding step away.
/// </summary>
internal abstract class ValueMath<T> where T : struct
{
    public abstract T Blend(T from, T to, float t);

    public abstract T Add(T value, T offset);
}
