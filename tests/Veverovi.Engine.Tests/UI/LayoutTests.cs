/*
 * Checks the layout groups, layout elements and content size fitter by the rectangles they
 * produce. MakeColumn and MakeRow build a padded vertical group and rows with a set preferred
 * height, and a host step then brings the layout up to date. Later tests also compare the layout
 * stage's running count before and after a change, to show which changes cause a new layout. The
 * expected positions are sums of padding, spacing and row heights.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.UI;

namespace Veverovi.Engine.Tests.UI;

public class LayoutTests : UiFixture
{
    private RectTransform MakeColumn(out VerticalLayoutGroup group)
    {
        var column = MakeElement(MakeCanvas().transform, "column", new Vector2(100f, 200f), new Vector2(400f, 1000f), typeof(VerticalLayoutGroup));
        group = column.GetComponent<VerticalLayoutGroup>()!;
        // Left, right, top and bottom, all different so that a mix-up shows in the results. A
        // column 400 wide leaves its rows 400 - 10 - 20 = 370.
        group.padding = new Padding(10f, 20f, 30f, 40f);
        group.spacing = 8f;
        // With expansion on, spare height would be shared among the rows, and they would not keep
        // their preferred heights.
        group.childForceExpandHeight = false;
        return column;
    }

    private static RectTransform MakeRow(RectTransform parent, string name, float preferredHeight)
    {
        var row = MakeElement(parent, name, Vector2.Zero, new Vector2(50f, 50f), typeof(LayoutElement));
        row.GetComponent<LayoutElement>()!.preferredHeight = preferredHeight;
        return row;
    }

    [Fact]
    public void A_vertical_group_stacks_active_children_inside_its_padding_with_spacing()
    {
        var column = MakeColumn(out _);
        var first = MakeRow(column, "first", 100f);
        var hidden = MakeRow(column, "hidden", 500f);
        var second = MakeRow(column, "second", 60f);
        var loose = MakeRow(column, "loose", 70f);
        hidden.gameObject.SetActive(false);
        loose.GetComponent<LayoutElement>()!.ignoreLayout = true;
        host.Step();

        // The column starts at (100, 200), so the first row is at 110 and 230. The second follows
        // at 230 + 100 + 8 = 338: the hidden row takes neither height nor spacing.
        RectTransformTests.AssertRect(new Rect(110f, 230f, 370f, 100f), first.canvasRect);
        RectTransformTests.AssertRect(new Rect(110f, 338f, 370f, 60f), second.canvasRect);
        // A row that ignores layout keeps its own 50 by 50 size at the column's corner, untouched
        // by padding.
        RectTransformTests.AssertRect(new Rect(100f, 200f, 50f, 50f), loose.canvasRect);

        hidden.gameObject.SetActive(true);
        host.Step();
        // The shown row pushes the second down by its height and one more gap: 338 + 500 + 8 =
        // 846.
        Assert.Equal(846f, second.canvasRect.Y, 3);
    }

    [Fact]
    public void Force_expand_shares_the_spare_room_and_alignment_places_children_that_keep_their_size()
    {
        var row = MakeElement(MakeCanvas().transform, "row", Vector2.Zero, new Vector2(600f, 100f), typeof(HorizontalLayoutGroup));
        var group = row.GetComponent<HorizontalLayoutGroup>()!;
        var a = MakeRow(row, "a", 0f);
        var b = MakeRow(row, "b", 0f);
        a.GetComponent<LayoutElement>()!.preferredWidth = 100f;
        b.GetComponent<LayoutElement>()!.preferredWidth = 300f;
        host.Step();
        // The preferred widths use 400 of 600, and the spare 200 is split evenly: 100 + 100 and
        // 300 + 100.
        Assert.Equal(200f, a.rect.Width, 3);
        Assert.Equal(400f, b.rect.Width, 3);

        group.childForceExpandWidth = false;
        group.childControlWidth = false;
        group.childControlHeight = false;
        group.childAlignment = ChildAlignment.MiddleRight;
        // With child control off the group leaves these sizes alone and only places the children.
        // Together they are 100 wide, so right alignment starts them at 500, and the middle of a
        // 100 high row puts them at (100 - 50) / 2 = 25.
        a.sizeDelta = new Vector2(50f, 50f);
        b.sizeDelta = new Vector2(50f, 50f);
        host.Step();
        RectTransformTests.AssertRect(new Rect(500f, 25f, 50f, 50f), a.canvasRect);
        RectTransformTests.AssertRect(new Rect(550f, 25f, 50f, 50f), b.canvasRect);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(-1, false)]
    public void The_layout_element_with_the_higher_priority_decides_the_size(int priority, bool elementWins)
    {
        var column = MakeColumn(out _);
        var label = MakeElement(column, "label", Vector2.Zero, Vector2.One, typeof(Veverovi.Engine.UI.Text), typeof(LayoutElement));
        var text = label.GetComponent<Veverovi.Engine.UI.Text>()!;
        text.text = "Hair transplant";
        text.fontSize = 40f;
        text.wrap = false;
        var element = label.GetComponent<LayoutElement>()!;
        element.preferredHeight = 80f;
        // The text reports a preferred height as well, so the two compete: 1 lets the element win
        // and -1 lets the text win.
        element.layoutPriority = priority;
        host.Step();

        // Keeps the comparison meaningful: if the text itself wanted about 80, both cases would
        // give the same height.
        Assert.True(text.preferredHeight is > 30f and < 70f);
        Assert.Equal(elementWins ? 80f : text.preferredHeight, label.rect.Height, 2);
    }

    [Fact]
    public void A_content_size_fitter_takes_the_height_of_its_rows_and_steady_frames_do_no_layout()
    {
        var column = MakeColumn(out _);
        column.gameObject.AddComponent<ContentSizeFitter>();
        MakeRow(column, "a", 100f);
        var b = MakeRow(column, "b", 200f);
        host.Step();
        // Top padding, first row, one gap, second row and bottom padding: 378 in all.
        Assert.Equal(30f + 100f + 8f + 200f + 40f, column.rect.Height, 3);

        var layouts = ui.layoutStage!.layoutsRun;
        host.StepFrames(5);
        // Five frames without a change must leave the count as it was.
        Assert.Equal(layouts, ui.layoutStage.layoutsRun);

        b.GetComponent<LayoutElement>()!.preferredHeight = 50f;
        host.Step();
        // The row shrinks from 200 to 50, so the column loses 150: 378 - 150 = 228.
        Assert.Equal(228f, column.rect.Height, 3);
    }

    [Theory]
    [InlineData("scale", false)]
    [InlineData("turn", false)]
    [InlineData("move", false)]
    [InlineData("resize", true)]
    [InlineData("reorder", true)]
    [InlineData("leave", true)]
    public void Only_changes_of_size_or_order_lay_the_canvas_out_again(string change, bool laysOut)
    {
        var column = MakeColumn(out _);
        column.gameObject.AddComponent<ContentSizeFitter>();
        var a = MakeRow(column, "a", 100f);
        var b = MakeRow(column, "b", 200f);
        var elsewhere = MakeCanvas("elsewhere");
        var layouts = ui.layoutStage!.layoutsRun;

        Action apply = change switch
        {
            "scale" => () => a.localScale = new Vector3(1.2f, 1.2f, 1f),
            "turn" => () => a.localEulerAngles = new Vector3(0f, 0f, 15f),
            "move" => () => column.anchoredPosition += new Vector2(0f, 50f),
            "resize" => () => column.sizeDelta += new Vector2(40f, 0f),
            "reorder" => () => b.SetAsFirstSibling(),
            _ => () => b.SetParent(elsewhere.transform, worldPositionStays: false),
        };
        apply();
        host.Step();

        // Leaving for another canvas lays out both: the one it left and the one it joined.
        Assert.Equal(layouts + (laysOut ? 1 : 0) + (change == "leave" ? 1 : 0), ui.layoutStage.layoutsRun);
        // When b leaves, its 200 and the gap go with it, giving 170; otherwise the height stays
        // 378.
        Assert.Equal(change == "leave" ? 30f + 100f + 40f : 30f + 100f + 8f + 200f + 40f, column.rect.Height, 3);
        // With b first, a starts below it at 30 + 200 + 8 = 238.
        Assert.Equal(change == "reorder" ? 30f + 200f + 8f : 30f, a.anchoredPosition.Y, 3);
        // The move shifts the column on the canvas from 200 to 250 although no layout runs for it.
        Assert.Equal(change == "move" ? 250f : 200f, column.canvasRect.Y, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_text_lays_the_canvas_out_only_when_a_group_or_fitter_reads_its_size(bool inColumn)
    {
        var column = MakeColumn(out _);
        column.gameObject.AddComponent<ContentSizeFitter>();
        // In the second case the label sits on a canvas with no group or fitter above it, while
        // the column stays empty on its own canvas.
        var parent = inColumn ? column : MakeCanvas("free").rectTransform;
        var label = MakeElement(parent, "label", Vector2.Zero, new Vector2(300f, 40f), typeof(Engine.UI.Text)).GetComponent<Engine.UI.Text>()!;
        label.text = "one";
        host.Step();
        var height = column.rect.Height;
        var layouts = ui.layoutStage!.layoutsRun;

        label.text = "one\ntwo\nthree";
        host.Step();

        Assert.Equal(layouts + (inColumn ? 1 : 0), ui.layoutStage.layoutsRun);
        Assert.Equal(inColumn, column.rect.Height > height);
        // The new text is broken into three lines in both cases, so skipping the canvas layout
        // does not leave the label with its old text.
        Assert.Equal(3, label.LayoutInOwnBox().LineCount);
    }
}
