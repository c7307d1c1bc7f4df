using System.Numerics;
using Veverovi.Game.Presentation.Characters.Textures;

namespace Veverovi.Game.Presentation.Characters;

/// <summary>
/// What each <see cref="HairShape"/> does with one lock: where it runs and how broad it is. A hairdo is a few
/// dozen broad locks, so each one is shaped by the cut: combed flat, swept up, hanging, coiled or standing stiff.
/// Every lock gets the same number of points in every shape, so the shapes morph into one another.
/// </summary>
public static class HairStyles
{
    public const int PointsPerLock = 12;

    /// <summary>
    /// How far hair may reach from the head's centre, in head units: above it the HUD, beside it the button
    /// columns, below it the spark plug. A lock that would reach further is drawn in toward its root.
    /// </summary>
    public const float HighestReach = 1.22f;
    public const float WidestReach = 1.5f;
    public const float LowestReach = -1.3f;

    /// <summary>A hanging lock leaves the scalp at most this steeply upward, or it arcs over the head like an antenna.</summary>
    private const float SteepestRise = 0.3f;

    /// <summary>The part of the front of the head that hanging hair keeps clear: the eyes, nose and mouth.</summary>
    private const float FaceHalfWidth = 0.68f;
    private const float FaceTop = 0.5f;

    public static HairLock Lock(FaceShape face, HairShape shape, (float Longitude, float Latitude) root, LockRandom random, float volume)
    {
        var (point, normal) = HeadBuilder.ShapedSurfaceAt(face, root.Longitude, root.Latitude);
        // Roots start just under the shell, so a lock grows out of the hair's mass without a seam.
        var start = point * 0.99f;
        var front = Noise.SmoothStep(1.2f, 0.3f, MathF.Abs(root.Longitude)) * Noise.SmoothStep(1.35f, 0.9f, root.Latitude);
        var edge = Noise.SmoothStep(0f, 0.45f, root.Latitude - HairBuilder.HairlineLatitude(root.Longitude));
        var broad = volume * (0.85f + 0.3f * random.Next(5));
        var hairLock = shape switch
        {
            HairShape.Bald => new HairLock(Straight(point * 0.93f, normal, 0.01f), 0.01f, 0.005f, 0f),
            HairShape.Shaggy => new HairLock(
                Fall(face, start, normal, length: 0.62f - 0.22f * front, lift: 0.7f, mess: 0.5f, random),
                0.3f * broad, 0.1f * broad, 0.85f),
            HairShape.Trimmed => new HairLock(
                Comb(face, start, AwayFromCrown(point), length: 0.12f + 0.3f * edge, lift: 0f, random),
                0.38f * broad, 0.06f * broad, 0.4f),
            HairShape.Quiff => Quiff(face, start, point, front, edge, random, broad),
            HairShape.Long => new HairLock(
                Fall(face, start, normal, length: 2.3f - 1.3f * front, lift: 0.45f, mess: 0.3f, random, parted: 0.3f * broad),
                0.3f * broad, 0.09f * broad, 0.75f),
            HairShape.Bob => Bob(face, start, normal, front, random, broad),
            HairShape.Curls => new HairLock(
                Coil(Fall(face, start, normal, length: 0.95f - 0.45f * front, lift: 0.6f, mess: 0.12f, random, parted: 0.2f), random),
                0.11f * broad, 0.11f * broad, 0.35f),
            HairShape.Spikes => new HairLock(
                Straight(start, Vector3.Normalize(normal + random.Jitter(0.35f) + Vector3.UnitY * 0.35f), 0.34f + 0.2f * random.Next(7)),
                0.22f * broad, 0.2f * broad, 1f),
            _ => new HairLock(
                Comb(face, start, SidePartDirection(root.Longitude), length: 0.72f + 0.15f * front, lift: 0.015f, random),
                0.42f * broad, 0.08f * broad, 0.35f),
        };
        return hairLock with { Path = Contained(hairLock.Path) };
    }

