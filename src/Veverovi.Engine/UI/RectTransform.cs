using System.Numerics;
using Veverovi.Engine.Core;

namespace Veverovi.Engine.UI;

/// <summary>
/// The placement of a UI element inside its parent's rectangle. All coordinates are canvas pixels with y
/// pointing down: anchor and pivot (0, 0) are the top-left corner, (1, 1) the bottom-right one.
/// The anchors pick a point or a stretch of the parent rectangle; <see cref="anchoredPosition"/> moves the
/// pivot away from the anchor reference point and <see cref="sizeDelta"/> is the size beyond the anchor stretch.
/// The inherited local position always holds the pivot relative to the parent's pivot, so world positions,
/// matrices and tweens of position agree with the rectangle. A root element is placed in the reference canvas.
/// </summary>
public class RectTransform : Transform
{
    public const float ReferenceCanvasWidth = 1080f;
    public const float ReferenceCanvasHeight = 1920f;
    public static readonly Vector2 ReferenceCanvasSize = new(ReferenceCanvasWidth, ReferenceCanvasHeight);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private Vector2 _anchorMin = Centre;
    private Vector2 _anchorMax = Centre;
    private Vector2 _pivot = Centre;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Rect _rect = new(-50f, -50f, 100f, 100f);
    private Vector3 _placedLocalPosition;
    private Vector3 _drawnScale = Vector3.One;
    private Quaternion _drawnRotation = Quaternion.Identity;
    private Transform? _placedParent;
    private bool _placing;

    /// <summary>
    /// Set by any change that can resize something in this tree or reorder it (sizes, anchors, pivots, parents,
    /// sibling order, texts); the layout stage clears it. Moves, scales and turns keep the layout: they only
    /// change where the laid-out tree is drawn and touched.
    /// </summary>
    internal bool layoutDirty { get; set; } = true;

    /// <summary>Whether the element was active when last laid out; switching objects on or off changes layout.</summary>
    internal bool laidOutActive { get; set; }

    public Vector2 anchorMin
    {
        get => _anchorMin;
        set => Place(ref _anchorMin, value);
    }

    public Vector2 anchorMax
    {
        get => _anchorMax;
        set => Place(ref _anchorMax, value);
    }

    public Vector2 pivot
    {
        get => _pivot;
        set => Place(ref _pivot, value);
    }

