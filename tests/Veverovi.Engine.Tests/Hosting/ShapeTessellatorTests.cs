/*
 * Checks the triangles that ShapeTessellator appends for rounded rectangles, outlines and
 * nine-sliced sprites. Expected areas are worked out by geometry and compared with the sum from
 * FillClipperTests.Area, which would exceed them if triangles overlapped. Single vertices are
 * inspected where colour or texture placement matters.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.Tests.Hosting;

public class ShapeTessellatorTests
{
    private static readonly Rect Card = new(10f, 20f, 300f, 200f);

    [Theory]
    [InlineData(0f)]
    [InlineData(28f)]
    [InlineData(100f)]
    [InlineData(500f)] // clamped to half the short side: a stadium
    public void A_rounded_rectangle_covers_its_box_less_the_corners(float radius)
    {
        var triangles = new List<Vertex2D>();

        ShapeTessellator.FillRoundedRect(triangles, Card, radius, Color.White, Color.White);

        // Repeats the clamp expected of the tessellator: half the short side of 200 is 100, so a
        // radius of 500 acts as 100.
        var r = Math.Min(radius, 100f);
        // Each rounded corner loses r² - πr² / 4, hence (4 - π)r² for all four, about 673 at a
        // radius of 28. The tolerance of 0.3 % of the box, 180, allows for arcs being made of
        // straight segments.
        Assert.Equal(300f * 200f - (4f - MathF.PI) * r * r, FillClipperTests.Area(triangles), 300f * 200f * 0.003f);
        Assert.All(triangles, vertex => Assert.True(Card.Contains(vertex.Position)));
    }

    [Fact]
    public void A_gradient_runs_from_the_top_colour_to_the_bottom_colour()
    {
        var triangles = new List<Vertex2D>();

        ShapeTessellator.FillRoundedRect(triangles, Card, 0f, Color.White, Color.Black);

        // White to black takes red from 1 to 0, so each vertex's red must fall linearly with its
        // depth in the card.
        Assert.All(triangles, vertex => Assert.Equal(1f - (vertex.Position.Y - Card.Y) / Card.Height, vertex.Color.R, 4));
    }

    [Fact]
    public void An_outline_covers_a_band_of_its_width_inside_the_edge()
    {
        var triangles = new List<Vertex2D>();

        ShapeTessellator.StrokeRoundedRect(triangles, Card, 0f, 4f, Color.White);

        // A band 4 wide on every side leaves a hole of 292 x 192, so 60000 - 56064 = 3936 is
        // covered.
        Assert.Equal(300f * 200f - 292f * 192f, FillClipperTests.Area(triangles), 1);
    }

    [Fact]
    public void A_nine_sliced_sprite_keeps_its_corners_and_stretches_the_middle()
    {
        var texture = new TextureHandle(1, 96, 96);
        var sprite = Sprite.Whole(texture, Borders.All(32f));
        var destination = new Rect(0f, 0f, 400f, 100f);
        var triangles = new List<Vertex2D>();

        ShapeTessellator.Sprite(triangles, sprite, destination, Color.White);

        // Three columns by three rows of patches, each two triangles of three vertices.
        Assert.Equal(9 * 6, triangles.Count);
        Assert.Equal(400f * 100f, FillClipperTests.Area(triangles), 1);
        // The border keeps its 32 pixels on the canvas and 32 / 96 = 1/3 of the texture; the
        // opposite inner corner lies at 400 - 32 and 100 - 32.
        Assert.Contains(triangles, vertex => vertex.Position == new Vector2(32f, 32f) && vertex.Uv == new Vector2(1f / 3f, 1f / 3f));
        Assert.Contains(triangles, vertex => vertex.Position == new Vector2(368f, 68f) && vertex.Uv == new Vector2(2f / 3f, 2f / 3f));
    }

    [Fact]
    public void Borders_wider_than_the_destination_shrink_in_proportion()
    {
        var sprite = Sprite.Whole(new TextureHandle(1, 96, 96), Borders.All(32f));
        var triangles = new List<Vertex2D>();

        ShapeTessellator.Sprite(triangles, sprite, new Rect(0f, 0f, 32f, 32f), Color.White);

        Assert.Equal(32f * 32f, FillClipperTests.Area(triangles), 1);
        // Two borders of 32 need 64 but only 32 is available, so each shrinks to 16 and all four
        // corners meet in the middle.
        Assert.Contains(triangles, vertex => vertex.Position == new Vector2(16f, 16f));
    }
}
