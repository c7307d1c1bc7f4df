using Veverovi.Engine.Core;

namespace Veverovi.Engine.UI;

/// <summary>
/// What the interface's draw walk reads from an element's components, found in one look through them each frame
/// instead of one search per kind: its first canvas group and mask, and whether it clips its children.
/// </summary>
internal readonly record struct NodeParts(CanvasGroup? Group, Mask? Mask, bool Clips)
{
    public static NodeParts Of(RectTransform node)
    {
        CanvasGroup? group = null;
        Mask? mask = null;
        RectMask2D? rectMask = null;
        var components = node.gameObject.components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.isDestroyed)
            {
                continue;
            }
            switch (component)
            {
                case CanvasGroup found when group is null:
                    group = found;
                    break;
                case Mask found when mask is null:
                    mask = found;
                    break;
                case RectMask2D found when rectMask is null:
                    rectMask = found;
                    break;
            }
        }
        return new NodeParts(group, mask, UiClipping.Clips(mask, rectMask));
    }
}
