/*
 * Checks shape rasterising and canvas painting against areas and colours that can be worked out by
 * hand. CoverageOf runs a path straight through the rasteriser and reads one pixel's share, which
 * suits edges and fill rules. TotalCoverage sums the alpha of a finished canvas, so with opaque
 * white paint the sum is the painted area in pixels; the circle, stroke and clipping tests compare
 * it with geometry.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Game.UI.Icons.Vector;

namespace Veverovi.Game.Tests.UI;

public class VectorRasterTests
{
    private const int Size = 32;

    private static float CoverageOf(VectorPath path, int x, int y, FillRule rule = FillRule.NonZero)
    {
        var rasterizer = new CoverageRasterizer(Size, Size);
        var bounds = rasterizer.Rasterize(path.Contours.Select(contour => contour.Points), rule);
        // The bounds exclude X1 and Y1. A pixel outside them counts as 0 without asking the
        // rasteriser, whose coverage is indexed row by row: (10, 5) is 5 * 32 + 10 = 170.
        var inside = x >= bounds.X0 && x < bounds.X1 && y >= bounds.Y0 && y < bounds.Y1;
        return inside ? rasterizer.CoverageAt(y * Size + x) : 0f;
    }

    private static float TotalCoverage(VectorCanvas canvas)
    {
        var image = canvas.ToImage();
        var total = 0f;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                total += image.PixelAt(x, y).A;
            }
        }
        return total;
    }

    [Theory]
    [InlineData("right edge through the pixel's middle", 10, 5, 0.5f)]
    [InlineData("bottom edge through the pixel's middle", 5, 10, 0.5f)]
    [InlineData("corner of both edges", 10, 10, 0.25f)]
    [InlineData("well inside", 4, 4, 1f)]
    [InlineData("just outside", 11, 5, 0f)]
    public void Rectangle_edges_cover_pixels_by_their_share(string where, int x, int y, float expected)
    {
        // The edges at 10.5 split pixel 10, which spans 10 to 11, in half; where both edges meet,
        // 0.5 * 0.5 leaves 0.25.
        var rect = VectorPath.Rectangle(new Rect(0f, 0f, 10.5f, 10.5f));

        Assert.True(MathF.Abs(CoverageOf(rect, x, y) - expected) < 0.01f, where);
    }

    [Theory]
    [InlineData(9, 10, 0.5f)]
    [InlineData(5, 5, 1f)]
    [InlineData(12, 12, 0f)]
    public void A_diagonal_edge_halves_the_pixels_it_cuts_corner_to_corner(int x, int y, float expected)
    {
        // The long edge is x + y = 20. Pixel (9, 10) has its corners (10, 10) and (9, 11) on that
        // line, so exactly half of it is inside.
        var triangle = VectorPath.Polygon(new Vector2(0, 0), new Vector2(20, 0), new Vector2(0, 20));

        Assert.Equal(expected, CoverageOf(triangle, x, y), 2);
    }

    [Theory]
    [InlineData(FillRule.NonZero, 1f)]
    [InlineData(FillRule.EvenOdd, 0f)]
    public void Nested_contours_fill_or_cut_a_hole_by_the_rule(FillRule rule, float centreCoverage)
    {
        // The outer square spans 2 to 30 and the inner 10 to 22, both wound the same way. The
        // centre has winding 2, which non-zero fills and even-odd cuts; (5, 16) lies in the outer
        // square alone.
        var nested = VectorPath.Rectangle(new Rect(2f, 2f, 28f, 28f)).Add(VectorPath.Rectangle(new Rect(10f, 10f, 12f, 12f)));

        Assert.Equal(centreCoverage, CoverageOf(nested, 16, 16, rule), 3);
        Assert.Equal(1f, CoverageOf(nested, 5, 16, rule), 3);
    }

    [Theory]
    [InlineData(3.5f)]
    [InlineData(20f)]
    [InlineData(61.3f)]
    public void A_filled_circle_covers_its_area_within_one_percent(float radius)
    {
        var canvas = new VectorCanvas(128, 128);
        // The off-grid centre avoids symmetric pixel edges, and even radius 61.3 stays on the
        // canvas, reaching from 2.5 to 125.6.
        canvas.Fill(VectorPath.Circle(new Vector2(64.3f, 63.8f), radius), Color.White);

        var area = MathF.PI * radius * radius;
        Assert.InRange(TotalCoverage(canvas), area * 0.99f, area * 1.01f);
    }

    [Fact]
    public void A_stroke_covers_its_band_once_where_its_pieces_overlap()
    {
        var canvas = new VectorCanvas(128, 128);
        canvas.Stroke(VectorPath.Circle(new Vector2(64f, 64f), 40f), 6f, Color.White);

        // A width of 6 centred on radius 40 runs from 37 to 43, about 1508 pixels. Overlapping
        // pieces counted twice would push the sum over the limit.
        var ring = MathF.PI * (43f * 43f - 37f * 37f);
        Assert.InRange(TotalCoverage(canvas), ring * 0.99f, ring * 1.01f);
    }

    [Fact]
    public void Shapes_reaching_past_the_canvas_are_cut_at_its_edges()
    {
        var canvas = new VectorCanvas(16, 16);
        canvas.Fill(VectorPath.Rectangle(new Rect(-50f, -50f, 200f, 200f)), Color.White);

        Assert.Equal(256f, TotalCoverage(canvas), 3);
    }

    [Fact]
    public void Translucent_paint_comes_out_as_straight_alpha()
    {
        var canvas = new VectorCanvas(4, 4);
        canvas.Fill(VectorPath.Rectangle(new Rect(0f, 0f, 4f, 4f)), Color.FromHex("#FF8000").WithAlpha(0.5f));

        var pixel = canvas.ToImage().PixelAt(1, 1);
        // Straight alpha leaves the colour unscaled: red stays 255, where premultiplied red would
        // be about 128. Alpha 0.5 * 255 = 127.5 rounds to 128.
        Assert.Equal((255, 128, 0, 128), (pixel.R8, pixel.G8, pixel.B8, pixel.A8));
    }

    [Fact]
    public void A_linear_gradient_runs_from_its_start_colour_to_its_end_colour()
    {
        var canvas = new VectorCanvas(100, 4);
        var paint = Paint.Linear(new Vector2(0f, 0f), Color.FromHex("#FF0000"), new Vector2(100f, 0f), Color.FromHex("#0000FF"));
        canvas.Fill(VectorPath.Rectangle(new Rect(0f, 0f, 100f, 4f)), paint);

        var image = canvas.ToImage();
        Assert.True(image.PixelAt(0, 1).R8 > 250 && image.PixelAt(99, 1).B8 > 250);
        // Pixel 50 lies about halfway along, so red should be near 127; the range leaves room for
        // the sampling point and rounding.
        Assert.InRange(image.PixelAt(50, 1).R8, 120, 135);
    }

    [Fact]
    public void A_clip_keeps_drawing_inside_its_path()
    {
        var canvas = new VectorCanvas(32, 32);
        canvas.PushClip(VectorPath.Rectangle(new Rect(0f, 0f, 16f, 32f)));
        canvas.Fill(VectorPath.Rectangle(new Rect(0f, 0f, 32f, 32f)), Color.White);
        canvas.PopClip();

        // Half of the 1024 painted pixels may remain, 512.
        Assert.Equal(16f * 32f, TotalCoverage(canvas), 3);
    }
}
