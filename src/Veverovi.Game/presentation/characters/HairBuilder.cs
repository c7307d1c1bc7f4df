using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Game.Presentation.Characters.Modelling;
using Veverovi.Game.Presentation.Characters.Textures;

namespace Veverovi.Game.Presentation.Characters;

/// <summary>
/// Hair in head space: a shell over the scalp and some two hundred locks rooted inside the
/// hairline. Every <see cref="HairShape"/> is built from the same roots, locks and points in the same
/// order, so the shapes are morph targets of one another. Locks run along uv v from root (0) to tip (1).
/// </summary>
public static class HairBuilder
{
    private const int RootCandidates = 420;
    private const int PointsPerLock = 9;
    private const int LockSides = 4;
    private const float BaseThickness = 0.07f;

    public static MeshBuilder Build(CharacterDesign design, HairShape shape)
    {
        var hair = new MeshBuilder();
        hair.Append(Shell(design.Face, shape));
        foreach (var (root, index) in Roots(design).Select((root, index) => (root, index)))
        {
            var random = new LockRandom(design.Seed, index);
            var path = LockPath(design.Face, shape, root, random);
            var thickness = Thickness(shape) * design.HairVolume * (0.8f + 0.4f * random.Next(5));
            var taper = shape == HairShape.Spikes ? 0.95f : 0.7f;
            var lockMesh = Shapes.Sweep(path, (t, a) => Shapes.Ellipse(a, thickness * (1f - taper * t * t), thickness * 0.7f * (1f - taper * t * t)),
                Color.White, LockSides);
            hair.Append(lockMesh.MapUv((_, uv) => new Vector2((uv.X + index * 0.37f) % 1f, uv.Y)));
        }
        return hair;
    }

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

    private static float Thickness(HairShape shape) => shape switch
    {
        HairShape.Bald => 0.004f,
        HairShape.Spikes => BaseThickness * 1.2f,
        HairShape.SidePart => BaseThickness * 1.1f,
        HairShape.Quiff => BaseThickness * 1.35f,
        // Long and shaggy hair hangs in a few fat locks, not in strings.
        HairShape.Long or HairShape.Shaggy => BaseThickness * 1.3f,
        HairShape.Bob or HairShape.Curls => BaseThickness * 1.2f,
        _ => BaseThickness,
    };

    /// <summary>A shell just under the locks so the hair reads full; inside the scalp when bald.</summary>
    private static MeshBuilder Shell(FaceShape face, HairShape shape)
    {
        var lift = shape switch
        {
            HairShape.Bald => 0f,
            HairShape.SidePart or HairShape.Quiff or HairShape.Trimmed or HairShape.Spikes => 0.05f,
            _ => 0.08f,
        };
        var shell = new MeshBuilder();
        shell.AddSurface(48, 24, (u, v) =>
        {
            var longitude = Shapes.Longitude(u);
            var latitude = -0.7f + v * (MathF.PI / 2f + 0.7f);
            var (point, _) = HeadBuilder.ShapedSurfaceAt(face, longitude, latitude);
            var inside = Noise.SmoothStep(-0.02f, 0.12f, latitude - HairlineLatitude(longitude));
            // Outside the hairline (and everywhere when bald) the shell hides deep inside the head, well
            // behind the back of the open mouth.
            var grown = lift > 0f ? inside : 0f;
            return point * Noise.Lerp(0.5f, 1f + lift, grown);
        }, Color.White);
        return shell.MapUv((_, uv) => new Vector2(uv.X * 6f, uv.Y));
    }

    private static IReadOnlyList<Vector3> LockPath(FaceShape face, HairShape shape, (float Longitude, float Latitude) root, LockRandom random)
    {
        var (point, normal) = HeadBuilder.ShapedSurfaceAt(face, root.Longitude, root.Latitude);
        var front = Noise.SmoothStep(1.2f, 0.3f, MathF.Abs(root.Longitude)) * Noise.SmoothStep(1.35f, 0.9f, root.Latitude);
        return shape switch
        {
            HairShape.Bald => Straight(point * 0.94f, normal, 0.01f),
            HairShape.Shaggy => Fall(face, point, normal, length: 0.55f - 0.2f * front, lift: 0.7f, mess: 0.55f, random),
            HairShape.Trimmed => Fall(face, point, normal, length: 0.3f - 0.1f * front, lift: 0.6f, mess: 0.18f, random),
            HairShape.Long => Fall(face, point, normal, length: 1.7f - 1f * front, lift: 0.45f, mess: 0.4f, random, parted: true),
            HairShape.Bob => Fall(face, point, normal, length: 0.85f - 0.45f * front, lift: 0.5f, mess: 0.05f, random, parted: true),
            HairShape.Curls => Curl(Fall(face, point, normal, length: 1.15f - 0.55f * front, lift: 0.6f, mess: 0.1f, random, parted: true), random),
            HairShape.Spikes => Straight(point, Vector3.Normalize(normal + random.Jitter(0.45f) + Vector3.UnitY * 0.3f), 0.32f + 0.18f * random.Next(7)),
            HairShape.Quiff => Comb(face, point, Vector3.Normalize(-Vector3.UnitZ + Vector3.UnitY * 0.2f), 0.45f, 0.1f * front, random),
            _ => Comb(face, point, SidePartDirection(root.Longitude), 0.5f, 0.02f, random),
        };
    }

