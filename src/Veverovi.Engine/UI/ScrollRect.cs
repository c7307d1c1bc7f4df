/*
 * Moves a content rectangle behind a window in answer to drags, the wheel, code and its own
 * momentum. OnBeginDrag records the start, OnDrag places the content relative to it, and
 * LateUpdate measures the speed meanwhile, then glides or springs with it once OnEndDrag clears
 * the flag. Each move ends in MoveContent, which raises onValueChanged, and Offset supplies the
 * correction that brings the content's edges back to the window's. In the indexed code axis 0 is x
 * and axis 1 is y.
 */
using System.Numerics;
using Veverovi.Engine.Core;

namespace Veverovi.Engine.UI;

/// <summary>
/// A scroll view: drags move <see cref="content"/> inside <see cref="viewport"/>, keep moving with inertia
/// when let go, and with elastic movement stretch past the edges and spring back. The wheel moves the content
/// by <see cref="scrollSensitivity"/> pixels a notch, never past the edges. Normalized positions are 1 at the
/// top (and left) end of the content and 0 at the other end.
/// </summary>
public sealed class ScrollRect : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Gaps up to this size count as closed, so rounding errors neither restart the spring nor make
    /// content of the view's size scrollable.
    /// </summary>
    private const float Epsilon = 0.001f;

    private Vector2 _velocity;
    private bool _dragging;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    /// <summary>
    /// The content's position at the end of the last LateUpdate, kept up to date outside drags too,
    /// so the first frame of a drag has a valid base for its speed.
    /// </summary>
    private Vector2 _previousPosition;

    public RectTransform? content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle when not set.</summary>
    public RectTransform? viewport { get; set; }

    public bool vertical { get; set; } = true;

    public bool horizontal { get; set; }

    public MovementType movementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes to spring back inside its edges.</summary>
    public float elasticity { get; set; } = 0.1f;

    public bool inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second of gliding.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    public float scrollSensitivity { get; set; } = 120f;

    /// <summary>
    /// A speed set from code is used up by LateUpdate, which clears it on an axis that does not
    /// scroll and, unless the spring is at work, when inertia is off.
    /// </summary>
    public Vector2 velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public UiEvent<Vector2> onValueChanged { get; private set; } = new();

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            // The axes are set one after the other, so one assignment can raise onValueChanged
            // twice, the first time with the old vertical position.
            horizontalNormalizedPosition = value.X;
            verticalNormalizedPosition = value.Y;
        }
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    private RectTransform view => viewport ?? (RectTransform)transform;

    public void StopMovement() => _velocity = Vector2.Zero;

    public void OnPointerDown(PointerEventData eventData) => StopMovement();

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content is null)
        {
            return;
        }
        StopMovement();
        // From the press, not from where the drag threshold was crossed, so the content stays under the finger.
        _pointerStart = ToView(eventData.pressPosition);
        _contentStart = content.anchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || content is null)
        {
            return;
        }
        // Measured from the start of the drag instead of adding up frame by frame, so the content
        // finds the pointer again after being held at an edge.
        var position = _contentStart + Masked(ToView(eventData.position) - _pointerStart);
        var offset = Offset(position - content.anchoredPosition);
        // This puts the content exactly at the edge; elastic movement then gives part of the
        // overshoot back. Offset points inwards, so subtracting its damped length stretches
        // outwards.
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            var viewSize = view.rect.Size;
            position -= new Vector2(RubberDelta(offset.X, viewSize.X), RubberDelta(offset.Y, viewSize.Y));
        }
        MoveContent(position);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (content is null)
        {
            return;
        }
        StopMovement();
        var notches = eventData.scrollDelta * scrollSensitivity;
        // With both axes on, the wheel scrolls vertically; it moves sideways only when vertical is
        // off.
        var step = vertical ? new Vector2(0f, notches) : new Vector2(notches, 0f);
        var position = content.anchoredPosition + Masked(step);
        // Elastic content is held at the edge here too, without stretching. Under Unrestricted
        // movement Offset is zero, so the wheel has no limit.
        MoveContent(position + Offset(position - content.anchoredPosition));
    }

    protected override void LateUpdate()
    {
        if (content is null)
        {
            return;
        }
        // Unscaled time keeps the list moving while the game's time is slowed or stopped. A frame
        // of no length is skipped because the drag speed below divides by it.
        var deltaTime = Time.unscaledDeltaTime;
        if (deltaTime <= 0f)
        {
            return;
        }
        // With no movement added, this is how far the content is out of bounds now, which must be
        // sprung back even at zero speed.
        var offset = Offset(Vector2.Zero);
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = content.anchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                if (!Scrolls(axis))
                {
                    _velocity[axis] = 0f;
                    continue;
                }
                position[axis] = Glide(position[axis], offset[axis], axis, deltaTime);
            }
            if (movementType == MovementType.Clamped)
            {
                // Glide knows nothing of edges in this mode, so its result is cut back before the
                // content moves.
                position += Offset(position - content.anchoredPosition);
            }
            MoveContent(position);
        }
        if (_dragging && inertia)
        {
            var dragVelocity = (content.anchoredPosition - _previousPosition) / deltaTime;
            // Blending evens out jerky pointer input: at 60 frames a second each frame takes about
            // a sixth of the new speed, and from 0.1 seconds a frame the new speed replaces the
            // old. A pointer held still before release therefore lets the speed die away.
            _velocity = Vector2.Lerp(_velocity, dragVelocity, Math.Min(1f, deltaTime * 10f));
        }
        _previousPosition = content.anchoredPosition;
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        // The clone gets an event of its own and starts at rest, even when its source was copied
        // in mid-drag.
        onValueChanged = new UiEvent<Vector2>();
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    /// <summary>One frame of springing back inside the edges or gliding on with decaying speed.</summary>
    private float Glide(float position, float offset, int axis, float deltaTime)
    {
        var speed = _velocity[axis];
        if (movementType == MovementType.Elastic && offset != 0f)
        {
            // The target is the nearest allowed position, and the speed left from the drag goes
            // into the spring, so a fling past the edge slows down and returns without a jump.
            position = SmoothDamp.Step(position, position + offset, ref speed, elasticity, deltaTime);
            _velocity[axis] = Math.Abs(speed) < 1f ? 0f : speed;
            return position;
        }
        if (!inertia)
        {
            _velocity[axis] = 0f;
            return position;
        }
        // The power makes the decay independent of the frame rate. At 0.135, a speed of 1000 falls
        // to about 967 after one frame of 1/60 second and to 135 after a full second. Below 1
        // pixel a second it is set to zero, so the glide ends.
        speed *= MathF.Pow(decelerationRate, deltaTime);
        _velocity[axis] = Math.Abs(speed) < 1f ? 0f : speed;
        return position + _velocity[axis] * deltaTime;
    }

    /// <summary>
    /// Callers must have checked that content is set. Movement on an axis that is switched off is
    /// dropped here, and the event is raised only when the position really changes.
    /// </summary>
    private void MoveContent(Vector2 position)
    {
        position = Masked(position - content!.anchoredPosition) + content.anchoredPosition;
        if (position == content.anchoredPosition)
        {
            return;
        }
        content.anchoredPosition = position;
        onValueChanged.Invoke(normalizedPosition);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must shift back to stay within the view.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (movementType == MovementType.Unrestricted || content is null)
        {
            return Vector2.Zero;
        }
        var viewBounds = view.rect;
        var bounds = ContentBounds();
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!Scrolls(axis))
            {
                continue;
            }
            // A negative value means a gap has opened at the top or left edge, a positive
            // toTrailing one at the bottom or right. Both cannot happen at once, because
            // ContentBounds is never smaller than the view. With the view from 0 to 100 and the
            // content's start moved to 20, the offset is -20.
            var toLeading = viewBounds.Min[axis] - (bounds.Min[axis] + delta[axis]);
            var toTrailing = viewBounds.Max[axis] - (bounds.Max[axis] + delta[axis]);
            if (toLeading < -Epsilon)
            {
                offset[axis] = toLeading;
            }
            else if (toTrailing > Epsilon)
            {
                offset[axis] = toTrailing;
            }
        }
        return offset;
    }

    /// <summary>The content's rectangle in the view's space, grown to the view's size around its pivot when smaller.</summary>
    private Rect ContentBounds()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        content!.GetWorldCorners(corners);
        var viewTransform = view;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // Taking the extremes of all four corners gives an upright box even when the content is
        // rotated or scaled against the view.
        for (var i = 0; i < 4; i++)
        {
            var local = viewTransform.InverseTransformPoint(corners[i]);
            min = Vector2.Min(min, new Vector2(local.X, local.Y));
            max = Vector2.Max(max, new Vector2(local.X, local.Y));
        }
        var viewSize = viewTransform.rect.Size;
        for (var axis = 0; axis < 2; axis++)
        {
            var excess = viewSize[axis] - (max[axis] - min[axis]);
            if (excess > 0f)
            {
                // The pivot decides where short content rests. In a view of 100, content of 40
                // with pivot 0 gains 60 at its far end and stays at the start; with pivot 0.5 it
                // gains 30 on each side and is centred.
                min[axis] -= excess * content.pivot[axis];
                max[axis] += excess * (1f - content.pivot[axis]);
            }
        }
        return Rect.FromMinMax(min, max);
    }

    private float GetNormalized(int axis)
    {
        if (content is null)
        {
            return 1f;
        }
        var bounds = ContentBounds();
        var viewBounds = view.rect;
        var hidden = bounds.Size[axis] - viewBounds.Size[axis];
        if (hidden <= Epsilon)
        {
            return 1f;
        }
        // For content of 300 in a view of 100, 200 are hidden; with 50 of them above the view the
        // result is 1 - 50 / 200 = 0.75. Stretching past an edge still reads as 0 or 1.
        return 1f - Math.Clamp((viewBounds.Min[axis] - bounds.Min[axis]) / hidden, 0f, 1f);
    }

    private void SetNormalized(int axis, float normalized)
    {
        if (content is null)
        {
            return;
        }
        var bounds = ContentBounds();
        var viewBounds = view.rect;
        var hidden = bounds.Size[axis] - viewBounds.Size[axis];
        if (hidden <= Epsilon)
        {
            return;
        }
        // The reverse of GetNormalized: with 200 hidden, 0.25 puts the content's start 150 before
        // the view's. Movement is stopped first, or a running glide would carry the content away
        // from the place asked for.
        var targetMin = viewBounds.Min[axis] - (1f - Math.Clamp(normalized, 0f, 1f)) * hidden;
        var position = content.anchoredPosition;
        position[axis] += targetMin - bounds.Min[axis];
        StopMovement();
        MoveContent(position);
    }

    private bool Scrolls(int axis) => axis == 0 ? horizontal : vertical;

    private Vector2 Masked(Vector2 delta) => new(horizontal ? delta.X : 0f, vertical ? delta.Y : 0f);

    /// <summary>
    /// Going through the view's transform turns pointer distances into the view's own units, so a
    /// scaled view still follows the pointer.
    /// </summary>
    private Vector2 ToView(Vector2 canvasPoint)
    {
        var local = view.InverseTransformPoint(new Vector3(canvasPoint, 0f));
        return new Vector2(local.X, local.Y);
    }

    /// <summary>
    /// The stretch grows ever more slowly and tends towards the view's size: in a view of 100,
    /// pulling 100 past the edge shows about 35. An empty view gives no stretch, which avoids
    /// dividing by zero.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (Math.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * Math.Sign(overStretching);
}
