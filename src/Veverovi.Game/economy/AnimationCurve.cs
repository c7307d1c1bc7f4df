namespace Veverovi.Game.Economy;

/// <summary>
/// A float-to-float curve through keys, a cubic Hermite segment between each pair of neighbours.
/// Before the first key and after the last it holds their values. Without keys it is the straight
/// line through (0, 0) and (1, 1), the curve an element gets when none was authored.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    public AnimationCurve(IEnumerable<Keyframe> keys)
    {
        _keys = keys.OrderBy(key => key.time).ToArray();
    }

    public static AnimationCurve Linear { get; } = new([]);

    public IReadOnlyList<Keyframe> keys => _keys;

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
        {
            return time;
        }

        if (time <= _keys[0].time)
        {
            return _keys[0].value;
        }

        int next = Array.FindIndex(_keys, key => key.time > time);
        return next < 0 ? _keys[^1].value : Hermite(_keys[next - 1], _keys[next], time);
    }

    private static float Hermite(Keyframe from, Keyframe to, float time)
    {
        float span = to.time - from.time;
        float s = (time - from.time) / span;
        float s2 = s * s;
        float s3 = s2 * s;
        float h00 = (2f * s3) - (3f * s2) + 1f;
        float h10 = s3 - (2f * s2) + s;
        float h01 = (-2f * s3) + (3f * s2);
        float h11 = s3 - s2;
        return (h00 * from.value) + (h10 * span * from.outTangent) + (h01 * to.value) + (h11 * span * to.inTangent);
    }
}
