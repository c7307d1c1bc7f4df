using System.Numerics;

namespace Veverovi.Game.Presentation.Effects;

/// <summary>
/// One element's share of a hair animation shared by several elements: <see cref="progress"/> runs over
/// <see cref="range"/>; a <see cref="HairTransitionEffect"/> adds the shares up.
/// </summary>
public sealed class HairPartTransitionEffect : DrivenEffectTransition
{
    public Vector2 range { get; set; }
    public float progress { get; private set; }

    protected override void Drive(float value, bool silentUpdate) => progress = Blend.Lerp(range.X, range.Y, value);
}
