namespace Veverovi.Engine.UI;

internal static class UiClipping
{
    /// <summary>True when the element clips its children's drawing and touches to its rectangle.</summary>
    public static bool Clips(RectTransform node) => Clips(node.GetComponent<Mask>(), node.GetComponent<RectMask2D>());

    /// <summary>True when the element's first mask or rectangle mask (either may be absent) is on.</summary>
    public static bool Clips(Mask? mask, RectMask2D? rectMask) =>
        mask is { isActiveAndEnabled: true } || rectMask is { isActiveAndEnabled: true };
}
