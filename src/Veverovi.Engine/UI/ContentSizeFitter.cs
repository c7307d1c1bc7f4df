/*
 * Resizes its rect transform, one axis per Fit call, to the minimum or preferred size that
 * LayoutUtility reports. Enabling it or changing a mode only marks the layout dirty; the size
 * itself changes when Fit runs.
 */
using Veverovi.Engine.Core;

namespace Veverovi.Engine.UI;

/// <summary>Sizes its element to what its content asks for, e.g. a scroll view's content to the height of its rows.</summary>
public sealed class ContentSizeFitter : Behaviour
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit = FitMode.PreferredSize;

    public FitMode horizontalFit { get => _horizontalFit; set => Set(ref _horizontalFit, value); }

    public FitMode verticalFit { get => _verticalFit; set => Set(ref _verticalFit, value); }

    internal void Fit(Axis axis)
    {
        var mode = axis == Axis.Horizontal ? _horizontalFit : _verticalFit;
        if (mode == FitMode.Unconstrained || transform is not RectTransform element)
        {
            return;
        }
        var size = mode == FitMode.MinSize
            ? LayoutUtility.GetMinSize(element, axis)
            : LayoutUtility.GetPreferredSize(element, axis);
        // Differences up to 0.001 are left alone, so rounding noise does not rewrite the size.
        if (Math.Abs(element.rect.Size[(int)axis] - size) > 0.001f)
        {
            element.SetSizeWithCurrentAnchors(axis, size);
        }
    }

    protected override void OnEnable() => (transform as RectTransform)?.MarkLayoutDirty();

    /// <summary>
    /// Marks the layout dirty only on a real change; without a rect transform the mode is still
    /// stored.
    /// </summary>
    private void Set(ref FitMode field, FitMode value)
    {
        if (field == value)
        {
            return;
        }
        field = value;
        (transform as RectTransform)?.MarkLayoutDirty();
    }
}
