/*
 * Turns contours into overlapping polygons in path units, which the canvas then transforms and
 * fills. For each contour, a join is laid at every point and a band from that point to the next.
 * Band and wedge share the same perpendicular offset, so their edges meet. Each piece passes
 * through the winding check before it is stored, because oppositely wound overlaps would cancel to
 * zero under the non-zero rule and leave holes.
 */
using System.Numerics;

namespace Veverovi.Game.UI.Icons.Vector;

/// <summary>
/// Builds the area a round-capped, round-joined stroke covers: a band along every segment, a disc at every
/// end and sharp corner, and at the gentle bends of a flattened curve two small wedges, which differ from
/// a round join by far less than a pixel and cost a tenth of its edges. All pieces wind the same way, so a
/// non-zero fill of them is their union.
/// </summary>
public static class Stroker
{
    /// <summary>
    /// Compared with the dot product of unit directions, so a turn of up to 25 degrees (cosine
    /// about 0.906 or more) counts as gentle.
    /// </summary>
    private static readonly float GentleBendCosine = MathF.Cos(25f * MathF.PI / 180f);

    public static List<Vector2[]> Outline(IEnumerable<Contour> contours, float width)
    {
        var halfWidth = width / 2f;
        var pieces = new List<Vector2[]>();
        foreach (var contour in contours)
        {
            AddContour(pieces, contour, halfWidth);
        }
        return pieces;
    }

    private static void AddContour(List<Vector2[]> pieces, Contour contour, float halfWidth)
    {
        var points = contour.Points;
        var disc = Disc(halfWidth);
        for (var i = 0; i < points.Count; i++)
        {
            AddJoin(pieces, contour, i, halfWidth, disc);
            var isLast = i == points.Count - 1;
            // A closed contour of 4 points gets 4 bands, the last returning to point 0; an open
            // one gets 3.
            if (!isLast || contour.Closed)
            {
                AddBand(pieces, points[i], points[isLast ? 0 : i + 1], halfWidth);
            }
        }
    }

    private static void AddJoin(List<Vector2[]> pieces, Contour contour, int index, float halfWidth, Vector2[] disc)
    {
        var points = contour.Points;
        var point = points[index];
        var isEnd = !contour.Closed && (index == 0 || index == points.Count - 1);
        // The indices wrap round for closed contours; at an open end the wrapped neighbour is
        // meaningless, but isEnd selects the disc regardless.
        var incoming = point - points[(index - 1 + points.Count) % points.Count];
        var outgoing = points[(index + 1) % points.Count] - point;
        if (isEnd || points.Count < 3 || !IsGentleBend(incoming, outgoing))
        {
            pieces.Add(Offset(disc, point));
            return;
        }
        var before = Normal(incoming, halfWidth);
        var after = Normal(outgoing, halfWidth);
        // One wedge fills the gap on the outer side of the turn and the other falls on the inner
        // side, so the turn's direction need not be worked out.
        pieces.Add(PositivelyWound([point, point + before, point + after]));
        pieces.Add(PositivelyWound([point, point - before, point - after]));
    }

    /// <summary>
    /// The length checks come first because normalising a zero vector gives NaN; points closer than
    /// about 1e-6 therefore get a disc.
    /// </summary>
    private static bool IsGentleBend(Vector2 incoming, Vector2 outgoing) =>
        incoming.LengthSquared() > 1e-12f && outgoing.LengthSquared() > 1e-12f &&
        Vector2.Dot(Vector2.Normalize(incoming), Vector2.Normalize(outgoing)) >= GentleBendCosine;

    private static Vector2 Normal(Vector2 along, float length) => Vector2.Normalize(new Vector2(-along.Y, along.X)) * length;

    private static void AddBand(List<Vector2[]> pieces, Vector2 from, Vector2 to, float halfWidth)
    {
        var along = to - from;
        // Coincident points have no direction to offset from; the discs at the joins still cover
        // the spot.
        if (along.LengthSquared() < 1e-12f)
        {
            return;
        }
        var normal = Normal(along, halfWidth);
        pieces.Add(PositivelyWound([from + normal, to + normal, to - normal, from - normal]));
    }

    private static Vector2[] Disc(float radius)
    {
        var outline = VectorPath.Circle(Vector2.Zero, radius).Contours[0].Points;
        return PositivelyWound([.. outline]);
    }

    /// <summary>
    /// Copies the shape, since one disc array serves the whole contour; shifting it keeps its
    /// winding.
    /// </summary>
    private static Vector2[] Offset(Vector2[] shape, Vector2 by)
    {
        var moved = new Vector2[shape.Length];
        for (var i = 0; i < shape.Length; i++)
        {
            moved[i] = shape[i] + by;
        }
        return moved;
    }

    /// <summary>
    /// Reverses the caller's array in place, so pass only arrays nothing else relies on.
    /// </summary>
    private static Vector2[] PositivelyWound(Vector2[] polygon)
    {
        if (SignedArea(polygon) < 0f)
        {
            Array.Reverse(polygon);
        }
        return polygon;
    }

    /// <summary>
    /// Shoelace sum: (0,0), (1,0), (1,1) gives 0 + 1 + 0, halved to 0.5, which is positive.
    /// </summary>
    private static float SignedArea(Vector2[] polygon)
    {
        var twiceArea = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            twiceArea += a.X * b.Y - b.X * a.Y;
        }
        return twiceArea / 2f;
    }
}