    private static Vector3 SidePartDirection(float longitude) =>
        Vector3.Normalize((longitude > 0.35f ? Vector3.UnitX : -Vector3.UnitX) * 0.8f - Vector3.UnitZ * 0.5f - Vector3.UnitY * 0.2f);

    private static IReadOnlyList<Vector3> Straight(Vector3 start, Vector3 direction, float length) =>
        Enumerable.Range(0, PointsPerLock).Select(k => start + direction * (length * k / (PointsPerLock - 1))).ToArray();

    /// <summary>A lock that leaves the scalp, then hangs under its weight, kept outside the head.</summary>
    private static IReadOnlyList<Vector3> Fall(FaceShape face, Vector3 root, Vector3 normal, float length, float lift, float mess,
        LockRandom random, bool parted = false)
    {
        var step = length / (PointsPerLock - 1);
        var downSlope = Vector3.Normalize(-Vector3.UnitY - normal * Vector3.Dot(-Vector3.UnitY, normal) - Vector3.UnitZ * 0.3f);
        var aside = parted ? Vector3.UnitX * MathF.Sign(root.X) * 0.6f : Vector3.Zero;
        var direction = Rising(Vector3.Normalize(normal * lift + downSlope * (1f - lift) + aside + random.Jitter(mess)));
        var position = root;
        var points = new Vector3[PointsPerLock];
        for (var k = 0; k < PointsPerLock; k++)
        {
            points[k] = position;
            position = KeepOutside(face, position + direction * step, 1.06f + 0.02f * k);
            direction = Vector3.Normalize(direction - Vector3.UnitY * (0.35f + 0.1f * k) + random.Jitter(mess * 0.5f));
        }
        return points;
    }

    /// <summary>
    /// A hanging lock leaves the scalp at most this steeply upward: one from the crown otherwise shoots up and arcs
    /// over the head like an antenna, into the interface above the stage.
    /// </summary>
    private const float SteepestRise = 0.3f;

    private static Vector3 Rising(Vector3 direction) =>
        direction.Y <= SteepestRise ? direction : Vector3.Normalize(direction with { Y = SteepestRise });

    /// <summary>A lock combed flat along the scalp in one direction, lifted a little off it.</summary>
    private static IReadOnlyList<Vector3> Comb(FaceShape face, Vector3 root, Vector3 direction, float length, float lift, LockRandom random)
    {
        var step = length / (PointsPerLock - 1);
        var position = root;
        var points = new Vector3[PointsPerLock];
        for (var k = 0; k < PointsPerLock; k++)
        {
            points[k] = position;
            var normal = Vector3.Normalize(position / (face.HeadRadii * face.HeadRadii));
            var along = Vector3.Normalize(direction - normal * Vector3.Dot(direction, normal) + random.Jitter(0.05f));
            position = OnShell(face, position + along * step, 1.035f + lift * MathF.Sin(MathF.PI * k / (PointsPerLock - 1)));
        }
        return points;
    }

    /// <summary>Winds a hanging lock into a ringlet that widens toward its tip.</summary>
    private static IReadOnlyList<Vector3> Curl(IReadOnlyList<Vector3> hanging, LockRandom random)
    {
        var phase = random.Next(11) * MathF.Tau;
        return hanging.Select((point, k) =>
        {
            var t = (float)k / (PointsPerLock - 1);
            var angle = phase + t * MathF.Tau * 2.2f;
            var radius = 0.1f * t;
            return point + new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
        }).ToArray();
    }

    private static Vector3 KeepOutside(FaceShape face, Vector3 position, float margin)
    {
        var scaled = (position / face.HeadRadii).Length();
        return scaled < margin ? position * (margin / scaled) : position;
    }

    private static Vector3 OnShell(FaceShape face, Vector3 position, float scale) =>
        position * (scale / (position / face.HeadRadii).Length());
}
