using Veverovi.Engine.Core;
using Veverovi.Game.Economy.Content;
using Veverovi.Game.UI;

namespace Veverovi.Game.Rewards.Wheel;

/// <summary>
/// Turns the wheel: the sector is drawn by weight before the wheel moves, then the wheel turns four extra full
/// turns onto it over 4.5 seconds, easing in and out (smootherstep), ticking every ten
/// degrees and thumping when it stops. The next spin starts where this one stopped.
/// </summary>
public sealed class FortuneWheelManager : Behaviour
{
    public const float SpinSeconds = 4.5f;
    private const float ExtraTurns = 4f * 360f;
    private const float TimeDivisor = 3f;
    private const float LerpEnd = SpinSeconds / TimeDivisor;
    private const float TickDegrees = 10f;

    private readonly WheelFace _circle;
    private readonly IReadOnlyList<FortuneWheelSector> _sectors;
    private bool _isStarted;
    private float _startAngle;
    private float _finalAngle;
    private float _currentLerpRotationTime;
    private int _finalSector;

    public FortuneWheelManager(WheelFace circle, IReadOnlyList<FortuneWheelSector> sectors)
    {
        _circle = circle;
        _sectors = sectors;
    }

    /// <summary>The draw's source of chance; tests seed it.</summary>
    public Random random { get; set; } = new();

    /// <summary>Called with the prize index of the sector the wheel stopped on.</summary>
    public Action<int>? onSpinStopped { get; set; }

    public bool isSpinning => _isStarted;

    /// <summary>What turns: the disc and its labels.</summary>
    public WheelFace Circle => _circle;

    public IReadOnlyList<FortuneWheelSector> sectors => _sectors;

    /// <summary>The sector the running or last spin stops on.</summary>
    public int finalSector => _finalSector;

    /// <summary>
    /// Draws a whole number from 1 to the total weight less one and gives the first sector whose running weight
    /// reaches it; the first sector when none does (all weights 0).
    /// </summary>
    public static int ChooseSector(IReadOnlyList<FortuneWheelSector> sectors, Random random)
    {
        var total = sectors.Sum(sector => (long)sector.Probability);
        if (total < 2)
        {
            return 0;
        }
        var draw = random.NextInt64(1, total);
        long running = 0;
        for (var index = 0; index < sectors.Count; index++)
        {
            running += sectors[index].Probability;
            if (running >= draw)
            {
                return index;
            }
        }
        return 0;
    }

    /// <summary>The turn, in degrees clockwise, that brings sector <paramref name="sector"/> under the pointer.</summary>
    public static float StopAngle(int sector, int count) => (sector + 1) * (360 / count);

    /// <summary>Smootherstep: 6t^5 - 15t^4 + 10t^3, starting and ending at rest.</summary>
    public static float Ease(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * t * (t * (6f * t - 15f) + 10f);
    }

    public void TurnWheel()
    {
        if (_isStarted)
        {
            return;
        }
        _currentLerpRotationTime = 0f;
        _finalSector = ChooseSector(_sectors, random);
        _finalAngle = StopAngle(_finalSector, _sectors.Count) + ExtraTurns;
        _isStarted = true;
    }

    /// <summary>A sector's prize is due: passes its index on.</summary>
    public void RewardCoins(int index) => onSpinStopped?.Invoke(index);

    protected override void Update()
    {
        if (!_isStarted)
        {
            return;
        }
        _currentLerpRotationTime += Time.deltaTime / TimeDivisor;
        if (_currentLerpRotationTime > LerpEnd)
        {
            Finish();
            return;
        }
        var before = _circle.angle;
        var turned = _startAngle + (_finalAngle - _startAngle) * Ease(_currentLerpRotationTime / LerpEnd);
        _circle.SetAngle(turned);
        if (MathF.Floor(turned / TickDegrees) != MathF.Floor(before / TickDegrees))
        {
            HapticsController.LowHapticImpact();
        }
    }

    private void Finish()
    {
        _isStarted = false;
        _currentLerpRotationTime = LerpEnd;
        _startAngle = _finalAngle % 360f;
        _circle.SetAngle(_startAngle);
        HapticsController.HeavyHapticImpact();
        RewardCoins(_sectors[_finalSector].RewardIndex);
    }
}
