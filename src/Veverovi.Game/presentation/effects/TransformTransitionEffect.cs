using Veverovi.Engine.Core;

namespace Veverovi.Game.Presentation.Effects;

/// <summary>
/// Moves a part between two poses taken relative to where the part rests when the effect is made: positions and
/// angles are added to its rest pose, scales multiply it. So a look can tidy a brow without knowing where it sits.
/// </summary>
public sealed class TransformTransitionEffect : DrivenEffectTransition
{
    private TransformPose restPose = TransformPose.Identity;

    public Transform? target { get; set; }
    public TransformPose startPose { get; set; } = TransformPose.Identity;
    public TransformPose endPose { get; set; } = TransformPose.Identity;

    protected override void PrepareTarget()
    {
        if (target is not null)
        {
            restPose = TransformPose.Of(target);
        }
    }

    protected override void Drive(float value, bool silentUpdate) =>
        restPose.Compose(TransformPose.Between(startPose, endPose, value)).ApplyTo(target);
}
