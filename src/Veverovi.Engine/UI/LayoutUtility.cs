/*
 * Settles the competing answers of several components on one element into a single size per axis.
 * Each kind of size is resolved separately, so the minimum may come from one component and the
 * preferred size from another. A nested layout group is asked like any other source, which carries
 * the query down to its children.
 */
using Veverovi.Engine.Core;

namespace Veverovi.Engine.UI;

/// <summary>Reads the size an element asks for from the layout elements on it.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform element, Axis axis) => Resolve(element, axis, LayoutSize.Min);

    /// <summary>Never less than the minimum size.</summary>
    public static float GetPreferredSize(RectTransform element, Axis axis) =>
        Math.Max(Resolve(element, axis, LayoutSize.Min), Resolve(element, axis, LayoutSize.Preferred));

    public static float GetFlexibleSize(RectTransform element, Axis axis) => Resolve(element, axis, LayoutSize.Flexible);

    /// <summary>True when a layout group should leave this child alone.</summary>
    public static bool IgnoresLayout(RectTransform element)
    {
        var layoutElement = element.GetComponent<LayoutElement>();
        // A disabled layout element loses its say, so the child is laid out again.
        return layoutElement is not null && layoutElement.isActiveAndEnabled && layoutElement.ignoreLayout;
    }

    /// <summary>
    /// The highest priority with a non-negative value wins, and equal priorities take the larger
    /// value: 80 at priority 0, then 50 and 60 at priority 1, give 60. Without any answer the size
    /// is 0.
    /// </summary>
    private static float Resolve(RectTransform element, Axis axis, LayoutSize kind)
    {
        var best = 0f;
        var bestPriority = int.MinValue;
        var components = element.gameObject.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement source || components[i] is Behaviour { isActiveAndEnabled: false })
            {
                continue;
            }
            var value = kind switch
            {
                LayoutSize.Min => source.GetMinSize(axis),
                LayoutSize.Preferred => source.GetPreferredSize(axis),
                _ => source.GetFlexibleSize(axis),
            };
            // A negative value means no opinion and must not raise bestPriority, or it would block
            // lower priorities that do have one.
            if (value < 0f || source.layoutPriority < bestPriority)
            {
                continue;
            }
            best = source.layoutPriority > bestPriority ? value : Math.Max(best, value);
            bestPriority = source.layoutPriority;
        }
        return best;
    }
}
