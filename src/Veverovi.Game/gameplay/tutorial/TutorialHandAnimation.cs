using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Tweening;

namespace Veverovi.Game.Gameplay.Tutorial;

/// <summary>
/// The pointing hand's tap: from where it was placed it moves by an offset and back, for ever, starting afresh each
/// time the hand shows.
/// </summary>
public sealed class TutorialHandAnimation : Behaviour
{
    public TutorialHandAnimation(Vector3 offset, float animationTime)
    {
        m_Offeset = offset;
        m_AnimationTime = animationTime;
    }

    /// <summary>How far one tap reaches, towards the control.</summary>
    public Vector3 m_Offeset { get; }

    /// <summary>Seconds of one way of the tap.</summary>
    public float m_AnimationTime { get; }

    public Vector3 m_StartPosition { get; private set; }

    protected override void Awake() => m_StartPosition = transform.localPosition;

    protected override void OnEnable() => StartAnimation();

    public void StartAnimation()
    {
        Tweens.Kill(transform);
        transform.localPosition = m_StartPosition;
        transform.TweenLocalPosition(m_StartPosition + m_Offeset, m_AnimationTime).WithEase(Ease.InOutQuad).WithLoops(-1, LoopMode.Yoyo);
    }
}
