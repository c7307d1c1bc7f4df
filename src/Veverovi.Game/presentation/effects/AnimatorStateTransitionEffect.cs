/*
 * Passes the curve-shaped fill to an AnimationTransition as its Progress after each update, silent
 * or audible alike; without a transition the value is dropped.
 */
using Veverovi.Game.Presentation.Animation;

namespace Veverovi.Game.Presentation.Effects;

/// <summary>Scrubs an animation clip to the shaped value.</summary>
public sealed class AnimatorStateTransitionEffect : DrivenEffectTransition
{
    public AnimationTransition? m_AnimationTransition { get; set; }

    protected override void Drive(float value, bool silentUpdate)
    {
        if (m_AnimationTransition is not null)
        {
            m_AnimationTransition.Progress = value;
        }
    }
}
