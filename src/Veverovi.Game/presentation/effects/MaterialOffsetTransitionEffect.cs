using System.Numerics;
using Veverovi.Engine.Scene3D;

namespace Veverovi.Game.Presentation.Effects;

/// <summary>Slides a texture of a material from one offset (empty) to another (full), e.g. along a colour ramp.</summary>
public sealed class MaterialOffsetTransitionEffect : DrivenEffectTransition
{
    public Material? material { get; set; }
    public string propertyName { get; set; } = Material.MainTexture;
    public Vector2 startOffset { get; set; }
    public Vector2 endOffset { get; set; }

    protected override void Drive(float value, bool silentUpdate) =>
        material?.SetTextureOffset(propertyName, Blend.Lerp(startOffset, endOffset, value));
}
