using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.UI;

/// <summary>
/// Routes the pointer to UI handlers in the input phase. A press goes to the front-most raycast target and
/// captures the pointer: its release, and the drag that follows once the pointer moves past
/// <see cref="dragThreshold"/>, go to the captured handlers wherever the pointer is. A click needs the release
/// over the same clickable object and no drag by another handler in between. The wheel goes to the scroll
/// handler under the pointer. Switched off, it still reads the device each frame but no touch reaches the UI.
/// </summary>
public sealed class EventSystem : IFrameStage
{
    private static readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, e) => h.OnPointerDown(e);
    private static readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, e) => h.OnPointerUp(e);
    private static readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, e) => h.OnPointerClick(e);
    private static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, e) => h.OnBeginDrag(e);
    private static readonly Action<IDragHandler, PointerEventData> DragMove = static (h, e) => h.OnDrag(e);
    private static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, e) => h.OnEndDrag(e);
    private static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, e) => h.OnScroll(e);

    private readonly UserInterface _ui;
    private GameObject? _downTarget;
    private GameObject? _clickTarget;
    private GameObject? _dragTarget;
    private Vector2 _pressPosition;
    private bool _dragging;
    private bool _eligibleForClick;
    private bool _enabled = true;

    internal EventSystem(UserInterface ui, IInputSource input)
    {
        _ui = ui;
        this.input = input;
    }

    /// <summary>The event system of the running host, or null when its UI is not installed.</summary>
    public static EventSystem? current => GameHost.HasCurrent ? UserInterface.Of(GameHost.Current).eventSystem : null;

    public IInputSource input { get; }

    /// <summary>Switched off, no touch reaches any control; a press in progress is let go without a click.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled && !value)
            {
                CancelPress();
            }
            _enabled = value;
        }
    }

    /// <summary>Canvas pixels a press must move before it becomes a drag.</summary>
    public float dragThreshold { get; set; } = 10f;

    /// <summary>The object holding the pointer since its press, or null.</summary>
    public GameObject? pressedObject => _downTarget ?? _clickTarget ?? _dragTarget;

    public bool isDragging => _dragging;

    public void SetActiveInput(bool active) => enabled = active;

    /// <summary>True when the pointer is over a raycast target, so touches of the 3D stage can be ignored.</summary>
    public bool IsPointerOverUI() => RaycastTopmost(input.pointer.position) is not null;

    /// <summary>The front-most raycast target at a canvas point, or null.</summary>
    public GameObject? RaycastTopmost(Vector2 point) => UiRaycaster.RaycastTopmost(_ui, point);

    public void RunFrame(GameHost host)
    {
        input.Poll();
        if (!_enabled)
        {
            return;
        }
        var pointer = input.pointer;
        if (pointer.pressedThisFrame)
        {
            Press(pointer);
        }
        if (pointer.held && pointer.delta != Vector2.Zero && _dragTarget is not null)
        {
            Drag(pointer);
        }
        if (pointer.releasedThisFrame)
        {
            Release(pointer);
        }
        if (input.wheelDelta != 0f)
        {
            Wheel(pointer);
        }
    }

    private void Press(PointerState pointer)
    {
        var hit = RaycastTopmost(pointer.position);
        _pressPosition = pointer.position;
        _downTarget = EventDispatch.FindHandlerObject<IPointerDownHandler>(hit);
        _clickTarget = EventDispatch.FindHandlerObject<IPointerClickHandler>(hit);
        _dragTarget = EventDispatch.FindHandlerObject<IDragHandler>(hit);
        _dragging = false;
        _eligibleForClick = true;
        EventDispatch.Send(_downTarget, Data(pointer, hit), Down);
    }

    private void Drag(PointerState pointer)
    {
        var data = Data(pointer, null);
        if (!_dragging)
        {
            if (Vector2.Distance(pointer.position, _pressPosition) < dragThreshold)
            {
                return;
            }
            _dragging = true;
            if (_clickTarget != _dragTarget)
            {
                // Another handler (a scroll view) took the gesture: the button under the finger lets go unclicked.
                _eligibleForClick = false;
                if (_downTarget != _dragTarget)
                {
                    EventDispatch.Send(_downTarget, data, Up);
                    _downTarget = null;
                }
            }
            EventDispatch.Send(_dragTarget, data, BeginDrag);
        }
        EventDispatch.Send(_dragTarget, data, DragMove);
    }

    private void Release(PointerState pointer)
    {
        var hit = RaycastTopmost(pointer.position);
        var data = Data(pointer, hit);
        EventDispatch.Send(_downTarget, data, Up);
        if (_eligibleForClick && _clickTarget is not null &&
            EventDispatch.FindHandlerObject<IPointerClickHandler>(hit) == _clickTarget)
        {
            EventDispatch.Send(_clickTarget, data, Click);
        }
        if (_dragging)
        {
            EventDispatch.Send(_dragTarget, data, EndDrag);
        }
        ClearPress();
    }

    private void Wheel(PointerState pointer)
    {
        var hit = RaycastTopmost(pointer.position);
        var target = EventDispatch.FindHandlerObject<IScrollHandler>(hit);
        EventDispatch.Send(target, Data(pointer, hit) with { scrollDelta = input.wheelDelta }, Scroll);
    }

    private void CancelPress()
    {
        var data = Data(input.pointer, null);
        EventDispatch.Send(_downTarget, data, Up);
        if (_dragging)
        {
            EventDispatch.Send(_dragTarget, data, EndDrag);
        }
        ClearPress();
    }

    private void ClearPress()
    {
        _downTarget = null;
        _clickTarget = null;
        _dragTarget = null;
        _dragging = false;
        _eligibleForClick = false;
    }

    private PointerEventData Data(PointerState pointer, GameObject? hit) =>
        new(pointer.position, pointer.delta, _pressPosition, 0f, hit);
}
