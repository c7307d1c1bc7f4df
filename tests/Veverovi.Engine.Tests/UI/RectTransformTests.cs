/*
 * Checks how anchors, pivot, offsets, parent scale and reparenting decide where an element ends up
 * on the canvas. Elements come from the fixture with their anchors and pivot at the parent's
 * top-left corner, and each test changes what it needs before comparing canvasRect. Y grows
 * downwards, so a positive anchored Y moves an element down. Several tests read rectangles without
 * stepping the host, which means that layout values must be current as soon as a property is set.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.UI;

namespace Veverovi.Engine.Tests.UI;

public class RectTransformTests : UiFixture
{
    /// <summary>
    /// The size is the span between the anchors plus sizeDelta, and the pivot sits at its share of
    /// that span plus anchoredPosition. In the last row the anchors span 270 to 810 across, so the
    /// width is 540 + 0 and the pivot is at 540 + 10 = 550, which puts the left edge at 550 - 270 =
    /// 280. Down the canvas, the height is 1920 - 1820 = 100 around 960, so the top is 910.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Placements => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta => rectangle on the 1080 x 1920 canvas
        { new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(100f, 100f), new Rect(490f, 910f, 100f, 100f) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10f, 20f), new(100f, 50f), new Rect(10f, 20f, 100f, 50f) },
        { Vector2.One, Vector2.One, Vector2.One, new(-10f, -10f), new(200f, 100f), new Rect(870f, 1810f, 200f, 100f) },
        { Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-40f, -40f), new Rect(20f, 20f, 1040f, 1880f) },
        { Vector2.Zero, new(1f, 0f), new(0.5f, 0f), new(0f, 30f), new(0f, 120f), new Rect(0f, 30f, 1080f, 120f) },
        { new(0.5f), new(0.5f), new(1f, 0f), Vector2.Zero, new(100f, 100f), new Rect(440f, 960f, 100f, 100f) },
        { new(0.25f, 0f), new(0.75f, 1f), new(0.5f), new(10f, 0f), new(0f, -1820f), new Rect(280f, 910f, 540f, 100f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_position_and_size_place_the_rectangle(
        Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta, Rect expected)
    {
        var canvas = MakeCanvas();
        var element = MakeElement(canvas.transform, "e", Vector2.Zero, Vector2.One);
        // MakeElement leaves the pivot at zero, so the case's own pivot has to replace it.
        element.pivot = pivot;
        element.SetPlacement(anchorMin, anchorMax, anchoredPosition, sizeDelta);
        host.Step();

        AssertRect(expected, element.canvasRect);
        // The element's position is its pivot point, not its corner: the sixth row, with pivot (1,
        // 0), expects (540, 960), the rectangle's top-right corner.
        var pivotPoint = expected.Min + expected.Size * pivot;
        Assert.Equal(pivotPoint.X, element.position.X, 3);
        Assert.Equal(pivotPoint.Y, element.position.Y, 3);
    }

    [Fact]
    public void Offsets_and_size_with_anchors_keep_a_stretched_element_stretching()
    {
        var canvas = MakeCanvas();
        var panel = MakeElement(canvas.transform, "panel", Vector2.Zero, Vector2.One);
        panel.SetPlacement(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        // Offsets are insets from the anchored edges, with the far edge negative: the width is
        // 1080 - 40 - 40 = 1000 and the height 1920 - 100 - 200 = 1620.
        panel.offsetMin = new Vector2(40f, 100f);
        panel.offsetMax = new Vector2(-40f, -200f);
        AssertRect(new Rect(40f, 100f, 1000f, 1620f), panel.canvasRect);

        // The anchors stay stretched, so the wanted height is reached through sizeDelta: 600 -
        // 1920 = -1320.
        panel.SetSizeWithCurrentAnchors(Axis.Vertical, 600f);
        Assert.Equal(600f, panel.rect.Height, 3);
        Assert.Equal(600f - 1920f, panel.sizeDelta.Y, 3);

        var child = MakeElement(panel, "child", Vector2.Zero, Vector2.One);
        child.SetPlacement(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        // Widening the panel from 1000 to 1080 must carry over to the stretched child without a
        // frame in between.
        panel.sizeDelta = panel.sizeDelta with { X = panel.sizeDelta.X + 80f };
        Assert.Equal(panel.rect.Size, child.rect.Size);
    }

    [Fact]
    public void Parent_scale_shows_in_the_canvas_rectangle_and_moving_the_local_position_moves_the_anchored_one()
    {
        var canvas = MakeCanvas();
        var parent = MakeElement(canvas.transform, "parent", new Vector2(100f, 100f), new Vector2(200f, 200f));
        var child = MakeElement(parent, "child", new Vector2(50f, 50f), new Vector2(20f, 10f));
        // The child's offset and size both double: 100 + 2 * 50 = 200 for its corner and 40 by 20
        // for its size. It therefore ends at x = 240, between the two points tested below.
        parent.localScale = new Vector3(2f, 2f, 1f);
        AssertRect(new Rect(200f, 200f, 40f, 20f), child.canvasRect);
        Assert.True(child.ContainsCanvasPoint(new Vector2(230f, 210f)));
        Assert.False(child.ContainsCanvasPoint(new Vector2(245f, 210f)));

        // Local and anchored positions are in the parent's own units, so the parent's scale of 2
        // does not enter here.
        child.localPosition += new Vector3(5f, -5f, 0f);
        Assert.Equal(new Vector2(55f, 45f), child.anchoredPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_or_the_anchored_position_as_asked()
    {
        var canvas = MakeCanvas();
        var left = MakeElement(canvas.transform, "left", new Vector2(0f, 0f), new Vector2(500f, 500f));
        var right = MakeElement(canvas.transform, "right", new Vector2(500f, 700f), new Vector2(500f, 500f));
        var item = MakeElement(left, "item", new Vector2(10f, 10f), new Vector2(50f, 50f));

        item.SetParent(right, worldPositionStays: true);
        AssertRect(new Rect(10f, 10f, 50f, 50f), item.canvasRect);

        // Keeping the world position under the right panel had made the anchored position 10 - 500
        // = -490 and 10 - 700 = -690. That pair is now kept and measured from the left panel's
        // corner at zero, so the item moves on the canvas.
        item.SetParent(left, worldPositionStays: false);
        AssertRect(new Rect(-490f, -690f, 50f, 50f), item.canvasRect);
    }

    /// <summary>
    /// Compares to three decimals so that float rounding in the anchor arithmetic does not fail a
    /// case.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
