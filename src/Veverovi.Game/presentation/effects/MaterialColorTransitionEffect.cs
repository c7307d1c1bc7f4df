using Veverovi.Engine.Core;
using Veverovi.Engine.Scene3D;

namespace Veverovi.Game.Presentation.Effects;

/// <summary>Moves one colour of a material from <see cref="startColor"/> (empty) to <see cref="endColor"/> (full).</summary>
public sealed class MaterialColorTransitionEffect : DrivenEffectTransition
{
    public Material? material { get; set; }
    public string propertyName { get; set; } = Material.MainColor;
    public Color startColor { get; set; } = Color.White;
    public Color endColor { get; set; } = Color.White;

    protected override void Drive(float value, bool silentUpdate) =>
        material?.SetColor(propertyName, Blend.Lerp(startColor, endColor, value));
}