    public Vector2 anchoredPosition
    {
        get => _anchoredPosition;
        set => Place(ref _anchoredPosition, value);
    }

    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set => Place(ref _sizeDelta, value);
    }

    /// <summary>The corner nearest the parent's top-left, relative to the anchor corner (0, 0 side).</summary>
    public Vector2 offsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var shift = value - offsetMin;
            SetPlacement(_anchorMin, _anchorMax, _anchoredPosition + shift * (Vector2.One - _pivot), _sizeDelta - shift);
        }
    }

    /// <summary>The corner nearest the parent's bottom-right, relative to the anchor corner (1, 1 side).</summary>
    public Vector2 offsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var shift = value - offsetMax;
            SetPlacement(_anchorMin, _anchorMax, _anchoredPosition + shift * _pivot, _sizeDelta + shift);
        }
    }

    /// <summary>The rectangle in this element's own space: its origin is the pivot.</summary>
    public Rect rect => _rect;

    /// <summary>The axis-aligned bounds of the four world corners on the canvas, parent scales and rotations included.</summary>
    public Rect canvasRect
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            GetWorldCorners(corners);
            var min = new Vector2(corners[0].X, corners[0].Y);
            var max = min;
            for (var i = 1; i < 4; i++)
            {
                var corner = new Vector2(corners[i].X, corners[i].Y);
                min = Vector2.Min(min, corner);
                max = Vector2.Max(max, corner);
            }
            return Rect.FromMinMax(min, max);
        }
    }

    public RectTransform? parentRect => parent as RectTransform;

    /// <summary>Writes the corners clockwise from the top-left: top-left, top-right, bottom-right, bottom-left.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed", nameof(corners));
        }
        var world = localToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(_rect.X, _rect.Y, 0f), world);
        corners[1] = Vector3.Transform(new Vector3(_rect.XMax, _rect.Y, 0f), world);
        corners[2] = Vector3.Transform(new Vector3(_rect.XMax, _rect.YMax, 0f), world);
        corners[3] = Vector3.Transform(new Vector3(_rect.X, _rect.YMax, 0f), world);
    }

    /// <summary>True when a canvas point falls inside this element, whatever its scale and rotation.</summary>
    public bool ContainsCanvasPoint(Vector2 point)
    {
        var local = InverseTransformPoint(new Vector3(point, 0f));
        return _rect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>Gives the element this size along one axis, keeping its anchors (a stretch keeps stretching).</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var index = (int)axis;
        var delta = _sizeDelta;
        SetComponent(ref delta, index, size - ParentSize()[index] * (_anchorMax - _anchorMin)[index]);
        sizeDelta = delta;
    }

    /// <summary>Sets all placement values at once with a single update of the tree below.</summary>
    public void SetPlacement(Vector2 newAnchorMin, Vector2 newAnchorMax, Vector2 newAnchoredPosition, Vector2 newSizeDelta)
    {
        _anchorMin = newAnchorMin;
        _anchorMax = newAnchorMax;
        _anchoredPosition = newAnchoredPosition;
        _sizeDelta = newSizeDelta;
        Refresh();
    }

    /// <summary>Places the element along one axis from the parent's leading edge, as layout groups do.</summary>
    internal void SetLayoutPlacement(int axis, float fromLeadingEdge, float size)
    {
        var newAnchorMin = _anchorMin;
        var newAnchorMax = _anchorMax;
        var position = _anchoredPosition;
        var delta = _sizeDelta;
        SetComponent(ref newAnchorMin, axis, 0f);
        SetComponent(ref newAnchorMax, axis, 0f);
        SetComponent(ref position, axis, fromLeadingEdge + size * _pivot[axis]);
        SetComponent(ref delta, axis, size);
        if (newAnchorMin != _anchorMin || newAnchorMax != _anchorMax || position != _anchoredPosition || delta != _sizeDelta)
        {
            SetPlacement(newAnchorMin, newAnchorMax, position, delta);
        }
    }

    /// <summary>Asks the layout stage to lay this tree out again (text, sprites or layout settings changed).</summary>
    public void MarkLayoutDirty() => layoutDirty = true;

    protected override void OnChanged()
    {
        if (_placing)
        {
            return;
        }
        if (parent != _placedParent)
        {
            MarkOldParentDirty();
            if (localPosition != _placedLocalPosition)
            {
                // Re-parented keeping the world position: the anchored position is whatever keeps the pivot there.
                _anchoredPosition = new Vector2(localPosition.X, localPosition.Y) - AnchorReference(ParentLocalRect());
            }
            RememberDrawnPose();
            Refresh();
            layoutDirty = true;
            return;
        }
        var moved = localPosition - _placedLocalPosition;
        if (moved.X != 0f || moved.Y != 0f)
        {
            // Someone moved the element through its local or world position: the anchored position follows.
            _anchoredPosition += new Vector2(moved.X, moved.Y);
            _placedLocalPosition = localPosition;
            return;
        }
        if (localScale != _drawnScale || localRotation != _drawnRotation)
        {
            RememberDrawnPose();
            return;
        }
        // Nothing of its own moved, so the sibling order changed: layout groups place children in that order.
        layoutDirty = true;
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        _placedParent = null;
        RememberDrawnPose();
        layoutDirty = true;
    }

    /// <summary>Recomputes the rectangle and the pivot's local position, and the children's when the size changed.</summary>
    internal void Refresh()
    {
        var parentRectangle = ParentLocalRect();
        var size = parentRectangle.Size * (_anchorMax - _anchorMin) + _sizeDelta;
        var newRect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        var pivotPoint = AnchorReference(parentRectangle) + _anchoredPosition;
        var rectChanged = newRect != _rect;
        _placedParent = parent;
        _rect = newRect;
        var newLocal = new Vector3(pivotPoint, localPosition.Z);
        if (newLocal != localPosition)
        {
            _placing = true;
            try
            {
                localPosition = newLocal;
            }
            finally
            {
                _placing = false;
            }
        }
        _placedLocalPosition = newLocal;
        if (rectChanged)
        {
            layoutDirty = true;
            RefreshChildren();
        }
    }

    private void RefreshChildren()
    {
        for (var i = 0; i < childCount; i++)
        {
            if (GetChild(i) is RectTransform child)
            {
                child.Refresh();
            }
        }
    }

    /// <summary>The parent's rectangle in the parent's space; a root is placed in the canvas with its origin at the top-left.</summary>
    private Rect ParentLocalRect() =>
        parent is RectTransform parentTransform
            ? parentTransform._rect
            : new Rect(0f, 0f, ReferenceCanvasSize.X, ReferenceCanvasSize.Y);

    /// <summary>The point of the parent rectangle the anchored position is measured from.</summary>
    private Vector2 AnchorReference(Rect parentRectangle)
    {
        var anchorLow = parentRectangle.Min + parentRectangle.Size * _anchorMin;
        var anchorHigh = parentRectangle.Min + parentRectangle.Size * _anchorMax;
        return Vector2.Lerp(anchorLow, anchorHigh, _pivot);
    }

    private Vector2 ParentSize() => ParentLocalRect().Size;

    private void RememberDrawnPose()
    {
        _drawnScale = localScale;
        _drawnRotation = localRotation;
    }

    /// <summary>The group this element left must close the gap it leaves.</summary>
    private void MarkOldParentDirty()
    {
        if (_placedParent is RectTransform oldParent)
        {
            oldParent.layoutDirty = true;
        }
    }

    private void Place(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }
        field = value;
        Refresh();
    }

    private static void SetComponent(ref Vector2 vector, int axis, float value) => vector[axis] = value;
}
