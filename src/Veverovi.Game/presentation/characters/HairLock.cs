using System.Numerics;

namespace Veverovi.Game.Presentation.Characters;

/// <summary>
/// One lock of a hairdo: the line it runs along from its root, hidden in the hair's shell, to its tip, and the
/// shape of its cross-section there: <see cref="Width"/> across the scalp, <see cref="Depth"/> out of it, both
/// shrinking by <see cref="Taper"/> toward the tip (1 ends in a point, 0 stays blunt).
/// </summary>
public sealed record HairLock(IReadOnlyList<Vector3> Path, float Width, float Depth, float Taper)
{
    /// <summary>How much of its width the cross-section keeps at place t (0 root .. 1 tip).</summary>
    public float Spread(float t)
    {
        // A lock swells a little after leaving the scalp, as combed hair does, then narrows to its tip.
        var swell = 1f + 0.25f * MathF.Sin(MathF.PI * MathF.Min(t * 1.6f, 1f));
        return swell * (1f - Taper * MathF.Pow(t, 1.6f));
    }
}
