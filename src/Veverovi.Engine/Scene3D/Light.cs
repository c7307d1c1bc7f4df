using Veverovi.Engine.Core;

namespace Veverovi.Engine.Scene3D;

/// <summary>A directional light shining along its object's forward axis, in one of the three studio roles.</summary>
public sealed class Light : Behaviour
{
    private protected override bool isStagePart => true;

    public LightRole role { get; set; } = LightRole.Key;
    public Color color { get; set; } = Color.White;
    public float intensity { get; set; } = 1f;

    public LightDescription description => new(transform.forward, color, intensity);
}
