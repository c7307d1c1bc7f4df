using Veverovi.Engine.Core;
using Veverovi.Engine.Scene3D;

namespace Veverovi.Game.Presentation.Characters;

/// <summary>Reveals a part together with another: the glasses' frame takes the lenses' "_Cutoff" every frame.</summary>
public sealed class CutoffFollower : Behaviour
{
    public Renderer? leader { get; set; }
    public Renderer? follower { get; set; }

    protected override void LateUpdate()
    {
        if (leader?.sharedMaterial is { } source && follower?.sharedMaterial is { } target)
        {
            target.SetFloat(CharacterShader.Cutoff, source.GetFloat(CharacterShader.Cutoff));
        }
    }
}
