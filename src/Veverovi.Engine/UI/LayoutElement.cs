using Veverovi.Engine.Core;

namespace Veverovi.Engine.UI;

/// <summary>
/// Overrides the sizes a layout group gives its element. Sizes left negative keep what the other
/// components say; with the default priority of 1 a set size beats a text's or image's own.
/// </summary>
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    private bool _ignoreLayout;
    private float _minWidth = -1f;
    private float _minHeight = -1f;
    private float _preferredWidth = -1f;
    private float _preferredHeight = -1f;
    private float _flexibleWidth = -1f;
    private float _flexibleHeight = -1f;
    private int _layoutPriority = 1;

    /// <summary>When set, layout groups skip this element and it keeps its own placement.</summary>
    public bool ignoreLayout { get => _ignoreLayout; set => Set(ref _ignoreLayout, value); }

    public float minWidth { get => _minWidth; set => Set(ref _minWidth, value); }

    public float minHeight { get => _minHeight; set => Set(ref _minHeight, value); }

    public float preferredWidth { get => _preferredWidth; set => Set(ref _preferredWidth, value); }

    public float preferredHeight { get => _preferredHeight; set => Set(ref _preferredHeight, value); }

    public float flexibleWidth { get => _flexibleWidth; set => Set(ref _flexibleWidth, value); }

    public float flexibleHeight { get => _flexibleHeight; set => Set(ref _flexibleHeight, value); }

    public int layoutPriority { get => _layoutPriority; set => Set(ref _layoutPriority, value); }

    public float GetMinSize(Axis axis) => axis == Axis.Horizontal ? _minWidth : _minHeight;

    public float GetPreferredSize(Axis axis) => axis == Axis.Horizontal ? _preferredWidth : _preferredHeight;

    public float GetFlexibleSize(Axis axis) => axis == Axis.Horizontal ? _flexibleWidth : _flexibleHeight;

    protected override void OnEnable() => MarkParentDirty();

    protected override void OnDisable() => MarkParentDirty();

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        MarkParentDirty();
    }

    private void MarkParentDirty() => (transform as RectTransform)?.MarkLayoutDirty();
}