    /// <summary>Short sides combed back; the front swept up and back into one big roll above the forehead.</summary>
    private static HairLock Quiff(FaceShape face, Vector3 start, Vector3 point, float front, float edge, LockRandom random, float broad)
    {
        var up = Vector3.Normalize(-Vector3.UnitZ + Vector3.UnitY * 0.35f);
        var direction = Vector3.Normalize(Vector3.Lerp(BackAndDown(point), up, front));
        var path = Comb(face, start, direction, length: 0.2f + 0.12f * edge + 0.35f * front, lift: 0.03f + 0.3f * front, random);
        return new HairLock(path, 0.34f * broad, (0.07f + 0.05f * front) * broad, 0.7f);
    }

    /// <summary>Hair hanging smooth to the jaw, its ends turned under; the front falls as a fringe above the brows.</summary>
    private static HairLock Bob(FaceShape face, Vector3 start, Vector3 normal, float front, LockRandom random, float broad)
    {
        var hanging = Fall(face, start, normal, length: 1.05f - 0.7f * front, lift: 0.55f, mess: 0.03f, random, parted: front < 0.5f ? 0.38f * broad : null);
        var tucked = hanging.Select((point, k) =>
        {
            var under = Noise.SmoothStep(0.7f, 1f, (float)k / (PointsPerLock - 1));
            return point with { X = point.X * (1f - 0.12f * under), Z = point.Z * (1f - 0.12f * under) };
        }).ToArray();
        return new HairLock(tucked, 0.38f * broad, 0.09f * broad, 0.3f);
    }

    private static Vector3 SidePartDirection(float longitude) =>
        Vector3.Normalize((longitude > 0.35f ? Vector3.UnitX : -Vector3.UnitX) * 0.8f - Vector3.UnitZ * 0.5f - Vector3.UnitY * 0.2f);

    /// <summary>Away from the crown and toward the back: the way short hair is combed.</summary>
    private static Vector3 BackAndDown(Vector3 point)
    {
        var outward = new Vector3(point.X, 0f, point.Z);
        var aside = outward.LengthSquared() > 1e-6f ? Vector3.Normalize(outward) : Vector3.Zero;
        return Vector3.Normalize(aside * 0.45f - Vector3.UnitZ * 0.7f - Vector3.UnitY * 0.35f);
    }

    /// <summary>Down the head from the crown, as short hair lies: each lock covers the roots of the one below it.</summary>
    private static Vector3 AwayFromCrown(Vector3 point)
    {
        var outward = new Vector3(point.X, 0f, point.Z);
        var aside = outward.LengthSquared() > 1e-6f ? Vector3.Normalize(outward) : Vector3.UnitZ;
        return Vector3.Normalize(aside * 0.6f - Vector3.UnitY * 0.4f);
    }

    private static IReadOnlyList<Vector3> Straight(Vector3 start, Vector3 direction, float length) =>
        Enumerable.Range(0, PointsPerLock).Select(k => start + direction * (length * k / (PointsPerLock - 1))).ToArray();

    /// <summary>
    /// A lock that leaves the scalp, then hangs under its weight, kept outside the head. Parted, it hangs beside
    /// the face, <paramref name="parted"/> (its half width) clear of the eyes, nose and mouth.
    /// </summary>
    private static IReadOnlyList<Vector3> Fall(FaceShape face, Vector3 root, Vector3 normal, float length, float lift, float mess,
        LockRandom random, float? parted = null)
    {
        var step = length / (PointsPerLock - 1);
        var downSlope = Vector3.Normalize(-Vector3.UnitY - normal * Vector3.Dot(-Vector3.UnitY, normal) - Vector3.UnitZ * 0.3f);
        // Parted hair falls to either side of the face; the nearer its root is to the parting, the harder it is
        // swept aside and back, so no lock hangs over the eyes.
        var front = MathF.Max(0f, Vector3.Normalize(root).Z);
        var side = root.X >= 0f ? 1f : -1f;
        var aside = parted is not null ? Vector3.UnitX * side * (0.6f + 1.4f * front * front) - Vector3.UnitZ * (0.5f * front) : Vector3.Zero;
        var direction = Rising(Vector3.Normalize(normal * lift + downSlope * (1f - lift) + aside + random.Jitter(mess)));
        var position = root;
        var points = new Vector3[PointsPerLock];
        for (var k = 0; k < PointsPerLock; k++)
        {
            points[k] = position;
            position = KeepOutside(face, position + direction * step, 1.07f + 0.015f * k);
            if (parted is { } clearance && OverTheFace(face, position, clearance))
            {
                // Swept aside over a few steps, not in one jump, so the lock bends round the face as a curtain.
                position = position with { X = Noise.Lerp(position.X, side * FaceEdge(face, clearance), 0.5f) };
                direction = Vector3.Normalize(direction + Vector3.UnitX * side);
            }
            direction = Vector3.Normalize(direction - Vector3.UnitY * (0.25f + 0.07f * k) + random.Jitter(mess * 0.35f));
        }
        return points;
    }

