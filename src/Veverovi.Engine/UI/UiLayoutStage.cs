using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.UI;

/// <summary>
/// The layout phase: lays out each canvas whose tree changed since its last layout (a placement, a text, a
/// layout setting, an object switched on or off). Widths are settled before heights, so wrapped texts ask
/// for the height they need at the width they got. A canvas that did not change costs one walk and no garbage.
/// </summary>
public sealed class UiLayoutStage : IFrameStage
{
    private readonly UserInterface _ui;

    internal UiLayoutStage(UserInterface ui) => _ui = ui;

    /// <summary>Canvases laid out since start; lets tests see that steady frames skip the work.</summary>
    public int layoutsRun { get; private set; }

    public void RunFrame(GameHost host)
    {
        var canvases = _ui.canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var root = canvases[i].rectTransform;
            if (NeedsLayout(root))
            {
                Layout(root);
                layoutsRun++;
            }
        }
    }

    /// <summary>Lays out one tree at once, for code that must read laid-out rectangles before the layout phase.</summary>
    public static void Layout(RectTransform root)
    {
        RefreshPlacements(root);
        Arrange(root, Axis.Horizontal);
        Arrange(root, Axis.Vertical);
        MarkLaidOut(root);
    }

    private static bool NeedsLayout(RectTransform node)
    {
        var active = node.gameObject.activeInHierarchy;
        if (active != node.laidOutActive)
        {
            return true;
        }
        if (!active)
        {
            return false;
        }
        if (node.layoutDirty)
        {
            return true;
        }
        for (var i = 0; i < node.childCount; i++)
        {
            if (node.GetChild(i) is RectTransform child && NeedsLayout(child))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Brings every placement up to date with its parent, e.g. copies made under a parent of another size.</summary>
    private static void RefreshPlacements(RectTransform node)
    {
        node.Refresh();
        for (var i = 0; i < node.childCount; i++)
        {
            if (node.GetChild(i) is RectTransform child)
            {
                RefreshPlacements(child);
            }
        }
    }

    private static void Arrange(RectTransform node, Axis axis)
    {
        if (!node.gameObject.activeInHierarchy)
        {
            return;
        }
        var fitter = node.GetComponent<ContentSizeFitter>();
        if (fitter is { isActiveAndEnabled: true })
        {
            fitter.Fit(axis);
        }
        var group = node.GetComponent<LayoutGroup>();
        if (group is { isActiveAndEnabled: true })
        {
            group.Arrange(axis);
        }
        for (var i = 0; i < node.childCount; i++)
        {
            if (node.GetChild(i) is RectTransform child)
            {
                Arrange(child, axis);
            }
        }
    }

    private static void MarkLaidOut(RectTransform node)
    {
        node.layoutDirty = false;
        node.laidOutActive = node.gameObject.activeInHierarchy;
        if (!node.laidOutActive)
        {
            return;
        }
        for (var i = 0; i < node.childCount; i++)
        {
            if (node.GetChild(i) is RectTransform child)
            {
                MarkLaidOut(child);
            }
        }
    }
}
