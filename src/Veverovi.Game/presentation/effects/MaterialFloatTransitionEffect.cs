using System.Numerics;
using Veverovi.Engine.Scene3D;

namespace Veverovi.Game.Presentation.Effects;

/// <summary>Moves one float of a material from <see cref="range"/>.X (empty) to .Y (full).</summary>
public sealed class MaterialFloatTransitionEffect : DrivenEffectTransition
{
    public Material? material { get; set; }
    public string propertyName { get; set; } = "";
    public Vector2 range { get; set; } = new(0f, 1f);

    protected override void Drive(float value, bool silentUpdate) =>
        material?.SetFloat(propertyName, Blend.Lerp(range.X, range.Y, value));
}
