using Veverovi.Engine.Core;

namespace Veverovi.Game.Presentation.Effects;

/// <summary>Shows a part once the shaped value reaches <see cref="threshold"/> (or hides it, when inverted).</summary>
public sealed class ActivationTransitionEffect : DrivenEffectTransition
{
    public GameObject? target { get; set; }
    public float threshold { get; set; } = 1f;

    /// <summary>When set the part is there at the start and goes away at the threshold.</summary>
    public bool hideAtThreshold { get; set; }

    protected override void Drive(float value, bool silentUpdate) => target?.SetActive(value >= threshold != hideAtThreshold);
}
