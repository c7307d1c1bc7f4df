using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Tweening;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Gameplay.BottomBar;

/// <summary>
/// The shake of one locked character's exclamation mark, again and again while it is due: a shake, then a rest.
/// The shake and the rest are each made once and replayed, since a mark may shake all game long; a mark shown
/// again while it still shakes or rests keeps its one cycle.
/// </summary>
internal sealed class ExclamationShake
{
    private const float ShakeSeconds = 0.5f;
    private const float RestSeconds = 2f;
    private const float ShakeDegrees = 50f;

    private static readonly ShakeSettings Shake = new(Duration: ShakeSeconds, Strength: new Vector3(0f, 0f, ShakeDegrees));

    private readonly Transform _mark;
    private readonly Behaviour _owner;
    private readonly Func<bool> _stillDue;
    private readonly Action _afterShake;
    private readonly Action _afterRest;
    private ShakeTween? _shake;
    private CallbackTween? _stillShake;
    private CallbackTween? _rest;

    /// <param name="owner">What the rests belong to: they end with it.</param>
    /// <param name="stillDue">Asked before each shake and rest; false ends the cycle.</param>
    public ExclamationShake(Transform mark, Behaviour owner, Func<bool> stillDue)
    {
        _mark = mark;
        _owner = owner;
        _stillDue = stillDue;
        _afterShake = AfterShake;
        _afterRest = Play;
    }

    /// <summary>Starts the cycle unless it runs already.</summary>
    public void Start()
    {
        if (!IsRunning(_shake) && !IsRunning(_stillShake) && !IsRunning(_rest))
        {
            Play();
        }
    }

    private static bool IsRunning(Tween? tween) => tween?.IsActive ?? false;

    private void Play()
    {
        if (!_stillDue())
        {
            return;
        }
        // With reduced motion the mark keeps still; the shake's time still paces the wait before the next one.
        if (MotionSettings.reduced)
        {
            ReplayOrMake(ref _stillShake, ShakeSeconds, _afterShake);
        }
        else if (_shake is null)
        {
            _shake = _mark.ShakeLocalRotation(Shake).OnComplete(_afterShake);
        }
        else
        {
            _shake.Replay();
        }
    }

    private void AfterShake()
    {
        if (!_stillDue())
        {
            return;
        }
        _mark.localRotation = Quaternion.Identity;
        ReplayOrMake(ref _rest, RestSeconds, _afterRest);
    }

    private void ReplayOrMake(ref CallbackTween? call, float seconds, Action then)
    {
        if (call is null)
        {
            call = Tweens.DelayedCall(_owner, seconds, then);
        }
        else
        {
            call.Replay();
        }
    }
}
