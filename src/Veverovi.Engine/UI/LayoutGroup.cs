/*
 * Turns the sizes children ask for into positions and sizes, one axis at a time. Arrange takes the
 * main-axis path, which shares out room and advances a cursor, or the cross-axis path, which fits
 * each child on its own; both read children through ChildSizes and write through Place. The same
 * totals answer the size queries, so a group nested in another group reports what its own children
 * need. No measurement is kept between calls, and a changed setting only marks the layout dirty
 * until the next Arrange.
 */
using Veverovi.Engine.Core;

namespace Veverovi.Engine.UI;

/// <summary>
/// Lines up the active children of its element one after another along <see cref="mainAxis"/>, with padding
/// and spacing. With child size control on an axis the group sets the children's sizes from their min,
/// preferred and flexible sizes; with force expand, spare room is shared among them. Children that ignore
/// layout keep their own placement. Its own min and preferred sizes are what its children need.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement
{
    private Padding _padding;
    private float _spacing;
    private ChildAlignment _childAlignment;
    private bool _childControlWidth = true;
    private bool _childControlHeight = true;
    private bool _childForceExpandWidth = true;
    private bool _childForceExpandHeight = true;

    protected abstract Axis mainAxis { get; }

    public Padding padding { get => _padding; set => Set(ref _padding, value); }

    public float spacing { get => _spacing; set => Set(ref _spacing, value); }

    public ChildAlignment childAlignment { get => _childAlignment; set => Set(ref _childAlignment, value); }

    public bool childControlWidth { get => _childControlWidth; set => Set(ref _childControlWidth, value); }

    public bool childControlHeight { get => _childControlHeight; set => Set(ref _childControlHeight, value); }

    public bool childForceExpandWidth { get => _childForceExpandWidth; set => Set(ref _childForceExpandWidth, value); }

    public bool childForceExpandHeight { get => _childForceExpandHeight; set => Set(ref _childForceExpandHeight, value); }

    /// <summary>
    /// Lower than the default priority of a LayoutElement, so a size set there replaces the group's
    /// computed one.
    /// </summary>
    public int layoutPriority => 0;

    /// <summary>
    /// The cast throws on a plain Transform, so the group, its setters included, needs a
    /// RectTransform.
    /// </summary>
    public RectTransform rectTransform => (RectTransform)transform;

    public float GetMinSize(Axis axis) => Total(axis, LayoutSize.Min);

    public float GetPreferredSize(Axis axis) => Total(axis, LayoutSize.Preferred);

    public float GetFlexibleSize(Axis axis) => Total(axis, LayoutSize.Flexible);

    /// <summary>Places and sizes the children along one axis; the layout stage runs widths before heights.</summary>
    internal void Arrange(Axis axis)
    {
        if (axis == mainAxis)
        {
            ArrangeAlongMainAxis(axis);
        }
        else
        {
            ArrangeAcross(axis);
        }
    }

    protected override void OnEnable() => rectTransform.MarkLayoutDirty();

    protected override void OnDisable() => rectTransform.MarkLayoutDirty();

    private void ArrangeAlongMainAxis(Axis axis)
    {
        // The group's own size is read here and never set, so whatever sizes the group must have
        // run for this axis first.
        var available = rectTransform.rect.Size[(int)axis];
        var totalMin = Total(axis, LayoutSize.Min);
        var totalPreferred = Total(axis, LayoutSize.Preferred);
        var totalFlexible = Total(axis, LayoutSize.Flexible);
        var position = _padding.Leading(axis);
        var flexibleShare = 0f;
        var surplus = available - totalPreferred;
        // With 300 available and 200 preferred, the surplus is 100: a flexible total of 2 gives a
        // share of 50 per unit, while a total of 0 leaves the sizes alone and shifts the whole row
        // by the alignment.
        if (surplus > 0f)
        {
            if (totalFlexible <= 0f)
            {
                // StartOffset subtracts the padding itself, so it is taken out of the total here
                // to avoid counting it twice.
                position = StartOffset(axis, totalPreferred - _padding.Total(axis));
            }
            else
            {
                flexibleShare = surplus / totalFlexible;
            }
        }
        // How far children grow from minimum to preferred: 150 available between totals of 100 and
        // 200 gives 0.5. Below the total minimum it stays 0 and the children overflow. Equal
        // totals skip the division by zero.
        var minToPreferred = totalMin < totalPreferred
            ? Math.Clamp((available - totalMin) / (totalPreferred - totalMin), 0f, 1f)
            : 0f;
        var children = rectTransform.children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!IsLaidOut(children[i], out var child))
            {
                continue;
            }
            var sizes = ChildSizes(child, axis);
            var size = sizes.min + (sizes.preferred - sizes.min) * minToPreferred + sizes.flexible * flexibleShare;
            Place(child, axis, position, size);
            position += size + _spacing;
        }
    }

    private void ArrangeAcross(Axis axis)
    {
        var inner = rectTransform.rect.Size[(int)axis] - _padding.Total(axis);
        var children = rectTransform.children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!IsLaidOut(children[i], out var child))
            {
                continue;
            }
            var sizes = ChildSizes(child, axis);
            // A flexible child fills the inner size, others stop at their preferred size, and
            // neither goes below its minimum even if it overflows. The inner Math.Max keeps the
            // upper bound from falling under the lower one, which would make Math.Clamp throw.
            var size = Math.Clamp(inner, sizes.min, sizes.flexible > 0f ? Math.Max(inner, sizes.min) : sizes.preferred);
            Place(child, axis, StartOffset(axis, size), size);
        }
    }

    /// <summary>Sets the child's size when the group controls it, else only aligns the child's own size in its cell.</summary>
    private void Place(RectTransform child, Axis axis, float position, float cellSize)
    {
        if (ControlsSize(axis))
        {
            child.SetLayoutPlacement((int)axis, position, cellSize);
            return;
        }
        var ownSize = child.sizeDelta[(int)axis];
        // A child 100 wide in a cell of 200 moves by 50 when centred, and its size is written back
        // unchanged.
        child.SetLayoutPlacement((int)axis, position + (cellSize - ownSize) * Alignment(axis), ownSize);
    }

    /// <summary>What the group needs along an axis: padding plus the children's sizes and spacing, or the largest child across.</summary>
    private float Total(Axis axis, LayoutSize kind)
    {
        var total = 0f;
        var count = 0;
        var children = rectTransform.children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!IsLaidOut(children[i], out var child))
            {
                continue;
            }
            var sizes = ChildSizes(child, axis);
            var value = kind switch
            {
                LayoutSize.Min => sizes.min,
                LayoutSize.Preferred => sizes.preferred,
                _ => sizes.flexible,
            };
            // Flexible weights are summed on both axes; minimum and preferred sizes are summed
            // only along the main axis, and across it the largest child decides.
            total = axis == mainAxis || kind == LayoutSize.Flexible ? total + value : Math.Max(total, value);
            count++;
        }
        if (kind == LayoutSize.Flexible)
        {
            // Flexible values are weights, not pixels, so spacing and padding must not be added.
            return total;
        }
        if (axis == mainAxis && count > 1)
        {
            // Gaps lie only between children that are laid out: three children with a spacing of
            // 10 add 20. With no children, only the padding remains.
            total += _spacing * (count - 1);
        }
        return total + _padding.Total(axis);
    }

    private (float min, float preferred, float flexible) ChildSizes(RectTransform child, Axis axis)
    {
        float min, preferred, flexible;
        if (ControlsSize(axis))
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            // An uncontrolled child has equal minimum and preferred sizes, so its cell never
            // shrinks below its present size.
            min = child.sizeDelta[(int)axis];
            preferred = min;
            flexible = 0f;
        }
        if (ForcesExpand(axis))
        {
            // Applies to uncontrolled children too: their cell grows while they keep their size. A
            // larger weight of the child's own is kept.
            flexible = Math.Max(flexible, 1f);
        }
        return (min, preferred, flexible);
    }

    private float StartOffset(Axis axis, float requiredWithoutPadding)
    {
        // Negative when the content is too large, so the overflow is spread by alignment too:
        // trailing alignment pushes it past the leading edge.
        var surplus = rectTransform.rect.Size[(int)axis] - requiredWithoutPadding - _padding.Total(axis);
        return _padding.Leading(axis) + surplus * Alignment(axis);
    }

    /// <summary>0 for the leading edge (left, top), 0.5 for the middle, 1 for the trailing edge.</summary>
    private float Alignment(Axis axis)
    {
        var index = (int)_childAlignment;
        // Relies on the enum running row by row, three to a row: index 5 gives column 2, so 1
        // horizontally, and row 1, so 0.5 vertically.
        var step = axis == Axis.Horizontal ? index % 3 : index / 3;
        return step * 0.5f;
    }

    private bool ControlsSize(Axis axis) => axis == Axis.Horizontal ? _childControlWidth : _childControlHeight;

    private bool ForcesExpand(Axis axis) => axis == Axis.Horizontal ? _childForceExpandWidth : _childForceExpandHeight;

    private static bool IsLaidOut(Transform candidate, out RectTransform child)
    {
        // Null for a child that is not a RectTransform; callers use it only when the result is
        // true.
        child = (candidate as RectTransform)!;
        return child is not null && candidate.gameObject.activeInHierarchy && !LayoutUtility.IgnoresLayout(child);
    }

    private void Set<T>(ref T field, T value)
    {
        // An unchanged value must not trigger another layout.
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        rectTransform.MarkLayoutDirty();
    }
}
