using System.Numerics;

namespace Veverovi.Game.Presentation.Characters.Modelling;

/// <summary>
/// A point on a path with a twist-free frame: the tangent, and a normal and binormal carried along
/// by parallel transport so swept shapes do not corkscrew.
/// </summary>
public readonly record struct PathFrame(Vector3 Origin, Vector3 Tangent, Vector3 Normal, Vector3 Binormal)
{
    /// <summary>
    /// Frames along the path. The first normal is <paramref name="normalHint"/> made square to the
    /// path when given (so a flat cross-section lies the intended way), otherwise any square direction.
    /// </summary>
    public static PathFrame[] Along(IReadOnlyList<Vector3> path, Vector3? normalHint = null)
    {
        if (path.Count < 2)
        {
            throw new ArgumentException($"a swept path needs at least two points, not {path.Count}");
        }
        var frames = new PathFrame[path.Count];
        var tangent = TangentAt(path, 0);
        var normal = normalHint is { } hint
            ? Vector3.Normalize(hint - tangent * Vector3.Dot(hint, tangent))
            : Vector3.Normalize(Vector3.Cross(MathF.Abs(tangent.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, tangent));
        for (var i = 0; i < path.Count; i++)
        {
            var next = TangentAt(path, i);
            normal = Vector3.Normalize(normal - next * Vector3.Dot(normal, next));
            tangent = next;
            frames[i] = new PathFrame(path[i], tangent, normal, Vector3.Cross(tangent, normal));
        }
        return frames;
    }

    private static Vector3 TangentAt(IReadOnlyList<Vector3> path, int i)
    {
        var from = path[Math.Max(0, i - 1)];
        var to = path[Math.Min(path.Count - 1, i + 1)];
        var direction = to - from;
        return direction.LengthSquared() < 1e-12f ? Vector3.UnitZ : Vector3.Normalize(direction);
    }
}
