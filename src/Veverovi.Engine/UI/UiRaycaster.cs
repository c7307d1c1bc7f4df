using System.Numerics;
using Veverovi.Engine.Core;

namespace Veverovi.Engine.UI;

/// <summary>
/// Finds the front-most raycast target under a canvas point, in drawing order reversed: canvases with the
/// higher sort order first, later siblings before earlier ones, children before their parent. A point outside
/// a mask hits nothing inside it; a canvas group that does not block raycasts hides its whole tree.
/// </summary>
public static class UiRaycaster
{
    public static GameObject? RaycastTopmost(UserInterface ui, Vector2 point)
    {
        var canvases = ui.canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = HitInTree(canvases[i].rectTransform, point);
            if (hit is not null)
            {
                return hit;
            }
        }
        return null;
    }

    private static GameObject? HitInTree(RectTransform node, Vector2 point)
    {
        if (!node.gameObject.activeInHierarchy)
        {
            return null;
        }
        var group = node.GetComponent<CanvasGroup>();
        if (group is { isActiveAndEnabled: true, blocksRaycasts: false })
        {
            return null;
        }
        if (UiClipping.Clips(node) && !node.ContainsCanvasPoint(point))
        {
            return null;
        }
        for (var i = node.childCount - 1; i >= 0; i--)
        {
            if (node.GetChild(i) is RectTransform child)
            {
                var hit = HitInTree(child, point);
                if (hit is not null)
                {
                    return hit;
                }
            }
        }
        return IsRaycastTarget(node) && node.ContainsCanvasPoint(point) ? node.gameObject : null;
    }

    private static bool IsRaycastTarget(RectTransform node)
    {
        var components = node.gameObject.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { raycastTarget: true, isActiveAndEnabled: true })
            {
                return true;
            }
        }
        return false;
    }
}
