using Veverovi.Engine.Scene3D;

namespace Veverovi.Game.Presentation.Effects;

/// <summary>One-shot feedback: a burst of particles on every audible update, nothing when a look is restored.</summary>
public sealed class ParticleBurstTransitionEffect : DrivenEffectTransition
{
    public ParticleEmitter? emitter { get; set; }
    public int count { get; set; } = 12;

    protected override void Drive(float value, bool silentUpdate)
    {
        if (!silentUpdate)
        {
            emitter?.Emit(count);
        }
    }
}
