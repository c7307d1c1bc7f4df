using System.Numerics;
using Veverovi.Engine.Core;

namespace Veverovi.Engine.Scene3D;

/// <summary>
/// The three-point lighting of one frame. A role without a light in the scene keeps the soft studio default:
/// a warm key from the upper left front, a cool dim fill from the right, a bright rim from behind.
/// </summary>
public readonly record struct SceneLighting(LightDescription Key, LightDescription Fill, LightDescription Rim)
{
    public static SceneLighting Studio { get; } = new(
        new LightDescription(Vector3.Normalize(new Vector3(0.5f, -0.6f, 0.6f)), Color.FromHex("#FFF4E8"), 1f),
        new LightDescription(Vector3.Normalize(new Vector3(-0.7f, -0.2f, 0.5f)), Color.FromHex("#DCE6FF"), 0.45f),
        new LightDescription(Vector3.Normalize(new Vector3(0f, -0.3f, -1f)), Color.White, 0.8f));

    /// <summary>The studio default with each role taken by the first active light that plays it.</summary>
    public static SceneLighting From(IReadOnlyList<Light> lights)
    {
        var lighting = Studio;
        var taken = 0;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            var roleBit = 1 << (int)light.role;
            if ((taken & roleBit) != 0)
            {
                continue;
            }
            taken |= roleBit;
            lighting = light.role switch
            {
                LightRole.Key => lighting with { Key = light.description },
                LightRole.Fill => lighting with { Fill = light.description },
                _ => lighting with { Rim = light.description },
            };
        }
        return lighting;
    }
}
