/*
 * Polls its parts each frame, so a part only stores its share and need not notify this object.
 */
using Veverovi.Engine.Core;
using Veverovi.Game.Presentation.Animation;

namespace Veverovi.Game.Presentation.Effects;

/// <summary>Every frame, poses one hair animation at the sum of its parts' shares.</summary>
public sealed class HairTransitionEffect : Behaviour
{
    public AnimationTransition? m_AnimationTransition { get; set; }
    public List<HairPartTransitionEffect> parts { get; } = [];
    public float totalProgress { get; private set; }

    protected override void Update()
    {
        var sum = 0f;
        foreach (var part in parts)
        {
            sum += part.progress;
        }
        // Not clamped here: ranges 0 to 0.6 and 0 to 0.4, at shaped values 1 and 0.5, give 0.6 +
        // 0.2 = 0.8.
        totalProgress = sum;
        if (m_AnimationTransition is not null)
        {
            m_AnimationTransition.Progress = totalProgress;
        }
    }
}
