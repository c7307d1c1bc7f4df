/*
 * Checks how FillClipper cuts triangle lists for partly filled images and rectangular masks. A
 * test builds a rectangle with Quad, has it clipped in place, and measures what is left with Area
 * and Centroid. Area shows how much was kept, Centroid which side was kept, and the texture
 * coordinates whether the picture stayed put. Vertices come in threes, one triangle after another,
 * with y growing downwards.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.Tests.Hosting;

public class FillClipperTests
{
    /// <summary>
    /// Spans x 100..180 and y 200..240, an area of 3200 with its centre at (140, 220).
    /// </summary>
    private static readonly Rect Bar = new(100f, 200f, 80f, 40f);

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.3f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.75f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.5f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.1f)]
    [InlineData(FillMethod.Radial, FillOrigin.Top, 0.125f)]
    [InlineData(FillMethod.Radial, FillOrigin.Left, 0.5f)]
    [InlineData(FillMethod.Radial, FillOrigin.Bottom, 0.875f)]
    [InlineData(FillMethod.Radial, FillOrigin.Top, 1f)]
    [InlineData(FillMethod.Radial, FillOrigin.Top, 0f)]
    public void A_filled_square_keeps_the_amount_of_its_area(FillMethod method, FillOrigin origin, float amount)
    {
        // A square, so sweeps of whole eighths of a turn cover that share of the area.
        var square = new Rect(0f, 0f, 60f, 60f);
        var triangles = Quad(square);

        FillClipper.Clip(triangles, 0, square, new ImageFill(method, amount, origin));

        // The full square is 60 × 60 = 3600. An eighth of a turn from an edge's middle to a corner
        // cuts a triangle of 30 × 30 / 2 = 450, exactly 3600 / 8.
        Assert.Equal(amount * 3600f, Area(triangles), 1);
    }

    [Theory]
    [InlineData(FillOrigin.Left, 120f, 220f)]
    [InlineData(FillOrigin.Right, 160f, 220f)]
    public void A_horizontal_fill_keeps_the_side_it_grows_from(FillOrigin origin, float expectedX, float expectedY)
    {
        var triangles = Quad(Bar);

        FillClipper.Clip(triangles, 0, Bar, ImageFill.Horizontal(0.5f, origin));

        // Both origins keep the same area, so only the centroid tells them apart: the left half
        // spans x 100..140 with centre 120, the right half 140..180 with centre 160.
        var centroid = Centroid(triangles);
        Assert.Equal(expectedX, centroid.X, 1);
        Assert.Equal(expectedY, centroid.Y, 1);
    }

    [Theory]
    [InlineData(true, 1f, -1f)] // clockwise from the top: the top-right quarter
    [InlineData(false, -1f, -1f)] // anticlockwise: the top-left quarter
    public void A_quarter_radial_fill_sweeps_from_its_origin_in_its_direction(bool clockwise, float signX, float signY)
    {
        // Centred on zero, so the signs of the centroid name the quarter that was kept; negative y
        // is the upper half.
        var square = new Rect(-10f, -10f, 20f, 20f);
        var triangles = Quad(square);

        FillClipper.Clip(triangles, 0, square, ImageFill.Radial(0.25f, FillOrigin.Top, clockwise));

        // A quarter turn from the top covers one 10 x 10 quadrant, whose centroid lies 5 from the
        // centre on each axis.
        Assert.Equal(100f, Area(triangles), 2);
        Assert.Equal(signX * 5f, Centroid(triangles).X, 2);
        Assert.Equal(signY * 5f, Centroid(triangles).Y, 2);
    }

    [Fact]
    public void Texture_coordinates_are_interpolated_at_the_cut()
    {
        var triangles = Quad(Bar);

        FillClipper.Clip(triangles, 0, Bar, ImageFill.Horizontal(0.25f));

        // Every vertex, including those created at the cut, must have a u equal to its share of
        // the bar's width; otherwise the texture would be squeezed into the filled part. The cut
        // at x = 120 therefore has u = 20 / 80 = 0.25.
        Assert.All(triangles, vertex => Assert.Equal((vertex.Position.X - Bar.X) / Bar.Width, vertex.Uv.X, 4));
        Assert.Equal(0.25f, triangles.Max(vertex => vertex.Uv.X), 4);
    }

    [Fact]
    public void Only_triangles_after_the_start_are_clipped()
    {
        var triangles = Quad(Bar);
        triangles.AddRange(Quad(Bar));

        // The start counts vertices, not triangles, so 6 skips the first quad. A fill of zero
        // removes the second one entirely and leaves the six earlier vertices.
        FillClipper.Clip(triangles, 6, Bar, ImageFill.Vertical(0f));

        Assert.Equal(6, triangles.Count);
    }

    /// <summary>The bar (100..180 x 200..240) under masks: inside, across its right half, across a corner, beside it.</summary>
    [Theory]
    [InlineData(0f, 0f, 1000f, 1000f, 3200f)]
    [InlineData(140f, 0f, 1000f, 1000f, 1600f)]
    [InlineData(0f, 0f, 120f, 210f, 200f)]
    [InlineData(200f, 0f, 100f, 1000f, 0f)]
    public void A_rectangular_mask_keeps_the_part_inside_it(float x, float y, float width, float height, float expectedArea)
    {
        var triangles = Quad(Bar);

        FillClipper.ClipToRect(triangles, 0, new Rect(x, y, width, height));

        // The masks overlap the bar by 80 x 40, by 40 x 40 and by 20 x 10; the last begins at x =
        // 200, past the bar's right edge at 180.
        Assert.Equal(expectedArea, Area(triangles), 1);
    }

    [Fact]
    public void A_masked_sprite_keeps_its_texture_in_place()
    {
        var triangles = Quad(Bar);

        FillClipper.ClipToRect(triangles, 0, new Rect(140f, 0f, 1000f, 1000f));

        // The cut runs through the middle of the bar, so the texture starts there at u = 0.5.
        Assert.All(triangles, vertex => Assert.Equal((vertex.Position.X - Bar.X) / Bar.Width, vertex.Uv.X, 4));
        Assert.Equal(0.5f, triangles.Min(vertex => vertex.Uv.X), 4);
    }

    /// <summary>
    /// Two triangles sharing the diagonal from (0, 0) to (1, 1), six vertices in all. Each corner's
    /// texture coordinate is also its fractional position in the rect, which the interpolation
    /// tests rely on.
    /// </summary>
    internal static List<Vertex2D> Quad(Rect rect)
    {
        Vertex2D Corner(float u, float v) => new(new Vector2(rect.X + u * rect.Width, rect.Y + v * rect.Height), new Vector2(u, v), Color.White);
        return [Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 0), Corner(1, 1), Corner(0, 1)];
    }

    /// <summary>
    /// Adds up unsigned triangle areas, so overlapping triangles count twice and an overlap shows
    /// up as too large a result. The vertex count must be a multiple of three; an empty list gives
    /// 0.
    /// </summary>
    internal static float Area(List<Vertex2D> triangles)
    {
        var total = 0f;
        for (var i = 0; i < triangles.Count; i += 3)
        {
            total += TriangleArea(triangles[i].Position, triangles[i + 1].Position, triangles[i + 2].Position);
        }
        return total;
    }

    /// <summary>
    /// Averages the triangle centres weighted by area, so the way a shape is split up does not
    /// shift the result. The total area must not be zero, or the division gives NaN.
    /// </summary>
    private static Vector2 Centroid(List<Vertex2D> triangles)
    {
        var sum = Vector2.Zero;
        for (var i = 0; i < triangles.Count; i += 3)
        {
            var (a, b, c) = (triangles[i].Position, triangles[i + 1].Position, triangles[i + 2].Position);
            sum += (a + b + c) / 3f * TriangleArea(a, b, c);
        }
        return sum / Area(triangles);
    }

    /// <summary>
    /// Half the absolute cross product of two edges; dropping the sign makes clockwise and
    /// anticlockwise triangles count alike.
    /// </summary>
    private static float TriangleArea(Vector2 a, Vector2 b, Vector2 c) =>
        MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
}
