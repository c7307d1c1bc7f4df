/*
 * Builds a scrolling column: a viewport that clips its children fills the area, and a ScrollRect
 * on it moves the content column inside. The caller adds its rows to the returned list.
 */
using Veverovi.Engine.UI;

namespace Veverovi.Game.UI.Widgets;

/// <summary>A clipped viewport filling an area, over a column that grows with its rows and scrolls when it outgrows the viewport.</summary>
public static class ScrollListBuilder
{
    public static (ScrollRect scroll, RectTransform list) Build(RectTransform area, float width, float spacing, float bottomPadding = 0f)
    {
        var viewport = Ui.Element(area, "Viewport").Fill();
        viewport.gameObject.AddComponent<RectMask2D>();
        // The panel has no visible colour but takes raycasts, so a drag that starts between rows
        // still lands on the viewport.
        Ui.Panel(viewport, Palette.Transparent, raycastTarget: true);
        // Height 0 is only a start: the ContentSizeFitter below sets it from the rows' preferred
        // heights.
        var list = Ui.Element(viewport, "Content").At(0f, 0f, width, 0f);
        var layout = list.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = spacing;
        layout.padding = new Padding(0f, 0f, 0f, bottomPadding);
        layout.childControlWidth = true;
        layout.childControlHeight = true;
        layout.childForceExpandWidth = true;
        layout.childForceExpandHeight = false;
        list.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.viewport = viewport;
        scroll.content = list;
        return (scroll, list);
    }
}
