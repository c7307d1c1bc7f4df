namespace Veverovi.Engine.UI;

internal static class UiClipping
{
    /// <summary>True when the element clips its children's drawing and touches to its rectangle.</summary>
    public static bool Clips(RectTransform node)
    {
        var mask = node.GetComponent<Mask>();
        if (mask is { isActiveAndEnabled: true })
        {
            return true;
        }
        var rectMask = node.GetComponent<RectMask2D>();
        return rectMask is { isActiveAndEnabled: true };
    }
}
