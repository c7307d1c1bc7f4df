using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Game.Presentation.Characters.Modelling;
using Veverovi.Game.Presentation.Characters.Textures;

namespace Veverovi.Game.Presentation.Characters;

/// <summary>
/// Hair in head space: a smooth shell over the scalp and some sixty broad locks rooted inside the hairline,
/// shaped by the cut (see <see cref="HairStyles"/>). Every <see cref="HairShape"/> is built from the same roots,
/// locks and points in the same order, so the shapes are morph targets of one another. Locks run along uv v
/// from root (0) to tip (1); each lock takes a narrow band of the strand texture's u, so a strand-by-strand
/// cut-off reveals the hair lock by lock.
/// </summary>
public static class HairBuilder
{
    private const int RootCandidates = 135;
    private const int LockSides = 6;
    private const int ShellColumns = 40;
    private const int ShellRows = 20;

    /// <summary>How much of the strand texture's width one lock spans: a couple of strands' shading.</summary>
    private const float LockTextureSpan = 0.04f;

    /// <summary>Hair is a shade darker at the scalp and near the roots, where less light reaches it.</summary>
    private const float RootShade = 0.86f;

    public static MeshBuilder Build(CharacterDesign design, HairShape shape)
    {
        var hair = new MeshBuilder();
        hair.Append(Shell(design.Face, shape));
        foreach (var (root, index) in Roots(design).Select((root, index) => (root, index)))
        {
            var random = new LockRandom(design.Seed, index);
            var hairLock = HairStyles.Lock(design.Face, shape, root, random, design.HairVolume);
            hair.Append(LockMesh(hairLock, (index * 0.37f) % 1f));
        }
        return hair;
    }

    private static MeshBuilder LockMesh(HairLock hairLock, float textureColumn)
    {
        var path = hairLock.Path;
        var mesh = Shapes.Sweep(path, (t, a) => Shapes.Ellipse(a, hairLock.Depth * hairLock.Spread(t), hairLock.Width * hairLock.Spread(t)),
            Color.White, LockSides, normalHint: AcrossHint(path));
        mesh.MapUv((_, uv) => new Vector2(textureColumn + uv.X * LockTextureSpan, uv.Y));
        return mesh.Paint((_, uv, _) => Grey(Noise.Lerp(RootShade, 1f, Noise.SmoothStep(0f, 0.35f, uv.Y))));
    }

    /// <summary>
    /// The lock's depth points out of the scalp and its width lies along it; a lock that stands straight out
    /// (a spike) lies its width along the hairline instead.
    /// </summary>
    private static Vector3 AcrossHint(IReadOnlyList<Vector3> path)
    {
        var outward = Vector3.Normalize(path[0]);
        var along = path[^1] - path[0];
        if (along.LengthSquared() < 1e-8f || MathF.Abs(Vector3.Dot(Vector3.Normalize(along), outward)) < 0.9f)
        {
            return outward;
        }
        return Vector3.Normalize(Vector3.Cross(outward, MathF.Abs(outward.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
    }

    private static Color Grey(float shade) => new(shade, shade, shade, 1f);

    /// <summary>The places (longitude, latitude) where locks grow: spread evenly inside the hairline.</summary>
    public static IReadOnlyList<(float Longitude, float Latitude)> Roots(CharacterDesign design)
    {
        var roots = new List<(float, float)>();
        var golden = MathF.PI * (3f - MathF.Sqrt(5f));
        for (var i = 0; i < RootCandidates; i++)
        {
            var y = 1f - 2f * (i + 0.5f) / RootCandidates;
            var longitude = MathF.IEEERemainder(i * golden, MathF.Tau);
            var latitude = MathF.Asin(y);
            if (latitude > HairlineLatitude(longitude) + 0.04f)
            {
                roots.Add((longitude, latitude));
            }
        }
        return roots;
    }

    /// <summary>Where the hair starts: above the forehead at the front, above the ears at the sides, the nape at the back.</summary>
    public static float HairlineLatitude(float longitude)
    {
        var side = Noise.SmoothStep(0.55f, 1.35f, MathF.Abs(longitude));
        var back = Noise.SmoothStep(1.8f, 2.7f, MathF.Abs(longitude));
        return 0.62f - 0.5f * side - 0.62f * back;
    }

    /// <summary>A shell just under the locks so the hair reads full; inside the scalp when bald.</summary>
    private static MeshBuilder Shell(FaceShape face, HairShape shape)
    {
        var lift = shape switch
        {
            HairShape.Bald => -0.025f,
            HairShape.SidePart or HairShape.Quiff or HairShape.Trimmed or HairShape.Spikes => 0.035f,
            _ => 0.06f,
        };
        var shell = new MeshBuilder();
        shell.AddSurface(ShellColumns, ShellRows, (u, v) =>
        {
            var longitude = Shapes.Longitude(u);
            var latitude = -0.7f + v * (MathF.PI / 2f + 0.7f);
            var (point, _) = HeadBuilder.ShapedSurfaceAt(face, longitude, latitude);
            var inside = Noise.SmoothStep(-0.02f, 0.12f, latitude - HairlineLatitude(longitude));
            // Outside the hairline the shell hides deep inside the head, well behind the back of the open mouth.
            // Bald, it waits just under the scalp, so growing hair first covers the head as a thin cap.
            return point * Noise.Lerp(0.5f, 1f + lift, inside);
        }, Color.White);
        shell.MapUv((_, uv) => new Vector2(uv.X * 6f, uv.Y));
        return shell.Paint((_, _, _) => Grey(RootShade));
    }
}
