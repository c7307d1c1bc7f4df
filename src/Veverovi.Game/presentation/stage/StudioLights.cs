using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Scene3D;
using Veverovi.Game.Presentation.Characters;

namespace Veverovi.Game.Presentation.Stage;

/// <summary>
/// The studio's soft three-point lighting: a warm key from the upper left front, a cool fill from the right
/// and a pink rim from behind. The lights are scene objects the draw stage reads; the character shader takes
/// them as material properties, so each character's materials are told once they are built.
/// </summary>
public static class StudioLights
{
    public const string KeyLight = "_KeyLight";
    public const string KeyLightColor = "_KeyLightColor";
    public const string FillLight = "_FillLight";
    public const string FillLightColor = "_FillLightColor";
    public const string RimLightColor = "_RimLightColor";

    public static IReadOnlyList<Light> Build(Transform studio) =>
    [
        Add(studio, LightRole.Key, new Vector3(0.55f, -0.7f, -0.8f), Color.FromHex("#FFF2E6"), 1.05f),
        Add(studio, LightRole.Fill, new Vector3(-0.8f, -0.15f, -0.6f), Color.FromHex("#D8E2FF"), 0.75f),
        Add(studio, LightRole.Rim, new Vector3(0f, -0.3f, 1f), Color.FromHex("#FFD0EA"), 0.7f),
    ];

    /// <summary>Writes the lights into every character material; other materials keep their own light.</summary>
    public static void Light(IEnumerable<Material> materials, IReadOnlyList<Light> lights)
    {
        foreach (var material in materials.Where(m => m.ShaderName == CharacterShader.Name))
        {
            foreach (var light in lights)
            {
                Apply(material, light);
            }
        }
    }

    private static void Apply(Material material, Light light)
    {
        // The shader wants the direction toward the light; a light shines along its forward axis.
        var towardLight = -light.transform.forward;
        var strength = new Color(light.color.R * light.intensity, light.color.G * light.intensity, light.color.B * light.intensity, light.intensity);
        var (direction, colour) = light.role switch
        {
            LightRole.Key => (KeyLight, KeyLightColor),
            LightRole.Fill => (FillLight, FillLightColor),
            _ => ((string?)null, RimLightColor),
        };
        if (direction is not null)
        {
            material.SetColor(direction, new Color(towardLight.X, towardLight.Y, towardLight.Z, 0f));
        }
        material.SetColor(colour, strength);
    }

    private static Light Add(Transform studio, LightRole role, Vector3 shining, Color color, float intensity)
    {
        var node = new GameObject(studio.gameObject.host, role + "Light");
        node.transform.SetParent(studio, worldPositionStays: false);
        node.transform.LookAt(node.transform.position + Vector3.Normalize(shining));
        var light = node.AddComponent<Light>();
        (light.role, light.color, light.intensity) = (role, color, intensity);
        return light;
    }
}
