using System.Numerics;
using Veverovi.Engine.Core;

namespace Veverovi.Game.Presentation.Effects;

/// <summary>Moves a part between two local poses (position, Euler angles in degrees, scale): empty to full.</summary>
public sealed class TransformTransitionEffect : DrivenEffectTransition
{
    public Transform? target { get; set; }
    public TransformPose startPose { get; set; } = TransformPose.Identity;
    public TransformPose endPose { get; set; } = TransformPose.Identity;

    protected override void Drive(float value, bool silentUpdate) => TransformPose.Between(startPose, endPose, value).ApplyTo(target);
}
