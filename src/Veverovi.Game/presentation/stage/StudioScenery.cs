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
    private const float BandHeight = 1f;
    public const float RingRadius = 1.55f;
    public const float RingDepth = -1.4f;
    public const float RingHalfWidth = 0.05f;

    private static readonly Color RingColor = Color.FromHex("#FFF8F2");

    public static void Build(Transform studio, IRenderer renderer, Vector3 headCentre)
    {
        var wall = Glowing(studio, Backdrop, Wall(), Color.White);
        wall.sharedMaterial!.mainTexture = StudioWallTexture.Generate().Upload(renderer);
        // Nothing stands behind the wall and it never changes: the renderer may keep its picture.
        wall.isBackdrop = true;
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

    /// <summary>
    /// The wall, facing the camera, its uv running left to right and top to bottom. A band in the colour of its
    /// top row carries it up past the stage's upper edge, so it covers the whole stage and the renderer can keep
    /// its picture; the gradient is even up there, so the seam does not show.
    /// </summary>
    private static Mesh Wall()
    {
        var wall = new MeshBuilder();
        wall.AddSurface(1, 1, (u, v) => new Vector3((u - 0.5f) * WallSize.X, (0.5f - v) * WallSize.Y, 0f), Color.White);
        var band = new MeshBuilder();
        band.AddSurface(1, 1, (u, v) => new Vector3((u - 0.5f) * WallSize.X, 0.5f * WallSize.Y + (1f - v) * BandHeight, 0f), Color.White);
        var topRow = 0.5f / StudioWallTexture.Size;
        band.MapUv((_, uv) => new Vector2(uv.X, topRow));
        return wall.Append(band).ToMesh(Backdrop);
    }

    /// <summary>
    /// The lamp as a flat band facing the camera. It glows in one flat colour, so a band as wide as a tube's
    /// outline looks the same as the tube, without the tube's many thin sides, which a software renderer rasterises
    /// one by one, back faces too.
    /// </summary>
    private static Mesh Ring()
    {
        const int Segments = 64;
        var ring = new MeshBuilder();
        ring.AddSurface(Segments, 1, (u, v) =>
        {
            var (angle, radius) = (u * MathF.Tau, RingRadius + (v - 0.5f) * 2f * RingHalfWidth);
            return new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0f);
        }, Color.White);
        return ring.ToMesh(RingLight);
    }
}