    /// <summary>Whether a point of a parted lock, <paramref name="clearance"/> wide on either side, lies in front of the eyes, nose or mouth.</summary>
    private static bool OverTheFace(FaceShape face, Vector3 position, float clearance) =>
        position.Z > 0.3f * face.HeadRadii.Z && position.Y < FaceTop * face.HeadRadii.Y && MathF.Abs(position.X) < FaceEdge(face, clearance);

    private static float FaceEdge(FaceShape face, float clearance) => FaceHalfWidth * face.HeadRadii.X + clearance;

    private static Vector3 Rising(Vector3 direction) =>
        direction.Y <= SteepestRise ? direction : Vector3.Normalize(direction with { Y = SteepestRise });

    /// <summary>A lock combed along the scalp in one direction, arched <paramref name="lift"/> off it in the middle.</summary>
    private static IReadOnlyList<Vector3> Comb(FaceShape face, Vector3 root, Vector3 direction, float length, float lift, LockRandom random)
    {
        var step = length / (PointsPerLock - 1);
        var position = root;
        var points = new Vector3[PointsPerLock];
        for (var k = 0; k < PointsPerLock; k++)
        {
            points[k] = position;
            var normal = Vector3.Normalize(position / (face.HeadRadii * face.HeadRadii));
            var along = Vector3.Normalize(direction - normal * Vector3.Dot(direction, normal) + random.Jitter(0.04f));
            var arch = MathF.Sin(MathF.PI * MathF.Min(1f, 1.3f * k / (PointsPerLock - 1)));
            position = OnShell(face, position + along * step, 1.04f + lift * arch);
        }
        return points;
    }

    /// <summary>Winds a hanging lock into a ringlet that widens toward its tip.</summary>
    private static IReadOnlyList<Vector3> Coil(IReadOnlyList<Vector3> hanging, LockRandom random)
    {
        var phase = random.Next(11) * MathF.Tau;
        var turns = 1.2f + 0.5f * random.Next(13);
        return hanging.Select((point, k) =>
        {
            var t = (float)k / (PointsPerLock - 1);
            var angle = phase + t * MathF.Tau * turns;
            var radius = 0.04f + 0.1f * MathF.Sqrt(t);
            return point + new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
        }).ToArray();
    }

    /// <summary>The lock drawn in toward its root until every point keeps clear of the interface around the stage.</summary>
    private static IReadOnlyList<Vector3> Contained(IReadOnlyList<Vector3> path)
    {
        var root = path[0];
        var scale = 1f;
        foreach (var point in path)
        {
            var reach = point - root;
            scale = MathF.Min(scale, Allowed(root.Y, reach.Y, LowestReach, HighestReach));
            scale = MathF.Min(scale, Allowed(root.X, reach.X, -WidestReach, WidestReach));
        }
        return scale >= 1f ? path : path.Select(point => root + (point - root) * scale).ToArray();
    }

    /// <summary>The share of <paramref name="reach"/> that keeps <paramref name="from"/> + reach inside low..high.</summary>
    private static float Allowed(float from, float reach, float low, float high)
    {
        var end = from + reach;
        if (end > high && reach > 0f)
        {
            return MathF.Max(0f, (high - from) / reach);
        }
        if (end < low && reach < 0f)
        {
            return MathF.Max(0f, (low - from) / reach);
        }
        return 1f;
    }

    private static Vector3 KeepOutside(FaceShape face, Vector3 position, float margin)
    {
        var scaled = (position / face.HeadRadii).Length();
        return scaled < margin ? position * (margin / scaled) : position;
    }

    private static Vector3 OnShell(FaceShape face, Vector3 position, float scale) =>
        position * (scale / (position / face.HeadRadii).Length());
}
