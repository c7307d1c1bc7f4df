/*
 * Keeps a number inside a range and shows it by moving the anchors of a fill and a handle. The
 * property setters and the pointer all lead to Set, which limits and rounds the value, redraws and
 * then raises onValueChanged if the value changed. Pointer input first becomes a share of the
 * track in SetFromPointer and reaches Set through normalizedValue, while UpdateVisuals turns the
 * value back into a share for the anchors.
 */
using System.Numerics;
using Veverovi.Engine.Core;

namespace Veverovi.Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/>, rounded to whole numbers when asked,
/// shown by a fill rectangle and a handle and set by pressing or dragging along it while interactable.
/// Changing the range keeps the value inside it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private bool _wholeNumbers;
    private float _value;

    public UiEvent<float> onValueChanged { get; private set; } = new();

    /// <summary>Stretched from the start of the slider to the value.</summary>
    public RectTransform? fillRect { get; set; }

    /// <summary>Moved to the value; its parent is the area the pointer is measured in.</summary>
    public RectTransform? handleRect { get; set; }

    /// <summary>
    /// Assigning this, or either rectangle, redraws nothing by itself; the picture follows at Start
    /// or at the next Set.
    /// </summary>
    public SliderDirection direction { get; set; }

    public float minValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            // Setting the value again pulls it into the new range, and listeners hear of it only
            // if that changes it.
            Set(_value, notify: true);
        }
    }

    public float maxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, notify: true);
        }
    }

    public bool wholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    public float value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a share of the range, 0 at the minimum and 1 at the maximum.</summary>
    public float normalizedValue
    {
        // An empty range reads as 0 instead of dividing by zero. A range that runs backwards works
        // too: 2.5 between 10 and 0 gives 0.75.
        get => _maxValue == _minValue ? 0f : Math.Clamp((_value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => this.value = _minValue + (_maxValue - _minValue) * value;
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable())
        {
            SetFromPointer(eventData.position);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        // Asked again on each move, so a slider locked in mid-drag stops following the pointer.
        if (IsInteractable())
        {
            SetFromPointer(eventData.position);
        }
    }

    protected override void Start() => UpdateVisuals();

    protected override void OnCloned()
    {
        base.OnCloned();
        onValueChanged = new UiEvent<float>();
    }

    private bool isVertical => direction is SliderDirection.TopToBottom or SliderDirection.BottomToTop;

    private bool isReversed => direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop;

    private void Set(float newValue, bool notify)
    {
        // The limits are sorted because Math.Clamp throws when the lower exceeds the upper, which
        // happens while both are being replaced. Going from 0..1 to 5..10 with the minimum first
        // limits a value of 0 to 1..5, giving 1, and the new maximum then lifts it to 5.
        var low = Math.Min(_minValue, _maxValue);
        var high = Math.Max(_minValue, _maxValue);
        // NaN would pass through Math.Clamp and, being unequal even to itself, count as a change
        // each time.
        var clamped = float.IsNaN(newValue) ? low : Math.Clamp(newValue, low, high);
        if (_wholeNumbers)
        {
            clamped = MathF.Round(clamped);
        }
        if (clamped == _value)
        {
            // An unchanged value can still need redrawing: 5 fills half of 0..10 but a quarter of
            // 0..20.
            UpdateVisuals();
            return;
        }
        _value = clamped;
        UpdateVisuals();
        if (notify)
        {
            // Raised last, so a listener finds the new value and picture in place and may set the
            // value again.
            onValueChanged.Invoke(_value);
        }
    }

    private void SetFromPointer(Vector2 canvasPoint)
    {
        // The handle's parent comes first because the handle's anchors are shares of that same
        // area, which puts the handle where the pointer is.
        var area = handleRect?.parentRect ?? fillRect?.parentRect ?? (RectTransform)transform;
        var local = area.InverseTransformPoint(new Vector3(canvasPoint, 0f));
        var rect = area.rect;
        var share = isVertical
            ? (rect.Height > 0f ? (local.Y - rect.Y) / rect.Height : 0f)
            : (rect.Width > 0f ? (local.X - rect.X) / rect.Width : 0f);
        share = Math.Clamp(share, 0f, 1f);
        // The share is counted from the left or top, so reversed directions turn it round: with
        // BottomToTop, 50 below the top of a track of 200 gives 0.25 and sets 0.75.
        normalizedValue = isReversed ? 1f - share : share;
    }

    private void UpdateVisuals()
    {
        var axis = isVertical ? 1 : 0;
        var share = normalizedValue;
        var from = isReversed ? 1f - share : 0f;
        var to = isReversed ? 1f : share;
        if (fillRect is not null)
        {
            var low = fillRect.anchorMin;
            var high = fillRect.anchorMax;
            low[axis] = from;
            high[axis] = to;
            // Only the anchors along the slider's axis change; position and size offsets are
            // passed back as they were. A share of 0.25 fills 0 to 0.25, or 0.75 to 1 when
            // reversed, with the handle at the inner end.
            fillRect.SetPlacement(low, high, fillRect.anchoredPosition, fillRect.sizeDelta);
        }
        if (handleRect is not null)
        {
            var low = handleRect.anchorMin;
            var high = handleRect.anchorMax;
            low[axis] = isReversed ? from : to;
            high[axis] = low[axis];
            handleRect.SetPlacement(low, high, handleRect.anchoredPosition, handleRect.sizeDelta);
        }
    }
}
