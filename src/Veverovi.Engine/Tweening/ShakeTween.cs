using System.Numerics;

namespace Veverovi.Engine.Tweening;

/// <summary>
/// Jitters a 3-vector (a position, rotation or scale) around its resting value and puts it back exactly
/// there at the end. The path is a chain of random offsets laid out when the shake begins, drawn from
/// the manager's seedable random source, so tests can repeat it. When something else moves the value
/// meanwhile (a drop that is shaken on the way down), the shake follows and jitters around the new place.
/// </summary>
public sealed class ShakeTween : Tween
{
    private const float MaxRandomness = 180f;

    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Random _random;
    private readonly Vector3 _strength;
    private readonly Vector3 _axes;
    private readonly float _straying;
    private readonly bool _fadeOut;
    private readonly bool _snapping;

    /// <summary>Offsets at even steps through the shake; the first and the last are zero.</summary>
    private readonly Vector3[] _path;

    private Vector3 _origin;

    /// <summary>What the getter answered right after the last write; any other answer means someone else moved it.</summary>
    private Vector3 _lastRead;

    internal ShakeTween(
        object? target, string? property, Func<Vector3> getter, Action<Vector3> setter, ShakeSettings settings,
        Random random)
        : base(target, property, settings.Duration, Ease.Linear)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        _random = random;
        _strength = settings.Strength;
        _axes = new Vector3(Axis(settings.Strength.X), Axis(settings.Strength.Y), Axis(settings.Strength.Z));
        _straying = Math.Clamp(settings.Randomness, 0f, MaxRandomness) / MaxRandomness;
        _fadeOut = settings.FadeOut;
        _snapping = settings.Snapping;
        var segments = Math.Max(2, (int)MathF.Round(Math.Max(settings.Vibrato, 1) * settings.Duration));
        _path = new Vector3[segments + 1];
    }

    private protected override void Begin()
    {
        _origin = _lastRead = _getter();
        LayOutPath();
    }

    private protected override void RenderAt(long cycle, double cycleTime, bool silent)
    {
        var current = _getter();
        if (current != _lastRead)
        {
            _origin = current;
        }
        var value = _origin + OffsetAt(Easing.Evaluate(Ease, Progress(cycle, cycleTime)));
        _setter(_snapping ? Vector3.Round(value) : value);
        _lastRead = _getter();
    }

    private static float Axis(float strength) => strength != 0f ? 1f : 0f;

    private void LayOutPath()
    {
        var inner = _path.Length - 2;
        var direction = RandomDirection();
        for (var i = 1; i <= inner; i++)
        {
            var amplitude = _fadeOut ? 1f - (i - 1) / (float)inner : 1f;
            _path[i] = direction * _strength * amplitude;
            direction = NextDirection(direction);
        }
    }

    /// <summary>Roughly back the way it came, strayed by the randomness, so the value swings to and fro.</summary>
    private Vector3 NextDirection(Vector3 previous)
    {
        var next = Vector3.Lerp(-previous, RandomDirection(), _straying);
        return next.LengthSquared() > 1e-6f ? Vector3.Normalize(next) : -previous;
    }

    /// <summary>A random unit direction using only the axes the shake may move.</summary>
    private Vector3 RandomDirection()
    {
        if (_axes == Vector3.Zero)
        {
            return Vector3.Zero;
        }
        for (var attempt = 0; attempt < 8; attempt++)
        {
            var candidate = new Vector3(RandomSigned(), RandomSigned(), RandomSigned()) * _axes;
            if (candidate.LengthSquared() > 0.01f)
            {
                return Vector3.Normalize(candidate);
            }
        }
        return Vector3.Normalize(_axes);
    }

    private float RandomSigned() => _random.NextSingle() * 2f - 1f;

    private Vector3 OffsetAt(float progress)
    {
        var position = progress * (_path.Length - 1);
        var index = Math.Clamp((int)position, 0, _path.Length - 2);
        return Vector3.Lerp(_path[index], _path[index + 1], position - index);
    }
}
