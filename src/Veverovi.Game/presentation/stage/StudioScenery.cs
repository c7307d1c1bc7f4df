using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Scene3D;
using Veverovi.Game.Presentation.Characters.Modelling;

namespace Veverovi.Game.Presentation.Stage;

/// <summary>The set behind the character: the glowing gradient wall and the ring light that frames the head.</summary>
public static class StudioScenery
{
    public const string Backdrop = "Backdrop";
    public const string RingLight = "RingLight";
    public const string EmissionProperty = "_Emission";

    public static readonly Vector2 WallSize = new(9f, 6.5f);
    public const float WallDepth = -2.6f;
    public const float RingRadius = 1.55f;
    public const float RingDepth = -1.4f;

    private static readonly Color RingColor = Color.FromHex("#FFF8F2");

    public static void Build(Transform studio, IRenderer renderer, Vector3 headCentre)
    {
        var wall = Glowing(studio, Backdrop, Wall(), Color.White);
        wall.sharedMaterial!.mainTexture = StudioWallTexture.Generate().Upload(renderer);
        wall.transform.localPosition = new Vector3(headCentre.X, headCentre.Y, WallDepth);
        var ring = Glowing(studio, RingLight, Ring(), RingColor);
        ring.transform.localPosition = new Vector3(headCentre.X, headCentre.Y + 0.05f, RingDepth);
    }

    /// <summary>A flat, self-lit part: the wall and the lamp glow in their own colours whatever the lights do.</summary>
    private static MeshRenderer Glowing(Transform studio, string name, Mesh mesh, Color color)
    {
        var node = new GameObject(studio.gameObject.host, name);
        node.transform.SetParent(studio, worldPositionStays: false);
        node.AddComponent<MeshFilter>().mesh = mesh;
        var renderer = node.AddComponent<MeshRenderer>();
        var material = new Material(Material.LitShader) { color = color };
        material.SetFloat(EmissionProperty, 1f);
        renderer.sharedMaterial = material;
        return renderer;
    }

    /// <summary>The wall, facing the camera, its uv running left to right and top to bottom.</summary>
    private static Mesh Wall()
    {
        var wall = new MeshBuilder();
        wall.AddSurface(1, 1, (u, v) => new Vector3((u - 0.5f) * WallSize.X, (0.5f - v) * WallSize.Y, 0f), Color.White);
        return wall.ToMesh(Backdrop);
    }

    private static Mesh Ring()
    {
        const int Segments = 64;
        var circle = Enumerable.Range(0, Segments + 1)
            .Select(i => i * MathF.Tau / Segments)
            .Select(angle => new Vector3(MathF.Cos(angle) * RingRadius, MathF.Sin(angle) * RingRadius, 0f))
            .ToList();
        return Shapes.Tube(circle, _ => 0.05f, Color.White, 10).ToMesh(RingLight);
    }
}
